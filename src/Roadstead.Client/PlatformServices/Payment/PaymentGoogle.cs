/*
 * Drives purchases as a chain of store requests whose answers come back to the static Handle
 * methods. Pay only starts a check; an unconsumed purchase found there goes to the game server and
 * is consumed once accepted, and the check repeats until the store reports none, when the waiting
 * item is bought. The new purchase takes the same verification, but its verdict ends the
 * operation. The base class's Item and _inPurchaseFlow tell the two cases apart, and OnCallback
 * clears both.
 */
using Roadstead.Client.Foundation;
using static Roadstead.Client.PlatformServices.StoreAnswerReceiver;

namespace Roadstead.Client.PlatformServices;

/// <summary>
/// Buys through the host's store. Before each purchase it has any unconsumed earlier one verified and consumed, and it
/// consumes nothing that the game server has not accepted.
/// </summary>
public sealed partial class PaymentGoogle : PaymentBase
{
    public const string InitMethod = "Init";
    public const string CheckMethod = "Check";
    public const string PayMethod = "Pay";
    public const string ConsumeMethod = "Consume";

    /// <summary>The values of the second argument of "Consume".</summary>
    public const string WantsAnswer = "true", WantsNoAnswer = "false";

    /// <summary>
    /// The static handlers reach the provider through this, so answers go to the one constructed
    /// last.
    /// </summary>
    private static PaymentGoogle? _instance;

    /// <summary>The verdict to come concerns the purchase just made, not an earlier one.</summary>
    private bool _inPurchaseFlow;

    public PaymentGoogle() : base(PaymentType.Google)
    {
        _instance = this;
        Stage.Create(nameof(StoreAnswerReceiver)).Add(new StoreAnswerReceiver());
    }

    /// <summary>
    /// Off Android the operation ends with WrongPlatform before this returns.
    /// </summary>
    public static void CallNative(string method, params string[] args)
    {
        if (PlatformHost.IsAndroid)
            CallJavaMethod.Call(method, args);
        else
            HandleWrongPlatform();
    }

    public static void HandleInit(Info answer)
    {
        if (Succeeded(answer, InitMethod) is not { } store)
            return;

        if (answer.info is not [var priceList])
        {
            store.OnCallback(PaymentResult.InitDataCorruption);
            return;
        }

        // Set before the callback, so that a Pay made from inside it is not refused as NotInit.
        store.IsInitialised = true;
        store.OnCallback(PaymentResult.Success, priceList);
        store.CheckPurchase();
    }

    public static void HandleCheck(Info answer)
    {
        if (Succeeded(answer, CheckMethod) is not { } store)
            return;

        // Two texts are an unconsumed purchase, none means nothing is left to settle, and any
        // other count is corrupt.
        if (answer.info is [var signData, var sign])
            HandleServerVerify(signData, sign);
        else if (answer.info.Length > 0)
            store.OnCallback(PaymentResult.PaymentInfoCorruption);
        else if (store.IsForPurchase())
            store.DoPurchase();
    }

    public static void HandlePay(Info answer)
    {
        // Tested first, because Succeeded would report a cancellation as Unknown.
        if (answer.state == PurchaseCancelled)
        {
            _instance?.OnCallback(PaymentResult.CancelPay);
            return;
        }

        if (Succeeded(answer, PayMethod) is not { } store)
            return;

        if (answer.info is not [var signData, var sign])
        {
            store.OnCallback(PaymentResult.PaymentInfoCorruption);
            return;
        }

        // Must precede the verification, whose verdict reads it to choose between ending the
        // operation and checking again.
        store._inPurchaseFlow = true;
        HandleServerVerify(signData, sign);
    }

    public static void HandleConsume(Info answer)
    {
        // Checks again after each consumption, so earlier purchases are settled one by one before
        // the waiting item is bought.
        Succeeded(answer, ConsumeMethod)?.CheckPurchase();
        EDebug.Log($"HandleConsume {string.Join(',', answer.info)} {answer.state}");
    }

    public bool IsInPurchaseFlow() => _inPurchaseFlow;

    public bool IsForPurchase() => Item is not null;

    public void CheckPurchase() => CallNative(CheckMethod);

    public void DoPurchase() => CallNative(PayMethod, Item?.Sku ?? "", ComposePayload());

    /// <summary>
    /// The provider goes in by its enum name: user 7, server 2, item 31 and amount 5 give
    /// "7;2;31;5;Google;".
    /// </summary>
    public string ComposePayload() => Item is null ? "" : $"{Item.UserId};{Item.ServerId};{Item.ItemId};{Item.Amount};{Type};";

    public void ConsumePurchase(string itemSku, string needCallback) => CallNative(ConsumeMethod, itemSku, needCallback);

    protected override void DoInit(string initInfo) => CallNative(InitMethod, initInfo);

    protected override void DoPay() => CheckPurchase();

    protected override void DoOnCallback(PaymentResult result) => _inPurchaseFlow = false;

    protected override void DoOnServerCallback(PaymentServerCheckInfo info)
    {
        var result = info.Result switch
        {
            PaymentCheckResult.Success => PaymentResult.Success,
            PaymentCheckResult.AlreadyPayOrder => PaymentResult.AlreadyPay,
            PaymentCheckResult.NoSuchOrder => PaymentResult.PaymentVerifyFailed,
            _ => PaymentResult.PaymentVerifyNotAvailable,
        };
        // An already processed purchase counts as accepted, since left unconsumed it would keep
        // turning up in the checks.
        var isAccepted = result is PaymentResult.Success or PaymentResult.AlreadyPay;
        // Comes before OnCallback, which resets the flag read here. Only an earlier purchase asks
        // for an answer, as that answer triggers the next check.
        if (isAccepted)
            ConsumePurchase(info.SKU, _inPurchaseFlow ? WantsNoAnswer : WantsAnswer);

        // No further answer would come for a purchase that waits behind a rejected earlier one.
        if (_inPurchaseFlow || (!isAccepted && IsForPurchase()))
            OnCallback(result);
    }

    /// <summary>The provider if the store succeeded. Any other answer ends the operation.</summary>
    private static PaymentGoogle? Succeeded(Info answer, string method)
    {
        // On any other state OnCallback has already run when null is returned, so callers simply
        // stop.
        if (answer.state == Success)
            return _instance;

        if (answer.state == InProgress)
            HandleAsyncInProgress(method);
        else
            HandleUnknown(answer.state);
        return null;
    }

    private static void HandleServerVerify(string signData, string sign) => _instance?.ServerVerify(signData, sign);

    private static void HandleWrongPlatform() => _instance?.OnCallback(PaymentResult.WrongPlatform);

    private static void HandleAsyncInProgress(string method)
    {
        EDebug.Log("HandleAsyncInProgress " + method);
        _instance?.OnCallback(PaymentResult.AsyncInProgress, method);
    }

    private static void HandleUnknown(string info)
    {
        EDebug.Log("HandleUnknown " + info);
        _instance?.OnCallback(PaymentResult.Unknown, info);
    }
}
