using Tables;

namespace Roadstead.Client.Config;

/// <summary>What owning several buildings of a kind requires, by type id and count.</summary>
public sealed class GdsBuildingLimit() : PerBuildingGds<BuildingLimit>(row => row.TypeId, row => row.Count)
{
    /// <summary>The kind's rows by count, in file order; null when it has none.</summary>
    public IReadOnlyDictionary<int, BuildingLimit>? GetLimitDicByTypeId(int typeId) => GetAllItem().GetValueOrDefault(typeId);

    protected override IEnumerable<BuildingLimit> ReadRows() => Parse(BuildingLimit_ARRAY.Parser).Items;
}
