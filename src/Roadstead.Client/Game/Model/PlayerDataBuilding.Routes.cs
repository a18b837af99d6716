using Roadstead.Client.Config;

namespace Roadstead.Client.Gameplay;

// The geometry around buildings and the routes between them. A route query gives null when there is no route,
// which includes an unknown building and a city without a castle.
public sealed partial class PlayerDataBuilding
{
    private static SearchManager Search => SearchManager.GetInstance();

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
        if (GetBuildingInfoEntityById(buildingId) is not { position: var (left, top), Width: var width, Depth: var depth })
            return [];

        var tiles = new List<TileCoordinateEntity>(2 * (width + depth));
        AddStrip(left, top - 1, width, 1);
        AddStrip(left, top + depth, width, 1);
        AddStrip(left - 1, top, 1, depth);
        AddStrip(left + width, top, 1, depth);
        return tiles;

        void AddStrip(int fromX, int fromZ, int columns, int rows)
        {
            for (var x = fromX; x < fromX + columns; x++)
            {
                for (var z = fromZ; z < fromZ + rows; z++)
                {
                    if (CityGround.Contains(x, z))
                        tiles.Add(new TileCoordinateEntity(x, z));
                }
            }
        }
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

    /// <summary>Whether roads lead from the building to the castle's entrance. It needs no search, so it may be asked often.</summary>
    public bool IsConnectedWithCastle(PlayerData player, long buildingId)
    {
        if (IsCastle(buildingId))
            return true;

        return GetMainCastleRoadPosition() is { } entrance
            && GetBuildingAroundtRoad(player, buildingId).Exists(road => Search.AreJoinedByRoad(player, road, entrance));
    }

    /// <summary>The road from the entrance to the first reachable tile beside the building, which need not be the shortest.</summary>
    public List<TileCoordinateEntity>? ConnectWithCastleStateList(PlayerData player, long buildingId)
    {
        if (GetMainCastleRoadPosition() is not { } entrance)
            return null;

        if (IsCastle(buildingId))
            return [entrance, entrance];

        foreach (var tile in GetBuildingAroundTiles(buildingId))
        {
            if (player.PlayerDataRoad.IsRoad(tile) && Search.getRoadConnected(player, entrance, tile) is { Count: > 0 } route)
                return route;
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
