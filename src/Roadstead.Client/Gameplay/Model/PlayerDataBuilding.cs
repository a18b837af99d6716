using Roadstead.Client.Config;
using Tables;

namespace Roadstead.Client.Gameplay;

/// <summary>
/// The player's buildings, in the order in which they were added; that order breaks every tie. None is ever removed.
/// </summary>
public sealed partial class PlayerDataBuilding
{
    /// <summary>Stands for "no such building" where an id or a type is expected.</summary>
    public const int None = -1;

    private readonly Dictionary<long, BuildingInfoEntity> _buildingDic = [];
    private ILookup<int, BuildingInfoEntity>? _byType;

    public IReadOnlyDictionary<long, BuildingInfoEntity> BuildingDic => _buildingDic;

    /// <summary>The buildings as a collection that a hot loop can walk without allocating.</summary>
    public Dictionary<long, BuildingInfoEntity>.ValueCollection Buildings => _buildingDic.Values;

    /// <summary>Grows whenever a footprint appears or changes.</summary>
    internal int Revision { get; private set; }

    private ILookup<int, BuildingInfoEntity> ByType => _byType ??= Buildings.ToLookup(building => building.TypeId);

    /// <summary>Merges the server's buildings. One without a coordinate cannot be placed and is skipped.</summary>
    public void SetBuildingData(IEnumerable<BuildingBaseInfo> buildings)
    {
        foreach (var info in buildings)
        {
            if (info.Coordinate is { } tile)
                AddOrUpdateBuilding(info.Bid, info.TypeId, info.Level, tile.X, tile.Z, info.CurrencyBaseInfo);
        }

        NetEventHelper.OnBuildingUpdate?.Invoke();
    }

    /// <summary>A known building is updated in place and keeps the carried resources that the list does not name.</summary>
    public BuildingInfoEntity AddOrUpdateBuilding(
        long buildingId, int buildingType, int buildingLevel, int x, int y, IEnumerable<CurrencyBaseInfo>? resList = null)
    {
        if (GetBuildingInfoEntityById(buildingId) is not { } building)
            return addOneBuild(buildingId, buildingType, buildingLevel, x, y, resList);

        if (building.TypeId != buildingType)
        {
            building.ChangeType(buildingType);
            OnTypesChanged();
        }

        building.Level = buildingLevel;
        Move(building, x, y);
        MergeCarried(building, resList);
        return building;
    }

    /// <summary>Adds a building whose id is not held yet.</summary>
    public BuildingInfoEntity addOneBuild(
        long buildingId, int buildingType, int buildingLevel, int x, int y, IEnumerable<CurrencyBaseInfo>? resList = null)
    {
        var building = new BuildingInfoEntity(buildingId, buildingType, buildingLevel, new TileCoordinateEntity(x, y));
        MergeCarried(building, resList);
        _buildingDic.Add(buildingId, building);
        OnTypesChanged();
        return building;
    }

    public void Move(BuildingInfoEntity building, int x, int z)
    {
        if (building.position.X == x && building.position.Z == z)
            return;

        building.position = new TileCoordinateEntity(x, z);
        Revision++;
    }

    public BuildingInfoEntity? GetBuildingInfoEntityById(long buildingId) => _buildingDic.GetValueOrDefault(buildingId);

    public int GetTypeIdByBuildingId(long buildingId) => GetBuildingInfoEntityById(buildingId)?.TypeId ?? None;

    public BuildingInfoEntity? GetMainBuildingInfo() => ByType[(int)BuildingType.BT_Castle].FirstOrDefault();

    public List<BuildingInfoEntity> GetBuildingsByTypeId(int typeId) => [.. ByType[typeId]];

    public List<BuildingInfoEntity> GetBuildingsByTypeId(BuildingType type) => GetBuildingsByTypeId((int)type);

    public int GetBuildingCountByTypeId(int typeId) => ByType[typeId].Count();

    /// <summary>The highest building of the type; sites at level 0 do not count.</summary>
    public BuildingInfoEntity? GetBuildingMaxLevelInfo(int buildType) =>
        ByType[buildType].MaxBy(building => building.Level) is { Level: > 0 } highest ? highest : null;

    public int GetBuildingMaxLevelFromTypeId(int buildType) => GetBuildingMaxLevelInfo(buildType)?.Level ?? 0;

