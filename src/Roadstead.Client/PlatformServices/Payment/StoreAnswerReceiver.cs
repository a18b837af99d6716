using Roadstead.Client.Foundation;

namespace Roadstead.Client.PlatformServices;

/// <summary>Receives the store's answers, which the host sends to the scene object named after this class.</summary>
public sealed class StoreAnswerReceiver : Component
{
    // The state words that the client and the host share.
    public const string Success = "Success";
    public const string NoInstance = "NoInstance";
    public const string NotSetUp = "NotSetUp";
    public const string InProgress = "InProgress";
    public const string NoPurchase = "NoPurchase";
    public const string WrongPurchase = "WrongPurchase";
    public const string PurchaseCancelled = "Cancelled";

    public void InitFinish(string? raw)
    {
        EDebug.Log($"{nameof(InitFinish)} {raw}");
        PaymentGoogle.HandleInit(new(raw));
    }

    public void CheckFinish(string? raw) => PaymentGoogle.HandleCheck(ReadSigned(nameof(CheckFinish), raw));

    public void PayFinish(string? raw) => PaymentGoogle.HandlePay(ReadSigned(nameof(PayFinish), raw));

    public void ConsumeFinish(string? raw)
    {
        EDebug.Log($"{nameof(ConsumeFinish)} {raw}");
        PaymentGoogle.HandleConsume(new(raw));
    }

    protected override void OnWake() => Stage.KeepAcrossLoads(Owner);

    /// <summary>Logs the state word alone: the rest of such an answer is a purchase and its signature.</summary>
    private static Info ReadSigned(string name, string? raw)
    {
        var answer = new Info(raw);
        EDebug.Log($"{name} {answer.state}");
        return answer;
    }

    /// <summary>An answer, cut into its state word and the pieces after it.</summary>
    public sealed class Info
    {
        public const string DELIMITER = "_$_";

        public Info(string? raw)
        {
            if (raw?.Split(DELIMITER, StringSplitOptions.RemoveEmptyEntries) is [var word, .. var rest])
                (state, info) = (word, rest);
        }

        public string state { get; } = "";

        public string[] info { get; } = [];
    }
}
