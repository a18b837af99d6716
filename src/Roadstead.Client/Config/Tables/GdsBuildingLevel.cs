using Tables;

namespace Roadstead.Client.Config;

/// <summary>The costs and effects of buildings, by type id and level.</summary>
public sealed class GdsBuildingLevel() : PerBuildingGds<BuildingLevel>(row => row.TypeId, row => row.Level)
{
    protected override IEnumerable<BuildingLevel> ReadRows() => Parse(BuildingLevel_ARRAY.Parser).Items;
}
