using Roadstead.Client.Config;

namespace Roadstead.Client.Gameplay;

// The geometry around buildings and the routes between them. A route query gives null when there is no route,
// which includes an unknown building and a city without a castle.
public sealed partial class PlayerDataBuilding
{
    private static SearchManager Search => SearchManager.GetInstance();

    /// <summary>The answers of <see cref="IsConnectedWithCastle"/> so far, on <see cref="_connectionsCosts"/>.</summary>
    private readonly Dictionary<long, bool> _connections = [];

    private CostField? _connectionsCosts;

    public bool IsInBuilding(TileCoordinateEntity coo) => IsInBuilding(coo.X, coo.Z);

    public bool IsInBuilding(int x, int z, long ignoredBuildingId = None)
    {
        foreach (var building in Buildings)
        {
            if (building.Covers(x, z) && building.BuildingId != ignoredBuildingId)
                return true;
        }

        return false;
    }

    /// <summary>The castle's entrance, where every trip begins and ends. Nothing is connected unless a road lies on it.</summary>
    public TileCoordinateEntity? GetMainCastleRoadPosition() =>
        GetMainBuildingInfo() is { } castle ? new TileCoordinateEntity(castle.position.X, castle.position.Z + castle.Depth) : null;

    /// <summary>The tiles along the footprint: the rows at low and high Z, then the columns at low and high X.</summary>
    public List<TileCoordinateEntity> GetBuildingAroundTiles(long buildingId)
    {
        if (GetBuildingInfoEntityById(buildingId) is not { } building)
            return [];

        var tiles = new List<TileCoordinateEntity>(Perimeter(building));
        for (var i = 0; i < Perimeter(building); i++)
        {
            if (AroundTile(building, i) is var (x, z) && CityGround.Contains(x, z))
                tiles.Add(new TileCoordinateEntity(x, z));
        }

        return tiles;
    }

    public List<TileCoordinateEntity> GetBuildingAroundtRoad(PlayerData player, long buildingId) =>
        GetBuildingAroundTiles(buildingId).FindAll(player.PlayerDataRoad.IsRoad);

    /// <summary>The tiles at which a vehicle can load from a depot, road or not; none for other buildings.</summary>
    public List<TileCoordinateEntity> GetResourceBuildingTiles(PlayerData player, long buildingId)
    {
        if (GetBuildingInfoEntityById(buildingId) is not { position: var (x, z) } depot || !IsDepot(depot))
            return [];

        List<TileCoordinateEntity> bays = [new(x - 1, z + depot.Depth - 1), new(x, z + depot.Depth)];
        return bays.FindAll(bay => CityGround.Contains(bay.X, bay.Z) && IsOpen(player, bay));
    }

    /// <summary>
    /// Whether roads lead from the building to the castle's entrance. It needs no search and makes nothing, so it may be asked
    /// for every building in every frame: each building's answer is worked out once for each state of the roads and buildings.
    /// </summary>
    public bool IsConnectedWithCastle(PlayerData player, long buildingId)
    {
        if (GetBuildingInfoEntityById(buildingId) is not { } building)
            return false;
        if (building.IsCastle)
            return true;
        if (GetMainBuildingInfo() is not { position: var (castleX, castleZ), Depth: var castleDepth })
            return false;

        // The costs are made anew whenever a road, a building, an area or the map changes, so they tell when answers are stale.
        var costs = Search.RoadCosts(player);
        if (costs != _connectionsCosts)
        {
            _connections.Clear();
            _connectionsCosts = costs;
        }

        if (_connections.TryGetValue(buildingId, out var known))
            return known;

        var entrance = (castleX, castleZ + castleDepth);
        var isConnected = false;
        for (var i = 0; i < Perimeter(building) && !isConnected; i++)
        {
            var (x, z) = AroundTile(building, i);
            isConnected = CityGround.Contains(x, z) && player.PlayerDataRoad.IsRoad(x, z) && Search.AreJoinedByRoad(player, (x, z), entrance);
        }

        _connections[buildingId] = isConnected;
        return isConnected;
    }

    /// <summary>The road from the entrance to the first reachable tile beside the building, which need not be the shortest.</summary>
    public List<TileCoordinateEntity>? ConnectWithCastleStateList(PlayerData player, long buildingId) =>
        RoadToCastle(player, buildingId) is { } route ? [.. route] : null;

