using Tables;

namespace Roadstead.Client.Config;

/// <summary>The building kinds that consume each resource, by resource type.</summary>
public sealed class GdsCostTypeMap() : KeyedGds<int, CostTypeMap>(nameof(CostTypeMap.Id), row => row.Id)
{
    protected override IEnumerable<CostTypeMap> ReadRows() => Parse(CostTypeMap_ARRAY.Parser).Items;
}
