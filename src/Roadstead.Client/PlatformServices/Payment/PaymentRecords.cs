namespace Roadstead.Client.PlatformServices;

public delegate void PaymentCallback(PaymentCallbackInfo info);

/// <summary>What is being bought, and by whom.</summary>
public sealed class PaymentItemInfo
{
    public string? UserId { get; set; }

    public string? ServerId { get; set; }

    /// <summary>The id of the product's row in the diamond shop's table.</summary>
    public string? ItemId { get; set; }

    /// <summary>The price, as the store wrote it.</summary>
    public string? Amount { get; set; }

    /// <summary>The store's product id.</summary>
    public string? Sku { get; set; }

    public string? SignData { get; set; }

    public string? Sign { get; set; }
}

/// <summary>The end of a payment operation.</summary>
public sealed record PaymentCallbackInfo(PaymentResult Result, PaymentItemInfo? Item, string Info = "");

/// <summary>A verdict and the product that the server named in it.</summary>
public sealed record PaymentServerCheckInfo(PaymentCheckResult Result, string SKU);

/// <summary>A product of the store's price list.</summary>
public sealed record PaymentPriceInfo(string Sku, string Price);

/// <summary>The store's price list, cheapest first. Both parts are null until the store has given a usable one.</summary>
public sealed record PaymentInitInfo(string? MoneyCode = null, IReadOnlyList<PaymentPriceInfo>? ItemList = null)
{
    public bool IsInit() => !string.IsNullOrEmpty(MoneyCode);
}
