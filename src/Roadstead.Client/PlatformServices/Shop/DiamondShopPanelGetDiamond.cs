/*
 * Fills the tab with one cell for each diamond product of the stored price list. When no list is
 * ready, InitItemView asks the store, and OnInitPaymentCallBack later stores the answer and loads
 * the cells. Purchases run in the cells, while their verdicts reach this panel through
 * ServerVerifyPush between OnStart and OnDestroy.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.PlatformServices;

/// <summary>Lists the packs of diamonds and, while the shop is open, shows the server's verdict on each purchase.</summary>
public sealed class DiamondShopPanelGetDiamond : DiamondShopPanelBase
{
    private const string DiamondProduct = "diamond_";

    public DiamondShopCell ObjDiamondCell = null!;

    /// <summary>A copy made under the loading screen: it shows the packs that the store has priced already, and asks it nothing.</summary>
    private bool IsWarming => WinManager.IsWinManagerReady && WinManager.InstanceWin.IsWarming(Owner);

    public override void InitItemView(PaymentInitInfo initInfo)
    {
        var prices = PaymentLoadingItem.PaymentPriceInfo;
        if (IsWarming)
        {
            // ItemList is checked here because LoadPaymentItem answers a missing one with a
            // message box, which must not appear while warming.
            if (prices?.IsInit() == true && prices.ItemList is not null)
                LoadPaymentItem(prices);
        }
        else if (prices?.IsInit() == true)
        {
            LoadPaymentItem(prices);
        }
        else
        {
            PaymentLoadingItem.InitPaymentInfo(OnInitPaymentCallBack);
        }
    }

    public void LoadPaymentItem(PaymentInitInfo? initInfo)
    {
        if (initInfo?.ItemList is not { } products)
        {
            EDebug.Log("获取充值列表 为空", writeFile: true);
            Shop.ShowNoPrices(OnClosePaymentTip);
            return;
        }

        // Clearing first lets the panel be filled again without duplicate cells.
        GameUtil.RemoveAllChildren(TsContentParent);
        // The text may stand anywhere in the sku: "pack_diamond_1" passes, "Diamond_1" does not.
        foreach (var product in products.Where(product => product.Sku.Contains(DiamondProduct, StringComparison.Ordinal)))
            LoadCell(product);
    }

    protected override void OnStart()
    {
        if (!IsWarming)
            EventHelper.ServerVerifyPush += OnPaymentCallBack;
    }

    /// <summary>
    /// A warming copy may never have subscribed; removing an absent handler does nothing.
    /// </summary>
    protected override void OnDestroy() => EventHelper.ServerVerifyPush -= OnPaymentCallBack;

    private static void OnClosePaymentTip() => GameWindowManager.Instance.CloseWindow(UiEnum.DiamondShopView);

    /// <summary>
    /// Null means that no box is shown. A Valid verdict with an offer of 60 diamonds gives the
    /// label, then ":60", without the bonus diamonds.
    /// </summary>
    private static string? VerdictText(string sku, PaymentResultEnum state) => state switch
    {
        PaymentResultEnum.Unknown => LangUtil.GetString("UI_Common_Unknown"),
        PaymentResultEnum.Valid when Shop.FindOffer(sku) is { } offer =>
            FormattableString.Invariant($"{LangUtil.GetString("UI_Payment_GetDiamon")}:{offer.Diamond}"),
        PaymentResultEnum.Valid => "",
        PaymentResultEnum.Cheat => LangUtil.GetString("UI_Payment_NoOrder"),
        PaymentResultEnum.Processed => LangUtil.GetString("UI_Payment_HasProcessed"),
        _ => null,
    };

    private void LoadCell(PaymentPriceInfo product)
    {
        var cell = Utility.AddChildAsLastSibling(ObjDiamondCell, TsContentParent);
        cell.Owner.Name = product.Sku;
        cell.InitView(product.Sku, product.Price);
    }

    private void OnInitPaymentCallBack(PaymentCallbackInfo info)
    {
        // AlreadyInit counts as no error too, and leaves the stored list as it was.
        if (Shop.TakeInitAnswer(info) is { } error)
        {
            Shop.ShowInitError(error, OnClosePaymentTip);
            LogUtils.AddLocalLog(LogUtils.Module.Payment, LogUtils.Event.Payment_InitError, $"{error}\n{info.Info}", toFile: true);
        }
        else if (this.IsAlive())
        {
            // The answer comes in a later frame, when the panel may already be destroyed, hence
            // the check.
            LoadPaymentItem(PaymentLoadingItem.PaymentPriceInfo);
        }
    }

    private void OnPaymentCallBack(string sku, PaymentResultEnum state)
    {
        if (VerdictText(sku, state) is not { } text)
            return;

        Shop.ShowBox(text);
        PaymentLog.Add(LogUtils.Event.Payment_PayResult, text);
    }
}
