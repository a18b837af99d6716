namespace Roadstead.Server;

/// <summary>Laying, moving and removing roads, and what they connect.</summary>
internal static class RoadRules
{
    /// <summary>Every tile is paid for, also one that holds a road already.</summary>
    public static void Lay(City city, IReadOnlyList<Tile> tiles)
    {
        Amount[] price = [new(ResourceType.Gold, (long)tiles.Count * city.Data.Setting.RoadSpend)];
        Require(Costs.CanPay(city, price), ResultCode.RoadResourceInsufficient);
        Require(tiles.Distinct().All(tile => Placement.AllowsRoad(city, tile)), ResultCode.RoadOverlapWithOccupiedOrUnlockArea);

        Costs.Pay(city, price);
        foreach (var tile in tiles)
            city.Roads.TryAdd(tile, RoadType.Movable);
    }

    public static void Move(City city, Tile source, Tile target)
    {
        Require(IsMovable(city, source), ResultCode.RoadModifyNonexistent);
        var isFree = target == source || !city.Roads.ContainsKey(target);
        Require(isFree && Placement.AllowsRoad(city, target), ResultCode.RoadOverlapWithOccupiedOrUnlockArea);

        city.Roads.Remove(source);
        city.Roads[target] = RoadType.Movable;
    }

    public static void Remove(City city, IReadOnlyList<Tile> tiles)
    {
        Require(tiles.All(tile => IsMovable(city, tile)), ResultCode.RoadNotExisted);

        foreach (var tile in tiles)
            city.Roads.Remove(tile);
    }

    public static bool IsMovable(City city, Tile tile) => city.Roads.GetValueOrDefault(tile, RoadType.Fixed) == RoadType.Movable;

    /// <summary>Whether roads alone lead from the castle's entrance to the building, as a vehicle's trip requires.</summary>
    public static bool IsConnected(City city, Building building) => ConnectedBuildings(city).Contains(building);

    /// <summary>The castle, and every building beside a road that leads to its entrance.</summary>
    public static List<Building> ConnectedBuildings(City city)
    {
        var reached = new HashSet<Tile>();
        var pending = new Stack<Tile>([city.Entrance]);
        while (pending.TryPop(out var tile))
        {
            if (!city.Roads.ContainsKey(tile) || !reached.Add(tile))
                continue;

            foreach (var neighbour in tile.Neighbours)
                pending.Push(neighbour);
        }

        var castle = city.Castle;
        return city.Buildings.FindAll(building => building == castle || building.Footprint.Border.Any(reached.Contains));
    }
}
