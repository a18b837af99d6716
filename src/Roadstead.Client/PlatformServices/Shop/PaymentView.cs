/*
 * Fills the slots once, when the window starts, from the stored price list or after asking the
 * store for one. The store's answer returns through OnInitPaymentCallBack, which fills the slots
 * only if the window still exists. On failure, confirming the message box closes the window.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.PlatformServices;

public sealed class PaymentModelView : WindowModelViewBase;

/// <summary>A plainer shop page, with a fixed number of slots for the store's products.</summary>
public sealed class PaymentView : Window<PaymentModelView>
{
    public Button BackBtn = null!;
    public PaymentItem[] ItemList = [];

    public override void Refresh(object? dataChangedInfos)
    {
    }

    public void InitItemView()
    {
        // Without IsOrvel the stored list is used as it is, even if the store has not filled it.
        if (VersionBranch.IsOrvel && PaymentLoadingItem.PaymentPriceInfo?.IsInit() != true)
            PaymentLoadingItem.InitPaymentInfo(OnInitPaymentCallBack);
        else
            LoadPaymentItem(PaymentLoadingItem.PaymentPriceInfo);
    }

    protected override void OnStart()
    {
        BackBtn.Clicked.Add(() => Close());
        InitItemView();
    }

    private static void OnClosePaymentTip() => GameWindowManager.Instance.CloseWindow(UiEnum.PaymentView);

    private void OnInitPaymentCallBack(PaymentCallbackInfo info)
    {
        if (Shop.TakeInitAnswer(info) is { } error)
        {
            Shop.ShowInitError(error, OnClosePaymentTip);
            EDebug.Log(error, writeFile: true);
            EDebug.Log(info.Info, writeFile: true);
        }
        else if (this.IsAlive())
        {
            LoadPaymentItem(PaymentLoadingItem.PaymentPriceInfo);
        }
    }

    private void LoadPaymentItem(PaymentInitInfo? prices)
    {
        // Only a null list brings up the box; a list whose ItemList is null passes and hides all
        // the slots below.
        if (prices is null)
        {
            EDebug.Log("PaymentInitInfo 为空", writeFile: true);
            Shop.ShowNoPrices(OnClosePaymentTip);
            return;
        }

        foreach (var (index, slot) in ItemList.Index())
        {
            // Slots follow the order of the price list: with three slots and two products the
            // third slot is hidden, and products beyond the last slot are not shown.
            if (prices.ItemList?.ElementAtOrDefault(index) is { } product)
            {
                slot.InitView(product.Sku, product.Price);
            }
            else
            {
                EngineLog.Message($"No payment item available in slot {index}");
                slot.Owner.SetActive(false);
            }
        }
    }
}
