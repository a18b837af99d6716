/*
 * Checks the map's layers and the town that a new player starts with. CheckMap reduces the
 * "Ground" tiles step by step to the land that is neither forbidden nor locked, and
 * CheckStartingTown places the resource points, buildings and roads on it. The sets land and open
 * are shared and shrink as buildings are placed, so buildings must come before roads, and both
 * before the search for free paths. Reach does that search, once along the roads and once over all
 * open tiles.
 */
using Roadstead.Client.Gameplay;
using Tables;

namespace Roadstead.ContentCompiler.Checks;

internal sealed partial class Linter
{
    private const int ForbiddenGid = (int)CityGroundState.Lock;
    private const int OccupiedGid = (int)CityGroundState.Occupied;

    private void CheckMap()
    {
        // If several layers have this name, the last one counts.
        var ground = sources.Map.Layers.LastOrDefault(layer => layer.Name == "Ground");
        if (!Check(sources.Map.Place, ground is not null, "The map needs a layer \"Ground\"."))
            return;

        Check(sources.Map.Place, !ground!.Gids.ContainsValue(OccupiedGid), $"The game reads gid {OccupiedGid} as a building.");
        var forbidden = ground.Gids.Where(cell => cell.Value == ForbiddenGid).Select(cell => cell.Key).ToHashSet();
        CheckTerrain(forbidden);

        var land = ground.Gids.Keys.Except(forbidden).ToHashSet();
        land.ExceptWith(CheckLockAreas());
        CheckStartingTown(land);
    }

    /// <summary>The rules read "Ground" and the player sees "Terrain", so the two must agree.</summary>
    private void CheckTerrain(HashSet<Tile> forbidden)
    {
        var terrain = sources.Map.Layers.LastOrDefault(layer => layer.Name == "Terrain");
        var odd = new HashSet<Tile>(forbidden);
        // What remains are the tiles that only one side has. A missing "Terrain" layer counts as
        // empty, so then all the forbidden tiles differ.
        odd.SymmetricExceptWith(terrain?.Gids.Keys.AsEnumerable() ?? []);
        Check(sources.Map.Place, odd.Count == 0,
            $"\"Terrain\" must cover exactly the forbidden tiles of \"Ground\"; they differ at {string.Join(", ", odd.Take(5))}.");
    }

    /// <summary>Returns the tiles that are locked for a new player.</summary>
    private HashSet<Tile> CheckLockAreas()
    {
        var map = sources.Map.Place;
        // Holds the areas by Id. The areas that a new player owns are removed at the end, and the
        // rest are the locked ones.
        Dictionary<int, MapLayer> areas = [];
        (int Width, int Height)? commonSize = null;
        foreach (var layer in sources.Map.Layers.Where(layer => layer.Name.StartsWith("LockArea", StringComparison.Ordinal)))
        {
            // TryAdd also refuses an Id that an earlier layer has. An empty layer must be skipped,
            // because Extent would throw on it.
            if (!Check(map, int.TryParse(layer.Properties.GetValueOrDefault("Id"), out var id) && areas.TryAdd(id, layer),
                    $"{layer.Name} needs a property \"Id\" with a number of its own.")
                || !Check(map, layer.Gids.Count > 0, $"{layer.Name} is empty."))
            {
                continue;
            }

            Check(map, Has<AreaUnlcok>(id), $"The Id of {layer.Name}, {id}, is not in AreaUnlcok.csv.");
            Check(map, !layer.Properties.Keys.Intersect(["Left", "Bottom", "Width", "Height"]).Any(),
                $"{layer.Name} cannot set Left, Bottom, Width or Height: the game works them out.");

            var (width, height) = (Extent(layer, tile => tile.X), Extent(layer, tile => tile.Z));
            // The first area that gets this far sets the size for the others.
            commonSize ??= (width, height);
            // Comparing the count with the area finds holes: 11 tiles within 3 by 4 are one short
            // of 12.
            Check(map, (width, height) == commonSize && layer.Gids.Count == width * height,
                $"{layer.Name} must be a filled rectangle of {commonSize.Value.Width} by {commonSize.Value.Height}, like the first area.");
        }

        foreach (var area in Rows<AreaUnlcok>())
            Check(area, areas.ContainsKey(area.Id), $"The map has no LockArea layer with the Id {area.Id}.");

        foreach (var start in Rows<InitDefaultArea>())
        {
            CheckReference<AreaUnlcok>(start, nameof(start.Value), start.Value);
            areas.Remove(start.Value);
        }

        return [.. areas.Values.SelectMany(layer => layer.Gids.Keys)];

        // Both ends count, so tiles from 5 to 9 have an extent of 5.
        static int Extent(MapLayer layer, Func<Tile, int> axis) => layer.Gids.Keys.Max(axis) - layer.Gids.Keys.Min(axis) + 1;
    }

