using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;

namespace Roadstead.Client.PlatformServices;

/// <summary>What all payment providers share: the purchase in progress, and its verification by the game server.</summary>
public abstract class PaymentBase(PaymentType type)
{
    public PaymentType Type => type;

    /// <summary>The store has accepted an initialisation.</summary>
    protected bool IsInitialised { get; set; }

    /// <summary>What is being bought; null between purchases.</summary>
    protected PaymentItemInfo? Item { get; private set; }

    public void Init(string initInfo)
    {
        if (IsInitialised)
        {
            OnCallback(PaymentResult.AlreadyInit);
            return;
        }

        // An earlier attempt may have subscribed, and each subscription would consume the purchase.
        EventHelper.ServerVerifyPush -= ServerVerifyCallback;
        EventHelper.ServerVerifyPush += ServerVerifyCallback;
        DoInit(initInfo);
    }

    public void Pay(PaymentItemInfo? item)
    {
        if (!IsInitialised || item is null)
        {
            OnCallback(IsInitialised ? PaymentResult.NoItem : PaymentResult.NotInit);
            return;
        }

        Item = item;
        DoPay();
    }

    public void ServerVerify(string signData, string sign)
    {
        PaymentManager.MarkPending(signData, sign);
        GameServerClient.Instance.Notify((int)PaymentUp.Types.MessageEnum.CommondId, new PaymentUp { SignData = signData, Sign = sign });
    }

    /// <summary>Any verdict settles the pending verification, whichever product it names.</summary>
    public void ServerVerifyCallback(string sku, PaymentResultEnum status)
    {
        PaymentManager.SettlePending();
        var result = status switch
        {
            PaymentResultEnum.Valid => PaymentCheckResult.Success,
            PaymentResultEnum.Cheat => PaymentCheckResult.NoSuchOrder,
            PaymentResultEnum.Processed => PaymentCheckResult.AlreadyPayOrder,
            _ => PaymentCheckResult.Unknown,
        };
        DoOnServerCallback(new(result, sku));
    }

    /// <summary>Ends the current operation.</summary>
    public void OnCallback(PaymentResult result, string callbackInfo = "")
    {
        DoOnCallback(result);
        EDebug.Log($"Payment Callback : {result} , Info : {callbackInfo}");
        var info = new PaymentCallbackInfo(result, Item, callbackInfo);
        Item = null;
        PaymentManager.Instance.OnPaymentActionFinish(this, info);
    }

    public virtual PaymentInitInfo GetInitInfo(string rawInfo) => new();

    protected abstract void DoInit(string initInfo);

    protected abstract void DoPay();

    protected abstract void DoOnServerCallback(PaymentServerCheckInfo info);

    protected abstract void DoOnCallback(PaymentResult result);
}
