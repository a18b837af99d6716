using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.PlatformServices;

/// <summary>What the two shop windows share.</summary>
public static class Shop
{
    private const int Available = 1;

    /// <summary>The first row that offers a store product.</summary>
    public static IapItem? FindOffer(string sku) =>
        GdsManager.Instance.GetGds<GdsIapItem>().GetAllItem().Values
            .FirstOrDefault(row => row.IsAvailable == Available && row.ProductId == sku);

    internal static void ShowBox(string contents, Action? onConfirm = null) =>
        MessageBoxManager.Instance.Show(new MessageBoxInfo
        {
            Contents = contents,
            ConfirmText = LangUtil.GetString("UI_Common_Confirm"),
            ConfirnAction = onConfirm,
        });

    /// <summary>Keeps the price list that an initialisation brought.</summary>
    /// <returns>The words for its failure, or null if the store is ready.</returns>
    internal static string? TakeInitAnswer(PaymentCallbackInfo info)
    {
        if (info.Result == PaymentResult.Success)
            PaymentLoadingItem.PaymentPriceInfo = PaymentManager.Instance.GetInitInfo(info.Info);

        return info.Result is PaymentResult.Success or PaymentResult.AlreadyInit
            ? null
            : PaymentLog.InitError(info.Result) ?? "Payment Init Error";
    }

    internal static void ShowInitError(string error, Action close) =>
        ShowBox($"{LangUtil.GetString("UI_Pay_Tip_InitError")}\n{error}", close);

    internal static void ShowNoPrices(Action close) => ShowBox(LangUtil.GetString("UI_Pay_Tip_NullInfo"), close);
}
