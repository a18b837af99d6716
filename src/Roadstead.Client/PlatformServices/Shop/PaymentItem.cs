/*
 * Starts a purchase with no callback, so no result returns here; while an earlier one is pending,
 * it only logs and shows a box.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.PlatformServices;

/// <summary>A slot of <see cref="PaymentView"/>.</summary>
public sealed class PaymentItem : ShopCellBase
{
    protected override void OnHistoryOrder()
    {
        EDebug.Log("has history order:", writeFile: true);
        Shop.ShowBox(LangUtil.GetString("UI_Pay_Error_HasHistory"));
    }

    protected override void Buy(PaymentItemInfo item) => PaymentManager.Instance.StartPayment(null, item, PaymentType.Unknown);
}
