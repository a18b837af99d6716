namespace Roadstead.Server;

/// <summary>A building in a city; at level 0 it is still a building site.</summary>
internal sealed class Building(long id, BuildingKind kind, Tile corner)
{
    public long Id => id;

    public BuildingKind Kind => kind;

    public Tile Corner { get; set; } = corner;

    public int Level { get; set; }

    /// <summary>What vehicles have delivered and the building has not used up.</summary>
    public Stocks Store { get; } = new();

    public Footprint Footprint => kind.FootprintAt(Corner);

    /// <summary>A saved building may stand above the last level of newer tables.</summary>
    public BuildingLevel Properties => kind.Levels[Math.Min(Level, kind.MaxLevel)];

    /// <summary>Empty supplies are listed too, because the client keeps any entry that a record leaves out.</summary>
    public BuildingBaseInfo ToWire() => new()
    {
        Bid = id,
        TypeId = kind.Id,
        Coordinate = Corner.ToWire(),
        Level = Level,
        CurrencyBaseInfo =
        {
            kind.Supplies.Union(Stocks.Resources.Where(resource => Store[resource] > 0))
                .Select(resource => new Amount(resource, Store[resource]).ToWire()),
        },
    };
}
