using System.Collections;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Startup;

namespace Roadstead.Client.PlatformServices;

/// <summary>Starts the store without waiting for it. It must follow the login, as the store may hold a purchase to verify.</summary>
public sealed class PaymentLoadingItem : LoadingItemBase
{
    /// <summary>The last price list that the store gave.</summary>
    public static PaymentInitInfo PaymentPriceInfo { get; set; } = new();

    /// <summary>Asks the store for the prices of all products.</summary>
    internal static void InitPaymentInfo(PaymentCallback callback)
    {
        PaymentManager.Instance.SetDefaultPayment(PaymentType.Google);
        PaymentManager.Instance.InitPayment(callback, GdsManager.Instance.GetGds<GdsIap>().GetAllItem().Keys);
    }

    protected override IEnumerator ActualLoadingCoroutine()
    {
        InitPaymentInfo(OnInitPaymentCallBack);
        yield return null;
    }

    private static void OnInitPaymentCallBack(PaymentCallbackInfo info)
    {
        if (info.Result == PaymentResult.Success)
        {
            PaymentPriceInfo = PaymentManager.Instance.GetInitInfo(info.Info);
            PaymentLog.Add("PaymentInit", info.Info);
        }
        else
        {
            PaymentLog.Add(LogUtils.Event.Payment_InitError, PaymentLog.InitError(info.Result) ?? "PaymentLoadingItem Payment Init Error");
        }
    }
}
