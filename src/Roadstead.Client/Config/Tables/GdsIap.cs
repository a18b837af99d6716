using Tables;

namespace Roadstead.Client.Config;

/// <summary>The platform store's products, by product id.</summary>
public sealed class GdsIap() : KeyedGds<string, Iap>(nameof(Iap.ProductId), row => row.ProductId)
{
    protected override IEnumerable<Iap> ReadRows() => Parse(Iap_ARRAY.Parser).Items;
}
