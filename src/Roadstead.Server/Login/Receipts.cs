using System.Security.Cryptography;
using System.Text;
using Tables;

namespace Roadstead.Server;

/// <summary>Proof of a purchase: "order id:product id", and its signature.</summary>
internal sealed record Receipt(string Data, string Signature);

/// <summary>
/// Signs the local store's receipts and honours each once. A receipt names no player: the store keeps an unfinished purchase
/// across runs, and one that the present account could never redeem would block every later purchase.
/// </summary>
internal sealed class Receipts(Database database, GameData data)
{
    private const char Separator = ':';
    private const int OrderIdDigits = 32;

    /// <summary>Null for a product that is not on sale.</summary>
    public Receipt? Issue(string productId)
    {
        if (!data.ShopEntries.Any(entry => entry.ProductId == productId && IsOnSale(entry)))
            return null;

        var text = RandomNumberGenerator.GetHexString(OrderIdDigits, lowercase: true) + Separator + productId;
        return new Receipt(text, Sign(text));
    }

    /// <summary>Records a new order; the caller credits it in the same transaction.</summary>
    public (PaymentResultEnum Verdict, IapItem? Entry) Redeem(Receipt receipt, long userId)
    {
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Sign(receipt.Data)), Encoding.UTF8.GetBytes(receipt.Signature)))
            return (PaymentResultEnum.Cheat, null);

        // What was bought is delivered even if it has gone off sale since.
        var fields = receipt.Data.Split(Separator, 2);
        if (data.ShopEntries.Where(entry => entry.ProductId == fields[1]).OrderByDescending(IsOnSale).FirstOrDefault() is not { } bought)
            return (PaymentResultEnum.Unknown, null);

        var isNew = database.Execute("INSERT OR IGNORE INTO orders (id, account_id) VALUES ($1, $2)", fields[0], userId) > 0;
        return (isNew ? PaymentResultEnum.Valid : PaymentResultEnum.Processed, bought);
    }

    private static bool IsOnSale(IapItem entry) => entry.IsAvailable == 1;

    private string Sign(string text)
    {
        var key = database.Query("SELECT key FROM receipt_key", row => (byte[])row[0]).Single();
        return Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));
    }
}
