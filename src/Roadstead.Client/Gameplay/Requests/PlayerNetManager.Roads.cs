using Google.Protobuf;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Gameplay;

// Actions on roads. Each message reports the buildings' connections as they are after the change.
public static partial class PlayerNetManager
{
    public static void NotifyRoadBuild(IEnumerable<TileCoordinateEntity> coordinates)
    {
        var message = new BuildRoadUp { Coordinate = { OnWire(coordinates) }, UpTime = Utility.GetServerTime() };
        if (TryPredict(new RoadBuildSyncEventData(message), message.UpTime))
        {
            CalculateBuildingPath(message.RoadList);
            Send(BuildRoadUp.Types.MessageEnum.CommondId, message);
        }
    }

    public static void NotifyRoadMove(TileCoordinateEntity sourceCoordinate, TileCoordinateEntity targetCoordinate)
    {
        var message = new ModifyRoadUp
        {
            SourceCoordinate = sourceCoordinate.ToCoordinate(),
            TargetCoordinate = targetCoordinate.ToCoordinate(),
            UpTime = Utility.GetServerTime(),
        };
        if (TryPredict(new RoadMoveSyncEventData(message), message.UpTime))
        {
            CalculateBuildingPath(message.RoadList);
            Send(ModifyRoadUp.Types.MessageEnum.CommondId, message);
        }
    }

    public static void NotifyRoadRemove(IEnumerable<TileCoordinateEntity> coordinates)
    {
        var message = new RemoveRoadUp { Coordinate = { OnWire(coordinates) }, UpTime = Utility.GetServerTime() };
        if (TryPredict(new RoadRemoveSyncEventData(message), message.UpTime))
        {
            CalculateBuildingPath(message.RoadList);
            Send(RemoveRoadUp.Types.MessageEnum.CommondId, message);
        }
    }

    /// <summary>
    /// Goes through the one-off work of a road edit without making one: the checks, the connections, and the messages out and
    /// back, on a road of the city as it stands. It changes and sends nothing.
    /// </summary>
    public static void PrepareRoadEdits()
    {
        var buildings = Player.PlayerDataBuilding;
        foreach (var building in buildings.Buildings)
            buildings.IsConnectedWithCastle(Player, building.BuildingId);

        var time = Utility.GetServerTime();
        var tiles = Player.PlayerDataRoad.RoadInfoEntityDic.Values.Take(1).Select(road => road.TileCoordinate).ToList();
        var built = new BuildRoadUp { Coordinate = { OnWire(tiles) }, UpTime = time };
        var removed = new RemoveRoadUp { Coordinate = { OnWire(tiles) }, UpTime = time };
        new RoadBuildSyncEventData(built) { UpdateTime = time }.IsEventValid(Player);
        new RoadRemoveSyncEventData(removed) { UpdateTime = time }.IsEventValid(Player);
        CalculateBuildingPath(built.RoadList);
        removed.RoadList.AddRange(built.RoadList);

        // The table of roads, on a copy of its own: a road laid and taken up.
        var roads = new PlayerDataRoad();
        roads.AddRoadByCoord(tiles.Select(tile => new RoadInfoEntity(tile.X, tile.Z, CityRoadType.Movable)));
        roads.RemoveRoadByCoords(removed.Coordinate);

        BuildRoadUp.Parser.ParseFrom(built.ToByteArray());
        RemoveRoadUp.Parser.ParseFrom(removed.ToByteArray());
        var answer = new SynchDataInfo();
        BuildRoadDown.Parser.ParseFrom(new BuildRoadDown { Coordinate = { built.Coordinate }, SynchDataInfo = answer }.ToByteArray());
        RemoveRoadDown.Parser.ParseFrom(new RemoveRoadDown { Coordinate = { removed.Coordinate }, SynchDataInfo = answer }.ToByteArray());
    }

    /// <summary>Appends the road from the castle to each other building that has one.</summary>
    public static void CalculateBuildingPath(ICollection<RoadListInfo> roadListInfoList)
    {
        foreach (var building in Player.PlayerDataBuilding.Buildings)
        {
            if (!building.IsCastle && ConnectionOf(building.BuildingId) is { } connection)
                roadListInfoList.Add(connection);
        }
    }

    private static IEnumerable<Coordinate> OnWire(IEnumerable<TileCoordinateEntity> tiles) => tiles.Select(tile => tile.ToCoordinate());

    /// <summary>
    /// Each building's last road to the castle in its wire form, with the route it was made from. Messages are written out
    /// as they are sent and nothing changes one afterwards, so a road edit sends the same leg again for a route that it left
    /// as it was, or that it found again as it was: roads taken up and laid again give the old routes anew.
    /// </summary>
    private static readonly Dictionary<long, (IReadOnlyList<TileCoordinateEntity> Route, RoadListInfo Leg)> Connections = [];

    private static RoadListInfo? ConnectionOf(long buildingId)
    {
        if (Player.PlayerDataBuilding.RoadToCastle(Player, buildingId) is not { } route)
            return null;
        if (Connections.TryGetValue(buildingId, out var known) && IsSame(known.Route, route))
        {
            Connections[buildingId] = (route, known.Leg);
            return known.Leg;
        }

        var leg = Trip.Leg(buildingId, route);
        if (leg is not null)
            Connections[buildingId] = (route, leg);
        return leg;
    }

    private static bool IsSame(IReadOnlyList<TileCoordinateEntity> route, IReadOnlyList<TileCoordinateEntity> other)
    {
        if (ReferenceEquals(route, other))
            return true;
        if (route.Count != other.Count)
            return false;
        for (var i = 0; i < route.Count; i++)
        {
            if (route[i] != other[i])
                return false;
        }

        return true;
    }
}
