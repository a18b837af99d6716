using Tables;

namespace Roadstead.Client.Gameplay;

/// <summary>Where buildings and roads may stand. The second coordinate, y, is the tile's Z.</summary>
public static class AreaManager
{
    public const string OffMapTip = "UI_Place_OffMap";
    public const string LockedTip = "UI_Place_Locked";
    public const string TakenTip = "UI_Place_Taken";
    public const string NeedsPointTip = "UI_Place_NeedsPoint";
    public const string NearPointTip = "UI_Place_NearPoint";

    /// <inheritdoc cref="CanBuildOrPlace"/>
    public static bool CanPlaceBuilding(PlayerData player, int x, int y, int buildingConfigId, long buildingUid) =>
        CanBuildOrPlace(player, x, y, buildingConfigId, buildingUid);

    /// <summary>Whether a building of the type may have its corner on the tile. The given building is not in its own way.</summary>
    public static bool CanBuildOrPlace(PlayerData player, int x, int y, int buildingConfigId, long buildingUid) =>
        GetGdsBuildingBasicItem(buildingConfigId) is { } kind
        && Fits(kind, x, y, (tileX, tileY) => !IsNotValid(player, tileX, tileY, buildingUid, kind.TypeId, kind.IsResource == 1));

    /// <summary>
    /// Whether one tile of a footprint is unusable. Every tile of a resource building must touch a point of its own kind,
    /// and no tile of another building may touch any point.
    /// </summary>
    public static bool IsNotValid(PlayerData player, int x, int y, long buildingUid, int buildingType, bool isResBuilding)
    {
        var points = player.PlayerDataArea;
        return CityGround.IsInLockArea(x, y)
            || player.PlayerDataRoad.IsRoad(x, y)
            || points.IsResourcePoint(x, y)
            || (isResBuilding ? !points.IsResBuildingNeighborResource(x, y, buildingType) : points.IsNeighborResource(x, y))
            || !IsGroundFree(player, x, y, buildingUid);
    }

    /// <summary>Why a building of the type may not have its corner on the tile, as a text id; null when it may.</summary>
    public static string? PlacementHindrance(PlayerData player, int x, int y, int buildingConfigId, long buildingUid)
    {
        if (GetGdsBuildingBasicItem(buildingConfigId) is not { } kind || CanBuildOrPlace(player, x, y, buildingConfigId, buildingUid))
            return null;
        if (!CityGround.Contains(x, y) || !CityGround.Contains(x + kind.ModelAreaX - 1, y + kind.ModelAreaY - 1))
            return OffMapTip;

        var tiles = (
            from tileX in Enumerable.Range(x, kind.ModelAreaX)
            from tileY in Enumerable.Range(y, kind.ModelAreaY)
            select (tileX, tileY)).ToList();
        if (tiles.Exists(tile => CityGround.IsInLockArea(tile.tileX, tile.tileY)))
            return LockedTip;

        var points = player.PlayerDataArea;
        var isTaken = tiles.Exists(tile => player.PlayerDataRoad.IsRoad(tile.tileX, tile.tileY)
            || points.IsResourcePoint(tile.tileX, tile.tileY) || !IsGroundFree(player, tile.tileX, tile.tileY, buildingUid));
        return isTaken ? TakenTip : kind.IsResource == 1 ? NeedsPointTip : NearPointTip;
    }

    /// <summary>Whether a road may lie on the tile. A road that is already there is no obstacle.</summary>
    public static bool CanPlaceRoad(PlayerData player, int x, int y) =>
        CityGround.Contains(x, y)
        && !CityGround.IsInLockArea(x, y)
        && !player.PlayerDataArea.IsResourcePoint(x, y)
        && !player.PlayerDataArea.IsNeighborResource(x, y)
        && IsGroundFree(player, x, y, PlayerDataBuilding.None);

    /// <summary>Occupied under any building but the given one, otherwise what the map says.</summary>
    public static CityGroundState GetCityGroundState(PlayerData player, int x, int y, long buildingUid = PlayerDataBuilding.None) =>
        player.PlayerDataBuilding.IsInBuilding(x, y, buildingUid) ? CityGroundState.Occupied : CityGround.GetGround(x, y);

    public static bool IsOccupiedOnBuildingInfo(PlayerData player, int x, int y, KeyValuePair<long, BuildingInfoEntity> entry) =>
        entry.Value.Covers(x, y);

    public static (int X, int Z) GetCoordFromUid(PlayerData player, long buildingId) =>
        player.PlayerDataBuilding.GetBuildingInfoEntityById(buildingId) is { position: var (x, z) }
            ? (x, z)
            : throw new KeyNotFoundException($"cann't find building buildingId={buildingId}");

    public static BuildingBasic? GetGdsBuildingBasicItem(int buildingConfigId) => GameTables.Building(buildingConfigId);

    /// <summary>Tests a footprint against the ground and the other buildings only.</summary>
    public static bool CanPlaceValidPos(PlayerData player, int x, int y, int buildingConfigId, long buildingUid) =>
        GetGdsBuildingBasicItem(buildingConfigId) is { } kind
        && Fits(kind, x, y, (tileX, tileY) => IsGroundFree(player, tileX, tileY, buildingUid));

    /// <summary>Whether the map and the table both know the area, and its conditions are met.</summary>
    public static bool CanUnLockArea(PlayerData player, int lockAreaId) =>
        CityGround.CityTileGroundData?.LockAreaProperties.ContainsKey(lockAreaId) == true
        && GameTables.Area(lockAreaId)?.CheckCondition() == true;

    public static bool IsAreaUnlocked(PlayerData player, int areaId) => player.PlayerDataArea.HasUnlockArea(areaId);

    /// <summary>Every area is of the lockable kind.</summary>
    public static bool IsLockArea(int areaId) => true;

    private static bool IsGroundFree(PlayerData player, int x, int y, long ignoredBuildingId) =>
        GetCityGroundState(player, x, y, ignoredBuildingId).IsFree;

    /// <summary>Whether the footprint lies inside the grid and all its tiles are usable.</summary>
    private static bool Fits(BuildingBasic kind, int left, int top, Func<int, int, bool> isUsable)
    {
        if (!CityGround.Contains(left, top) || !CityGround.Contains(left + kind.ModelAreaX - 1, top + kind.ModelAreaY - 1))
            return false;

        for (var x = left; x < left + kind.ModelAreaX; x++)
        {
            for (var y = top; y < top + kind.ModelAreaY; y++)
            {
                if (!isUsable(x, y))
                    return false;
            }
        }

        return true;
    }
}
