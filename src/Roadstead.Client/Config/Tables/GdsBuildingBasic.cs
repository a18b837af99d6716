using Tables;

namespace Roadstead.Client.Config;

/// <summary>The kinds of building, by type id.</summary>
public sealed class GdsBuildingBasic() : KeyedGds<int, BuildingBasic>(nameof(BuildingBasic.TypeId), row => row.TypeId)
{
    protected override IEnumerable<BuildingBasic> ReadRows() => Parse(BuildingBasic_ARRAY.Parser).Items;
}
