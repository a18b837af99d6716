using Roadstead.Client.Foundation;

namespace Roadstead.Client.PlatformServices;

/// <summary>The attribution events of payments, and the words for a failed initialisation.</summary>
internal static class PaymentLog
{
    public static void Add(string eventName, string content) => LogUtils.AddServerLog(LogUtils.Module.Payment, eventName, content, true);

    /// <summary>Null for a result that has no words of its own.</summary>
    public static string? InitError(PaymentResult result) => result switch
    {
        PaymentResult.Unknown => "Payment Init Error: Unknown",
        PaymentResult.AsyncInProgress => "Payment Init Error: Async In Progress",
        PaymentResult.InPayment => "Payment Init Error: In Payment",
        PaymentResult.WrongPlatform => "Payment Init Error: Wrong Platform",
        PaymentResult.NoPaymentType => "Payment Init Error: No Payment Type",
        PaymentResult.AlreadyInit => "Payment Already Init",
        PaymentResult.NotInit => "Payment Init Error: Not Init",
        PaymentResult.InitDataCorruption => "Payment Init Error: Init Data Corruption",
        _ => null,
    };
}
