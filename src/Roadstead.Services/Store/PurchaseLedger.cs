using Roadstead.Client.Networking;

namespace Roadstead.Services;

/// <summary>A purchase that is paid for and not yet consumed.</summary>
internal sealed record Purchase(string Server, string ProductId, string SignData, string Sign);

/// <summary>Keeps unconsumed purchases across runs, each for the server that signed it: any other would reject it for ever.</summary>
internal sealed class PurchaseLedger(string? builtInServer)
{
    /// <summary>Stands for the built-in server, whose port may differ from run to run.</summary>
    private const string BuiltIn = "built-in";

    private readonly ProfileFile<List<Purchase>> _file = new("purchases.json");

    public Purchase? Oldest => _file.Value.Find(purchase => purchase.Server == Server);

    private string Server => LoginServiceManager.Instance.LoginServetHost is var address && address != builtInServer ? address : BuiltIn;

    public void Add(string productId, string signData, string sign)
    {
        _file.Value.Add(new(Server, productId, signData, sign));
        _file.Save();
    }

    /// <returns>Whether there was a purchase of that product.</returns>
    public bool Consume(string productId)
    {
        if (_file.Value.Find(purchase => purchase.Server == Server && purchase.ProductId == productId) is not { } consumed)
            return false;

        _file.Value.Remove(consumed);
        _file.Save();
        return true;
    }
}
