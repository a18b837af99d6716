using Tables;

namespace Roadstead.Client.Config;

/// <summary>What one diamond buys, by resource type or waiting-time kind.</summary>
public sealed class GdsExchange() : KeyedGds<int, Exchange>(nameof(Exchange.Id), row => row.Id)
{
    protected override IEnumerable<Exchange> ReadRows() => Parse(Exchange_ARRAY.Parser).Items;
}
