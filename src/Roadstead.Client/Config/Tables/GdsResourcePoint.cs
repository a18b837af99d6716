using Tables;

namespace Roadstead.Client.Config;

/// <summary>The resource points of the city map.</summary>
public sealed class GdsResourcePoint() : KeyedGds<int, ResourcePoint>(nameof(ResourcePoint.Id), row => row.Id)
{
    protected override IEnumerable<ResourcePoint> ReadRows() => Parse(ResourcePoint_ARRAY.Parser).Items;
}