    /// <param name="land">The tiles that are neither forbidden nor locked.</param>
    private void CheckStartingTown(HashSet<Tile> land)
    {
        var points = ReadResourcePoints();
        // Tiles on and beside a resource point stay in land but leave open, which keeps ordinary
        // buildings and roads off them.
        var open = land.Except(points.Keys.SelectMany(point => point.Neighbours.Append(point))).ToHashSet();
        // PlaceBuilding changes both sets, so ToList is needed to place all the buildings now,
        // before the roads are tested against open.
        var footprints = Rows<InitDefaultBuild>()
            .Select(building => (Building: building, Tiles: PlaceBuilding(building, land, open)))
            .ToList();

        HashSet<Tile> roads = [];
        foreach (var road in Rows<InitDefaultRoad>())
        {
            var tile = new Tile(road.AeraX, road.AeraY);
            // A road listed twice fails at Add, and a tile that is not open never gets into roads.
            Check(road, open.Contains(tile) && roads.Add(tile),
                $"No road can lie on {tile}: it is taken, unusable or beside a resource point.");
        }

        var castles = Rows<InitDefaultBuild>().Where(building => building.TypeId == Castle).ToList();
        if (!CheckTable<InitDefaultBuild>(castles.Count == 1, $"A new town has exactly one castle, {Castle}."))
            return;

        // The entrance lies just past the castle in the second coordinate: at 10, 20 with a
        // ModelAreaY of 4 the castle covers 20 to 23, so the entrance is 10, 24.
        var entrance = new Tile(castles[0].AeraX, castles[0].AeraY + (Kind(Castle)?.ModelAreaY ?? 0));
        if (!CheckTable<InitDefaultRoad>(roads.Contains(entrance), $"The castle's entrance, {entrance}, needs a road."))
            return;

        var streets = Reach(entrance, roads);
        // Roads that are not connected to the castle's entrance do not count. A building of an
        // unknown kind has no tiles and is reported here too.
        foreach (var (building, tiles) in footprints)
            Check(building, tiles.SelectMany(tile => tile.Neighbours).Any(streets.Contains), "No fixed road leads to this building.");

        var reachable = Reach(entrance, open);
        foreach (var (tile, point) in points)
        {
            // A side of a point is not in open, so the search cannot enter it. It is enough that
            // the side is on land and has a neighbour that the search reached.
            Check(point, land.Contains(tile) && tile.Neighbours.Any(side => land.Contains(side) && side.Neighbours.Any(reachable.Contains)),
                $"No road can reach a side of {tile} on the starting land.");
        }
    }

    private Dictionary<Tile, ResourcePoint> ReadResourcePoints()
    {
        Dictionary<Tile, ResourcePoint> points = [];
        foreach (var point in Rows<ResourcePoint>())
        {
            // Exactly one pair is accepted: "12;30" becomes the tile 12, 30. A point with bad
            // coordinates is left out of the result, but its other columns are still checked.
            var tiles = Pairs(point, nameof(point.Coord)).ConvertAll(pair => new Tile(pair.Id, pair.Value));
            if (Check(point, tiles is [{ IsOnMap: true }], $"Coord must be \"x;z\", each from 0 to {CityGround.Size - 1}."))
                Check(point, points.TryAdd(tiles[0], point), $"There already is a point on {tiles[0]}.");

            Check(point, Kind(point.BuildingTypeId)?.IsResource == 1, "BuildingTypeId must name a kind whose IsResource is 1.");
            var producers = Rows<ResourceTypeMap>().Where(row => row.Id == point.ResourceType).SelectMany(row => row.ProcreativeBuilding);
            Check(point, producers.Contains(point.BuildingTypeId),
                $"A {point.BuildingTypeId} does not produce resource {point.ResourceType}.");
        }

        foreach (var kind in Rows<BuildingBasic>().Where(kind => kind.IsResource == 1))
        {
            Check(kind, points.Values.Any(point => point.BuildingTypeId == kind.TypeId),
                "No resource point names this kind, so it cannot be placed.");
        }

        return points;
    }

    /// <summary>Takes a starting building's tiles out of the free ones and returns them.</summary>
    private List<Tile> PlaceBuilding(InitDefaultBuild building, HashSet<Tile> land, HashSet<Tile> open)
    {
        if (!CheckReference<BuildingBasic>(building, nameof(building.TypeId), building.TypeId))
            return [];

        var kind = Kind(building.TypeId)!;
        List<Tile> tiles = [];
        for (var x = building.AeraX; x < building.AeraX + kind.ModelAreaX; x++)
        {
            for (var z = building.AeraY; z < building.AeraY + kind.ModelAreaY; z++)
                tiles.Add(new Tile(x, z));
        }

        // A resource building must lie wholly on land that is not open, which means on or beside
        // resource points. Other buildings need open tiles throughout.
        var fits = kind.IsResource == 1 ? land.IsSupersetOf(tiles) && !open.Overlaps(tiles) : open.IsSupersetOf(tiles);
        Check(building, fits, "This building overlaps another, stands on unusable ground or breaks the rule on resource points.");
        // The tiles are taken even if the building does not fit, so a later building on the same
        // tiles is reported as well.
        land.ExceptWith(tiles);
        open.ExceptWith(tiles);
        return tiles;
    }

    /// <summary>
    /// Searches breadth first from the start, which is part of the result even if it is not
    /// passable.
    /// </summary>
    private static HashSet<Tile> Reach(Tile start, HashSet<Tile> passable)
    {
        HashSet<Tile> reached = [start];
        var frontier = new Queue<Tile>(reached);
        while (frontier.TryDequeue(out var tile))
        {
            // Add returns false for a tile already reached, so a tile enters the queue only once
            // and the search ends.
            foreach (var next in tile.Neighbours.Where(passable.Contains).Where(reached.Add))
                frontier.Enqueue(next);
        }

        return reached;
    }
}