    public BuildingInfoEntity? GetBuildingMinLevelInfo(int buildType) => ByType[buildType].MinBy(building => building.Level);

    public List<BuildingInfoEntity> GetUpgradingBuildingInfoEntityList(PlayerData player) =>
        [.. Buildings.Where(building => building.IsUpgrade(player))];

    /// <summary>The limit row with the smallest count above what the player owns, else the one with the largest count.</summary>
    public BuildingLimit? GetNextUnlockBuildingLimit(int typeId)
    {
        var owned = GetBuildingCountByTypeId(typeId);
        var limits = GameTables.Limits(typeId);
        return limits.Where(limit => limit.Count > owned).MinBy(limit => limit.Count) ?? limits.MaxBy(limit => limit.Count);
    }

    /// <summary>A type without limit rows may be built once.</summary>
    public int GetNextUnlockBuildingLimitCount(int typeId) => GetNextUnlockBuildingLimit(typeId)?.Count ?? 1;

    /// <summary>The producers of a resource, connected or not; null for a resource that the table does not know.</summary>
    public List<BuildingInfoEntity>? GetProductBuildingsByResourceType(ResourceType resourceType) =>
        GameTables.ResourceKind(resourceType) is { } kind ? [.. OfTypes(kind.ProcreativeBuilding)] : null;

    /// <summary>The depots of a resource; null for a resource that the table does not know.</summary>
    /// <param name="resourceType">The stored resource.</param>
    /// <param name="isConnectMainBuilding">Whether to leave out the depots that no road joins to the castle.</param>
    public List<BuildingInfoEntity>? GetDepotsByResourceType(ResourceType resourceType, bool isConnectMainBuilding) =>
        GameTables.ResourceKind(resourceType) is { } kind
            ? [.. OfTypes(kind.StoredBuilding).Where(depot => depot.IsConnectMainBuilding || !isConnectMainBuilding)]
            : null;

    /// <summary>The consumers of a resource; null for a resource that nothing consumes.</summary>
    public List<BuildingInfoEntity>? GetReduceBuildingsByResourceType(ResourceType resourceType) =>
        GameTables.ConsumedResource(resourceType) is { } consumed ? [.. OfTypes(consumed.CostBuilding)] : null;

    /// <summary>The resource that buildings of this type produce.</summary>
    public ResourceType getResourceTypeByBuildType(int buildType) =>
        GameTables.ResourceKinds.FirstOrDefault(kind => kind.ProcreativeBuilding.Contains(buildType)) is { } produced
            ? (ResourceType)produced.Id
            : ResourceType.None;

    /// <summary>How much of a resource the city can store without any depot.</summary>
    public long GetCastleCapacityByResourceType(ResourceType resourceType) =>
        resourceType == ResourceType.Population
            ? GetCastleBuffValue(BuildingEffectType.PopulationUpperLimit)
            : GameTables.Setting.BaseResources.ElementAtOrDefault((int)resourceType - 1);

    /// <summary>An effect of the castle at its present level; 0 without a castle.</summary>
    public long GetCastleBuffValue(BuildingEffectType effect) =>
        GetMainBuildingInfo() is { } castle ? GetBuffValueByBuffId(castle.TypeId, castle.Level, effect) : 0;

    public long GetBuffValueByBuffId(int buildingTypeId, int level, BuildingEffectType buildingEffectType) =>
        GameTables.Level(buildingTypeId, level)?.Effect(buildingEffectType) ?? 0;

    /// <summary>The sum of an effect over all buildings of a type, connected or not.</summary>
    public long GetBuffValueByBuffIdAll(int buildingTypeId, BuildingEffectType effType) =>
        ByType[buildingTypeId].Sum(building => GetBuffValueByBuffId(building.TypeId, building.Level, effType));

    private IEnumerable<BuildingInfoEntity> OfTypes(IEnumerable<int> typeIds) => typeIds.SelectMany(typeId => ByType[typeId]);

    private void OnTypesChanged()
    {
        _byType = null;
        Revision++;
    }

    private static void MergeCarried(BuildingInfoEntity building, IEnumerable<CurrencyBaseInfo>? resources)
    {
        foreach (var resource in resources ?? [])
            building.CarryResourceDict[resource.CurrencyType] = resource;
    }
}
