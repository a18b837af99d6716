using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;

namespace Roadstead.Client.PlatformServices;

// Reading the store's texts.
public sealed partial class PaymentGoogle
{
    public const string PriceListDelimiter = ";;";

    /// <summary>The number inside a price text, or an empty text.</summary>
    public static string GetPaymentItemPrice(string price) => PriceNumber().Match(price).Value;

    /// <summary>The members of a JSON object, or null for any other text. It logs them, so never pass it purchase data.</summary>
    public static Dictionary<string, JsonElement>? ParseJson(string jsonStr)
    {
        EDebug.Log(jsonStr);
        var members = JsonReply.Parse<Dictionary<string, JsonElement>>(jsonStr);
        foreach (var (name, value) in members ?? [])
            EDebug.Log($"{name} : {value}");
        return members;
    }

    /// <summary>Reads a currency code followed by pairs of product id and price. Unreadable prices come last, by product id.</summary>
    public override PaymentInitInfo GetInitInfo(string rawInfo)
    {
        var pieces = rawInfo.Split(PriceListDelimiter, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length <= 2 || int.IsEvenInteger(pieces.Length))
            return new();

        var products = pieces[1..].Chunk(2)
            .Select(pair => new PaymentPriceInfo(pair[0], pair[1]))
            .OrderBy(product => ParsePrice(product.Price) ?? decimal.MaxValue)
            .ThenBy(product => product.Sku, StringComparer.Ordinal);
        return new(pieces[0], [.. products]);
    }

    private static decimal? ParsePrice(string price)
    {
        if (decimal.TryParse(GetPaymentItemPrice(price), NumberStyles.Currency, CultureInfo.InvariantCulture, out var amount))
            return amount;

        EDebug.Log($"The price '{price}' holds no number.", writeFile: true);
        return null;
    }

    [GeneratedRegex(@"[1-9]\d*.\d*|0\.\d*[1-9]\d*")]
    private static partial Regex PriceNumber();
}
