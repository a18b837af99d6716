using Tables;

namespace Roadstead.Client.Config;

/// <summary>The producers, depots and texts of each resource, by resource type.</summary>
public sealed class GdsResourceTypeMap() : KeyedGds<int, ResourceTypeMap>(nameof(ResourceTypeMap.Id), row => row.Id)
{
    protected override IEnumerable<ResourceTypeMap> ReadRows() => Parse(ResourceTypeMap_ARRAY.Parser).Items;
}
