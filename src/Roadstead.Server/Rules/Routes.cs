namespace Roadstead.Server;

/// <summary>The trips of vehicles. The client chooses the way, so that both sides time the same tiles; the server checks it.</summary>
internal static class Routes
{
    /// <summary>Milliseconds from the castle to the target, with a stop after every leg but the last.</summary>
    public static long TravelTime(City city, IReadOnlyList<RoadListInfo> legs, Building target)
    {
        Require(legs.Count > 0 && legs[^1].BuildingId == target.Id, ResultCode.RoadEndError);

        var position = city.Entrance;
        var obstacles = city.Buildings.SelectMany(building => building.Footprint.Tiles).ToHashSet();
        for (var i = 0; i < legs.Count; i++)
        {
            var tiles = legs[i].RoadTiles.Select(Tile.From).ToList();
            Require(tiles.Count > 0 && tiles[0] == position, i == 0 ? ResultCode.RoadOriginError : ResultCode.RoadSubsection);
            foreach (var next in tiles.Skip(1))
            {
                Require(next.IsOnGrid && position.Neighbours.Contains(next), ResultCode.RoadDiscontinuities);
                Require(!obstacles.Contains(next) || city.Roads.ContainsKey(next), ResultCode.RoadPassBuildinError);
                position = next;
            }

            Require(city.FindBuilding(legs[i].BuildingId)?.Footprint.Border.Contains(position) == true, ResultCode.RoadEndBuildinError);
        }

        var setting = city.Data.Setting;
        return (long)setting.CarSpeed * legs.Sum(leg => leg.RoadTiles.Count) + (long)setting.CarPark * (legs.Count - 1);
    }
}
