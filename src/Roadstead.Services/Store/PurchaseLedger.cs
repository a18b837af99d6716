using Roadstead.Client.Networking;

namespace Roadstead.Services;

/// <summary>A purchase that is paid for and not yet consumed.</summary>
/// <param name="Paid">Missing from purchases recorded before they were dated; those count from the first run that reads them.</param>
internal sealed record Purchase(string Server, string ProductId, string SignData, string Sign, DateTimeOffset? Paid = null);

/// <summary>Keeps unconsumed purchases across runs, each for the server that signed it: any other would reject it for ever.</summary>
internal sealed class PurchaseLedger(string? builtInServer)
{
    /// <summary>
    /// A store takes back what the game leaves unconsumed this long. Until then an order that the server rejects is offered
    /// again before every purchase, and fails it.
    /// </summary>
    public static readonly TimeSpan RefundAfter = TimeSpan.FromDays(3);

    /// <summary>Stands for the built-in server, whose port may differ from run to run.</summary>
    private const string BuiltIn = "built-in";

    private readonly ProfileFile<List<Purchase>> _file = new("purchases.json");

    public Purchase? Oldest => Held().Find(purchase => purchase.Server == Server);

    private string Server => LoginServiceManager.Instance.LoginServetHost is var address && address != builtInServer ? address : BuiltIn;

    public void Add(string productId, string signData, string sign)
    {
        Held().Add(new(Server, productId, signData, sign, Clock.UtcNow));
        _file.Save();
    }

    /// <returns>Whether there was a purchase of that product.</returns>
    public bool Consume(string productId)
    {
        var purchases = Held();
        if (purchases.Find(purchase => purchase.Server == Server && purchase.ProductId == productId) is not { } consumed)
            return false;

        purchases.Remove(consumed);
        _file.Save();
        return true;
    }

    /// <summary>The purchases that are still to be consumed, once those left too long have been refunded.</summary>
    private List<Purchase> Held()
    {
        var purchases = _file.Value;
        var now = Clock.UtcNow;
        var undated = purchases.FindAll(purchase => purchase.Paid is null);
        foreach (var purchase in undated)
            purchases[purchases.IndexOf(purchase)] = purchase with { Paid = now };

        var refunded = purchases.RemoveAll(purchase => now - purchase.Paid >= RefundAfter);
        if (refunded > 0)
            EngineLog.Message($"The store refunded {refunded} purchase(s) that were never consumed.");

        if (undated.Count > 0 || refunded > 0)
            _file.Save();

        return purchases;
    }
}
