namespace Roadstead.Server;

/// <summary>Where buildings and roads may stand.</summary>
internal static class Placement
{
    /// <param name="moved">A building whose present place does not count as taken.</param>
    public static void CheckBuilding(City city, BuildingKind kind, Tile corner, Building? moved = null)
    {
        Require(corner.IsOnGrid, ResultCode.OverlapWithOccupiedOrUnlockArea);
        foreach (var tile in kind.FootprintAt(corner).Tiles)
        {
            Require(IsFreeGround(city, tile, moved) && !city.Roads.ContainsKey(tile), ResultCode.OverlapWithOccupiedOrUnlockArea);
            if (kind.NeedsResourcePoint)
                Require(PointsBeside(city, tile).Contains(kind.Id), ResultCode.IncompatibleWithResourcePoint);
            else
                Require(!PointsBeside(city, tile).Any(), ResultCode.BuildNearbyResourcePoint);
        }
    }

    /// <summary>A road that already lies on the tile is no obstacle.</summary>
    public static bool AllowsRoad(City city, Tile tile) => IsFreeGround(city, tile, ignored: null) && !PointsBeside(city, tile).Any();

    /// <summary>Unlocks every area whose conditions the city meets.</summary>
    public static void UnlockAreas(City city) =>
        city.UnlockedAreas.UnionWith(city.Data.Areas.Where(area => city.Meets(area.Value)).Select(area => area.Key));

    private static bool IsFreeGround(City city, Tile tile, Building? ignored) =>
        tile.IsOnGrid
        && !city.Data.Map.IsForbidden(tile)
        && (city.Data.Map.AreaAt(tile) is not { } area || city.UnlockedAreas.Contains(area))
        && !city.Data.ResourcePoints.ContainsKey(tile)
        && (city.BuildingAt(tile) is not { } building || building == ignored);

    /// <summary>The building kinds that exploit the resource points next to the tile.</summary>
    private static IEnumerable<int> PointsBeside(City city, Tile tile) =>
        tile.Neighbours.Where(city.Data.ResourcePoints.ContainsKey).Select(point => city.Data.ResourcePoints[point]);
}
