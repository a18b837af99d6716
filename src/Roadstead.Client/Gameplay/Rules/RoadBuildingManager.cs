namespace Roadstead.Client.Gameplay;

/// <summary>The rules of laying, moving and removing roads.</summary>
public static class RoadBuildingManager
{
    public static int BuildRoadNeedGold(int roadCount) => int.CreateSaturating((long)roadCount * GameTables.Setting.RoadSpend);

    public static bool CheckRoadNeedGoldEnough(PlayerData player, int count) =>
        ResourceManager.CheckResourceEnoughByType(player, ResourceType.Gold, BuildRoadNeedGold(count));

    /// <summary>Tests only the price: each tile was tested with <see cref="AreaManager.CanPlaceRoad"/> as it was picked.</summary>
    public static bool CheckRoadBuildConditions(PlayerData player, BuildRoadUp request) =>
        CheckRoadNeedGoldEnough(player, request.Coordinate.Count);

    public static bool CheckRoadCanMoveOrRemove(PlayerData player, Coordinate tile) =>
        player.PlayerDataRoad.GetRoad(tile.X, tile.Z) is { StaticType: CityRoadType.Movable };

    public static bool CheckRoadPosValid(PlayerData player, Coordinate tile) => AreaManager.CanPlaceRoad(player, tile.X, tile.Z);

    /// <summary>Whether every tile holds a road that the player may take up.</summary>
    public static bool CheckHasRoad(PlayerData player, IEnumerable<Coordinate> tiles) =>
        tiles.All(tile => CheckRoadCanMoveOrRemove(player, tile));

    /// <summary>A road may be put back on its own tile, but not onto another road.</summary>
    public static bool CheckRoadMoveConditions(PlayerData player, ModifyRoadUp request) =>
        request is { SourceCoordinate: { } source, TargetCoordinate: { } target }
        && CheckRoadCanMoveOrRemove(player, source)
        && CheckRoadPosValid(player, target)
        && (target.Equals(source) || !player.PlayerDataRoad.IsRoad(target.X, target.Z));

    public static bool CheckRoadRemoveConditions(PlayerData player, RemoveRoadUp request) => CheckHasRoad(player, request.Coordinate);

    /// <summary>Charges every tile of the request, also one that already holds a road.</summary>
    public static void SubAllCostBuildRoad(PlayerData player, BuildRoadUp request) =>
        player.PlayerDataResourceData.CostResource(ResourceType.Gold, BuildRoadNeedGold(request.Coordinate.Count));

    public static List<RoadInfoEntity> CreateRoad(PlayerData player, BuildRoadUp request)
    {
        var roads = request.Coordinate.Select(tile => new RoadInfoEntity(tile.X, tile.Z, CityRoadType.Movable)).ToList();
        player.PlayerDataRoad.AddRoadByCoord(roads);
        return roads;
    }

    public static void DoMoveRoad(PlayerData player, ModifyRoadUp request) =>
        player.PlayerDataRoad.ModifyRoadByCoord(
            TileCoordinateEntity.From(request.SourceCoordinate).Index, TileCoordinateEntity.From(request.TargetCoordinate).Index);

    public static List<RoadInfoEntity> DoRemoveRoad(PlayerData player, RemoveRoadUp request) =>
        player.PlayerDataRoad.RemoveRoadByCoords(request.Coordinate);

    /// <summary>Makes every building's connection flag follow the road network.</summary>
    public static void UpdateBuildingConnectMainBuilding(PlayerData player)
    {
        var buildings = player.PlayerDataBuilding;
        foreach (var building in buildings.Buildings)
            building.IsConnectMainBuilding = buildings.IsConnectedWithCastle(player, building.BuildingId);
    }
}
