namespace Roadstead.Client.PlatformServices;

/// <summary>The payment providers. A member's name is part of the purchase payload.</summary>
public enum PaymentType
{
    /// <summary>In a request: the default provider.</summary>
    Unknown = 0,
    Google = 1,
}

/// <summary>How an initialisation or a purchase ended.</summary>
public enum PaymentResult
{
    Unknown = 0,
    AsyncInProgress = 1,
    Success = 2,
    InPayment = 3,
    WrongPlatform = 4,
    NoPaymentType = 5,
    NoItem = 6,
    AlreadyInit = 7,
    NotInit = 8,
    InitDataCorruption = 9,
    PaymentVerifyFailed = 10,
    PaymentVerifyNotAvailable = 11,
    AlreadyPay = 12,
    CancelPay = 13,
    PaymentInfoCorruption = 14,
}

/// <summary>The game server's verdict on a purchase.</summary>
public enum PaymentCheckResult
{
    Unknown = 0,
    Success = 1,
    NoSuchOrder = 2,
    AlreadyPayOrder = 3,
}