    /// <summary>
    /// The route of <see cref="ConnectWithCastleStateList"/>, for reading only. While the roads stay as they are, it is mostly
    /// the same route object each time: the one that the search remembered.
    /// </summary>
    internal IReadOnlyList<TileCoordinateEntity>? RoadToCastle(PlayerData player, long buildingId)
    {
        if (GetMainCastleRoadPosition() is not { } entrance)
            return null;

        if (IsCastle(buildingId))
            return [entrance, entrance];

        if (GetBuildingInfoEntityById(buildingId) is not { } building)
            return null;

        // Asked for every building at each road edit, so it makes a tile only for a road beside the building.
        for (var i = 0; i < Perimeter(building); i++)
        {
            var (x, z) = AroundTile(building, i);
            if (CityGround.Contains(x, z) && player.PlayerDataRoad.IsRoad(x, z)
                && Search.RoadRoute(player, entrance, new TileCoordinateEntity(x, z)) is { Count: > 0 } route)
            {
                return route;
            }
        }

        return null;
    }

    /// <summary>The shortest road from the entrance to a tile beside the building.</summary>
    public List<TileCoordinateEntity>? GetShortestRoadInConnectedStation(PlayerData player, long buildingId)
    {
        if (GetMainCastleRoadPosition() is not { } entrance)
            return null;

        return IsCastle(buildingId)
            ? [entrance]
            : Shortest(GetBuildingAroundtRoad(player, buildingId), road => Search.getRoadConnected(player, entrance, road));
    }

    /// <summary>A vehicle's way from the entrance to a depot.</summary>
    public List<TileCoordinateEntity>? GetRoadFromCastleToResourceBase(PlayerData player, long resourceBuildingId) =>
        GetMainCastleRoadPosition() is { } entrance ? GetRoadFromPositionToResourceBase(player, entrance, resourceBuildingId) : null;

    /// <summary>A vehicle's way from a tile to a depot.</summary>
    public List<TileCoordinateEntity>? GetRoadFromPositionToResourceBase(
        PlayerData player, TileCoordinateEntity pos, long resourceBuildingId) =>
        Shortest(GetResourceBuildingTiles(player, resourceBuildingId), bay => Search.getRoadToRun(player, pos, bay));

    /// <summary>A vehicle's way from a tile to a road beside a building, or to the castle's entrance.</summary>
    public List<TileCoordinateEntity>? GetRoadFromPositionToAnyBuilding(PlayerData player, TileCoordinateEntity pos, long buildingId)
    {
        var goals = IsCastle(buildingId) && GetMainCastleRoadPosition() is { } entrance
            ? [entrance]
            : GetBuildingAroundtRoad(player, buildingId).FindAll(road => IsOpenForRoad(player, road));
        return Shortest(goals, goal => Search.getRoadToRun(player, pos, goal));
    }

    /// <summary>The fewest new road tiles that would connect the building, starting at the building.</summary>
    public List<TileCoordinateEntity>? GetShortestRoadToBuildInNotConnectedStation(PlayerData player, long buildingId)
    {
        if (GetMainCastleRoadPosition() is not { } entrance)
            return null;

        var starts = GetBuildingAroundTiles(buildingId).FindAll(tile => IsOpenForRoad(player, tile));
        return Shortest(starts, start => Search.getRoadToBuildNew(player, start, entrance));
    }

    private static int Perimeter(BuildingInfoEntity building) => 2 * (building.Width + building.Depth);

    /// <summary>The <paramref name="index"/>th tile of <see cref="GetBuildingAroundTiles"/>, whether or not it lies on the ground.</summary>
    private static (int X, int Z) AroundTile(BuildingInfoEntity building, int index)
    {
        var ((left, top), width, depth) = (building.position, building.Width, building.Depth);
        return index < width ? (left + index, top - 1)
            : index < 2 * width ? (left + index - width, top + depth)
            : index < 2 * width + depth ? (left - 1, top + index - 2 * width)
            : (left + width, top + index - 2 * width - depth);
    }

    private bool IsCastle(long buildingId) => GetBuildingInfoEntityById(buildingId) is { IsCastle: true };

    private bool IsOpen(PlayerData player, TileCoordinateEntity tile) =>
        !CityGround.IsInLockArea(tile.X, tile.Z) && !IsInBuilding(tile) && !player.PlayerDataArea.IsResourcePoint(tile.X, tile.Z);

    private bool IsOpenForRoad(PlayerData player, TileCoordinateEntity tile) =>
        IsOpen(player, tile) && !player.PlayerDataArea.IsBesideResource(tile);

    private static bool IsDepot(BuildingInfoEntity building) => (BuildingType)building.TypeId
        is BuildingType.BT_Granary
        or BuildingType.BT_Reservoir
        or BuildingType.BT_StorageTank
        or BuildingType.BT_PowerPlant
        or BuildingType.BT_Timberwarehouse
        or BuildingType.BT_IronWarehouse;

    /// <summary>The route with the fewest tiles; the earlier candidate wins a tie.</summary>
    private static List<TileCoordinateEntity>? Shortest(
        List<TileCoordinateEntity> candidates, Func<TileCoordinateEntity, List<TileCoordinateEntity>?> search) =>
        candidates.Select(search).Where(route => route is { Count: > 0 }).MinBy(route => route!.Count);
}
