using Roadstead.Client.Config;
using Tables;

namespace Roadstead.Client.Gameplay;

/// <summary>One placed building. A new building has level 0: its construction is the upgrade to level 1.</summary>
public sealed class BuildingInfoEntity
{
    public BuildingInfoEntity(long buildingId, int typeId, int level, TileCoordinateEntity position)
    {
        BuildingId = buildingId;
        TypeId = typeId;
        Level = level;
        this.position = position;
        BuildingStatic = GameTables.Building(typeId);

        ResourceType[] consumed = (BuildingType)typeId switch
        {
            BuildingType.BT_BuffetRestaurant => [ResourceType.Food, ResourceType.Water],
            BuildingType.BT_FuelPowerPlant => [ResourceType.Oil],
            _ => [],
        };
        CarryResourceDict = consumed.ToDictionary(type => type, type => new CurrencyBaseInfo { CurrencyType = type });
    }

    private readonly Dictionary<ResourceType, (CurrencyBaseInfo Entry, double Fraction)> _carriedFractions = [];

    public long BuildingId { get; }

    public int TypeId { get; private set; }

    public int Level { get; set; }

    /// <summary>The footprint's tile with the lowest X and Z. Change it through <see cref="PlayerDataBuilding.Move"/>.</summary>
    public TileCoordinateEntity position { get; internal set; }

    /// <summary>The table row of the building's type; null when the table has none.</summary>
    public BuildingBasic? BuildingStatic { get; private set; }

    /// <summary>The resources that vehicles have brought here and the building has not used yet.</summary>
    public Dictionary<ResourceType, CurrencyBaseInfo> CarryResourceDict { get; }

    /// <summary>Whether a road joins the building to the castle.</summary>
    public bool IsConnectMainBuilding { get; set; } = true;

    public bool IsCastle => TypeId == (int)BuildingType.BT_Castle;

    /// <summary>Tiles along X. A type without a table row covers nothing.</summary>
    public int Width => BuildingStatic?.ModelAreaX ?? 0;

    /// <summary>Tiles along Z.</summary>
    public int Depth => BuildingStatic?.ModelAreaY ?? 0;

    /// <summary>
    /// The part of a unit of a carried resource that is left beyond its whole units. It belongs to the entry that it was counted on,
    /// so an entry that the server sends starts from its whole units.
    /// </summary>
    public double CarriedFraction(CurrencyBaseInfo entry) =>
        _carriedFractions.TryGetValue(entry.CurrencyType, out var kept) && ReferenceEquals(kept.Entry, entry) ? kept.Fraction : 0;

    public void SetCarriedFraction(CurrencyBaseInfo entry, double fraction) => _carriedFractions[entry.CurrencyType] = (entry, fraction);

    public bool Covers(int x, int z) => x >= position.X && z >= position.Z && x < position.X + Width && z < position.Z + Depth;

    public bool IsUpgrade(PlayerData player) => player.PlayerDataBuildQueueData.CheckBuildingIsUpgrade(BuildingId);

    /// <summary>When the running upgrade began; 0 when there is none.</summary>
    public long StartTime(PlayerData player) => player.PlayerDataBuildQueueData.GetBuildQueueWithBuildingId(BuildingId)?.startTime ?? 0;

    /// <summary>When the running upgrade will be complete; 0 when there is none.</summary>
    public long EndTime(PlayerData player) => player.PlayerDataBuildQueueData.GetBuildQueueWithBuildingId(BuildingId)?.overTime ?? 0;

    /// <summary>Takes the type that the server gives this building, and with it that type's footprint.</summary>
    internal void ChangeType(int typeId)
    {
        if (typeId == TypeId)
            return;

        TypeId = typeId;
        BuildingStatic = GameTables.Building(typeId);
    }
}
