namespace Roadstead.Server;

/// <summary>What it takes to reach one level of a building kind, and what a building does at that level.</summary>
internal sealed class BuildingLevel(Tables.BuildingLevel row)
{
    private readonly Dictionary<int, int> _effects = new(Pairs.Parse(row.Buff, KeyValuePair.Create));

    public IReadOnlyList<Prerequisite> Prerequisites { get; } = Prerequisite.Parse(row.FrontBuildingIds);

    public IReadOnlyList<Amount> Cost { get; } = Pairs.Parse(row.ResourceCost, (type, count) => new Amount((ResourceType)type, count));

    /// <summary>A threshold; population is never spent.</summary>
    public int PopulationNeeded => row.PopulationLimit;

    public int BuildSeconds => row.BuildTime;

    public int EnergyPerMinute => row.EelectricCost;

    /// <summary>The value of an <see cref="Effect"/>; 0 when the level lacks it.</summary>
    public long ValueOf(int effect) => _effects.GetValueOrDefault(effect);
}
