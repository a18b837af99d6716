using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;

namespace Roadstead.Client.PlatformServices;

/// <summary>
/// Runs one payment operation at a time and reports its result in the next frame. It adds no diamonds: the server grants
/// them. Signatures and signed data go to the server only, never into a log.
/// </summary>
public sealed class PaymentManager : NoObjSingleton<PaymentManager>
{
    public const int Sent = 0;
    public const int NothingSent = -1;

    private static string _lastServerVerifySign = "";
    private static string _lastServerVerifySignData = "";

    /// <summary>The signature that was last sent a second time.</summary>
    private static string _curServerVerifySign = "";

    private readonly Dictionary<PaymentType, PaymentBase> _paymentList = [];
    private PaymentType _defaultType;
    private PaymentBase? _currentPayment;
    private PaymentCallback? _callback;
    private PaymentItemInfo? _item;

    /// <summary>A purchase has been sent to the server, and its verdict is still to come.</summary>
    public static bool IsVerificationPending => _lastServerVerifySign.Length > 0;

    public bool InPayment => _currentPayment is not null;

    private PaymentBase? DefaultPayment => _paymentList.GetValueOrDefault(_defaultType);

    public void SetDefaultPayment(PaymentType type) => _defaultType = type;

    public void InitPayment(PaymentCallback? callback, IEnumerable<string> skuList) =>
        InitPayment(callback, string.Join(',', skuList), PaymentType.Unknown);

    public void InitPayment(PaymentCallback? callback, string initInfo, PaymentType type)
    {
        if (PreparePayment(callback, null, type))
            _currentPayment!.Init(initInfo);
    }

    public void StartPayment(PaymentCallback? callback, PaymentItemInfo? item, PaymentType type)
    {
        item?.UserId = PlayerData.LoginInfo.UserId.ToString(CultureInfo.InvariantCulture);
        item?.ServerId = CacheDataUtils.GetString(DataKey.LastGameServerId);
        if (PreparePayment(callback, item, type))
            _currentPayment!.Pay(_item);
    }

    public void StartPayment(PaymentCallback? callback, string sku, string itemId, string money) =>
        StartPayment(callback, new PaymentItemInfo { Sku = sku, ItemId = itemId, Amount = money }, PaymentType.Unknown);

    /// <summary>Makes an operation the current one, or tells its callback why that cannot be.</summary>
    public bool PreparePayment(PaymentCallback? callback, PaymentItemInfo? item, PaymentType type)
    {
        var provider = type == PaymentType.Unknown ? DefaultPayment : _paymentList.GetValueOrDefault(type);
        if (InPayment || provider is null)
        {
            Deliver(callback, new(InPayment ? PaymentResult.InPayment : PaymentResult.NoPaymentType, item));
            return false;
        }

        (_currentPayment, _callback, _item) = (provider, callback, item);
        return true;
    }

    public PaymentInitInfo GetInitInfo(string rawInfo) => DefaultPayment?.GetInitInfo(rawInfo) ?? new();

    public void OnPaymentActionFinish(PaymentBase payment, PaymentCallbackInfo info)
    {
        if (payment != _currentPayment)
        {
            EDebug.Log("Payment Error : current payment does not match!");
            return;
        }

        var callback = _callback;
        ResetPaymentState();
        Deliver(callback, info);
    }

    public void ResetPaymentState()
    {
        (_currentPayment, _callback, _item) = (null, null, null);
        MarkPending("", "");
    }

    /// <summary>Sends the pending verification again, at most once for each signature.</summary>
    public int VerifyLastOrder()
    {
        PaymentLog.Add(nameof(VerifyLastOrder), "");
        if (!IsVerificationPending || (_currentPayment ?? DefaultPayment) is not { } provider)
            return NothingSent;

        if (_curServerVerifySign == _lastServerVerifySign)
        {
            PaymentLog.Add(nameof(VerifyLastOrder), "Mutil Click");
            return NothingSent;
        }

        _curServerVerifySign = _lastServerVerifySign;
        provider.ServerVerify(_lastServerVerifySignData, _lastServerVerifySign);
        return Sent;
    }

    internal static void MarkPending(string signData, string sign) => (_lastServerVerifySignData, _lastServerVerifySign) = (signData, sign);

    internal static void SettlePending() => _lastServerVerifySign = _lastServerVerifySignData = _curServerVerifySign = "";

    protected override void Init()
    {
        ResetPaymentState();
        InitPaymentList();
        GameServerClient.NetWorkStateChangedEvent += OnNetworkStateChange;
    }

    private static void Deliver(PaymentCallback? callback, PaymentCallbackInfo info) => NextFrame.Run(() => callback?.Invoke(info));

    private void InitPaymentList() => _paymentList.Add(PaymentType.Google, new PaymentGoogle());

    private void OnNetworkStateChange(NetWorkState state)
    {
        // An earlier run's purchase is verified while no operation is current.
        if (state == NetWorkState.Connected && (InPayment || IsVerificationPending))
            VerifyLastOrder();
    }
}
