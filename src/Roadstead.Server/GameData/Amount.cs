/*
 * Pairs a resource type with a count and converts the pair from and to its protobuf message.
 */
namespace Roadstead.Server;

/// <summary>So many units of one resource.</summary>
internal sealed record Amount(ResourceType Resource, long Count)
{
    public static Amount From(CurrencyBaseInfo record) => new(record.CurrencyType, record.CurrencyCount);

    public CurrencyBaseInfo ToWire() => new() { CurrencyType = Resource, CurrencyCount = Count };
}
