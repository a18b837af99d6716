/*
 * Finds routes over a grid that the constructor paints once from the player's data, so later
 * changes to the city need a new instance. Find is an A* search: it repeatedly takes the open tile
 * with the lowest cost so far plus straight-grid distance to the end, and follows the fathers back
 * once it reaches the end. Costs and IsBarred together decide which tiles may be entered for a
 * search type.
 */
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.Tests.Gameplay;

/// <summary>The road search written as plainly as possible, on a snapshot of the city. The fast one must give the same routes.</summary>
internal sealed class PlainSearch
{
    /// <summary>
    /// These codes are the column numbers of Costs, so a changed value means a changed table.
    /// </summary>
    private const int Free = 0;
    private const int Locked = 1;
    private const int Building = 2;
    private const int Point = 3;
    private const int BesidePoint = 4;
    private const int Road = 5;

    /// <summary>The cost of entering a tile, by search type and the codes above; 0 bars the way.</summary>
    private static readonly int[][] Costs =
    [
        [0, 0, 0, 0, 0, 1],
        [2, 0, 0, 0, 0, 1],
        [2, 0, 0, 0, 0, 1],
        [2, 0, 100, 100, 2, 1],
        [100, 0, 0, 0, 0, 1],
    ];

    /// <summary>
    /// Filled with the tiles of the city square first, so a missing key means a tile outside the
    /// city.
    /// </summary>
    private readonly Dictionary<TileCoordinateEntity, int> _grid = [];

    public PlainSearch(PlayerData player)
    {
        // Later layers overwrite earlier ones: ground, buildings, points, then roads. A road
        // beside a point therefore counts as a road.
        foreach (var tile in Rectangle(new(0, 0), CityGround.Size, CityGround.Size))
            _grid[tile] = CityGround.IsInLockArea(tile.X, tile.Z) ? Locked : Free;

        foreach (var building in player.PlayerDataBuilding.Buildings)
        {
            foreach (var tile in Rectangle(building.position, building.Width, building.Depth).Where(_grid.ContainsKey))
                _grid[tile] = Building;
        }

        foreach (var point in player.PlayerDataArea.DicResourcePoints.Keys.Select(CommonTool.GetTileCoordByIndex))
        {
            _grid[point] = Point;
            foreach (var tile in Neighbours(point).Where(tile => _grid[tile] == Free))
                _grid[tile] = BesidePoint;
        }

        foreach (var road in player.PlayerDataRoad.RoadInfoEntityDic.Values)
            _grid[road.TileCoordinate] = Road;
    }

    public List<TileCoordinateEntity>? Find(TileCoordinateEntity start, TileCoordinateEntity end, SearchType type)
    {
        if (IsBarred(start, type))
            return null;
        if (start == end)
            return [start];

        var known = new Dictionary<TileCoordinateEntity, (int Cost, TileCoordinateEntity? Father)> { [start] = (0, null) };
        var open = new HashSet<TileCoordinateEntity> { start };
        // An allowed step costs at least 1, so the distance never overestimates and the first
        // arrival at the end is the cheapest. Equal sums go to the lower Index, which fixes the
        // route. MinBy gives null on an empty set, which ends the loop.
        while (open.MinBy(tile => (known[tile].Cost + Math.Abs(tile.X - end.X) + Math.Abs(tile.Z - end.Z), tile.Index)) is { } current)
        {
            open.Remove(current);
            if (current == end)
            {
                List<TileCoordinateEntity> route = [];
                for (var tile = end; tile is not null; tile = known[tile].Father)
                    route.Insert(0, tile);
                // For BuildNew the result is just the tiles still to be built, so it may have gaps
                // where roads already lie.
                return route.FindAll(tile => type != SearchType.BuildNew || _grid[tile] != Road);
            }

            foreach (var next in Neighbours(current))
            {
                var step = IsBarred(next, type) ? 0 : Costs[(int)type][_grid[next]];
                var cost = known[current].Cost + step;
                // A tile may be reopened at a lower cost. At an equal cost the earlier father
                // stays, which also affects which route is returned.
                if (step > 0 && (!known.TryGetValue(next, out var earlier) || cost < earlier.Cost))
                {
                    known[next] = (cost, current);
                    open.Add(next);
                }
            }
        }

        return null;
    }

    private static IEnumerable<TileCoordinateEntity> Rectangle(TileCoordinateEntity corner, int width, int depth) =>
        from x in Enumerable.Range(corner.X, width)
        from z in Enumerable.Range(corner.Z, depth)
        select new TileCoordinateEntity(x, z);

    /// <summary>No road is proposed on ground that cannot take one.</summary>
    private bool IsBarred(TileCoordinateEntity tile, SearchType type) =>
        type == SearchType.BuildNew && _grid[tile] != Road && CityGround.CityTileGroundData!.GetTileType(tile.X, tile.Z).Gid is 1 or 255;

    private IEnumerable<TileCoordinateEntity> Neighbours(TileCoordinateEntity tile) =>
        new TileCoordinateEntity[] { new(tile.X, tile.Z - 1), new(tile.X, tile.Z + 1), new(tile.X - 1, tile.Z), new(tile.X + 1, tile.Z) }
            .Where(_grid.ContainsKey);
}
