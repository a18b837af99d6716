namespace Roadstead.Server;

/// <summary>A kind of building with its levels and the limits on how many a city may own.</summary>
internal sealed class BuildingKind(
    Tables.BuildingBasic row, IEnumerable<Tables.BuildingLevel> levels, IEnumerable<Tables.BuildingLimit> limits)
{
    public const int Castle = 101;
    public const int FuelPlant = 207;
    public const int Restaurant = 215;
    public const int Bank = 216;

    public int Id => row.TypeId;

    /// <summary>A kind that cannot be moved cannot be placed by the player either.</summary>
    public bool IsMovable => row.Unmovable != 1;

    public bool NeedsResourcePoint => row.IsResource == 1;

    /// <summary>Indexed by level; level 0 is the building site.</summary>
    public IReadOnlyList<BuildingLevel> Levels { get; } =
        [.. levels.Where(level => level.Level <= row.MaxLevel).OrderBy(level => level.Level).Select(level => new BuildingLevel(level))];

    public int MaxLevel => Levels.Count - 1;

    /// <summary>In ascending count.</summary>
    public IReadOnlyList<CountLimit> Limits { get; } =
        [.. limits.Select(limit => new CountLimit(limit.Count, Prerequisite.Parse(limit.FrontBuildingIds)))];

    /// <summary>The resources that the kind burns from a store of its own, which vehicles fill.</summary>
    public ResourceType[] Supplies => Id switch
    {
        Restaurant => [ResourceType.Food, ResourceType.Water],
        FuelPlant => [ResourceType.Oil],
        _ => [],
    };

    public Footprint FootprintAt(Tile corner) => new(corner, row.ModelAreaX, row.ModelAreaY);

    /// <summary>What it takes to own up to <paramref name="Count"/> buildings of the kind.</summary>
    public sealed record CountLimit(int Count, IReadOnlyList<Prerequisite> Prerequisites);
}
