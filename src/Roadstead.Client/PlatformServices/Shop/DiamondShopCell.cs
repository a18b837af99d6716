/*
 * A click on a diamond pack comes here through the base class: while an earlier purchase awaits
 * its verdict, confirming a box resends that verification; otherwise a new purchase starts, whose
 * callback only writes a log entry.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.PlatformServices;

/// <summary>A pack of diamonds. It only starts the purchase: its panel shows the verdict.</summary>
public sealed class DiamondShopCell : ShopCellBase
{
    protected override void OnHistoryOrder()
    {
        PaymentLog.Add(LogUtils.Event.Payment_HistoryOrder, "has history order:");
        Shop.ShowBox(LangUtil.GetString("UI_Pay_Error_HasHistory"), () =>
        {
            // A signature that was already resent gives NothingSent, so confirming again shows the
            // verifying box.
            if (PaymentManager.Instance.VerifyLastOrder() == PaymentManager.NothingSent)
                Shop.ShowBox(LangUtil.GetString("UI_Pay_Error_Verifing"));
        });
    }

    protected override void Buy(PaymentItemInfo item)
    {
        PaymentLog.Add("StartPayment", Order());
        PaymentManager.Instance.StartPayment(
            info => LogUtils.AddServerLog("userLog", "FinishPayment", $"{Order()}:{info.Info}", true), item, PaymentType.Unknown);

        string Order() => FormattableString.Invariant($"{item.ServerId};{item.Sku}:{PlayerData.LoginInfo.UserId}");
    }
}
