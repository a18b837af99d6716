/*
 * Builds, moves and removes roads on the client first and then tells the server. Each action
 * stamps a message with the server time, applies it locally through TryPredict, and only if that
 * succeeds adds the buildings' routes and sends it. The routes come from the player's own road
 * data, so they have to be worked out between the prediction and the sending.
 */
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
            // Before the prediction this would search the old roads and miss a building that the
            // new tiles connect.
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

    /// <summary>Appends the road from the castle to each other building that has one.</summary>
    public static void CalculateBuildingPath(ICollection<RoadListInfo> roadListInfoList)
    {
        // Every building is searched again, since one changed tile can join or cut off many. The
        // castle is skipped because its route is just the entrance twice. The list is only added
        // to, so it should start empty.
        foreach (var building in Player.PlayerDataBuilding.Buildings)
        {
            if (!building.IsCastle && ConnectionOf(building.BuildingId) is { } connection)
                roadListInfoList.Add(connection);
        }
    }

    private static IEnumerable<Coordinate> OnWire(IEnumerable<TileCoordinateEntity> tiles) => tiles.Select(tile => tile.ToCoordinate());

    private static RoadListInfo? ConnectionOf(long buildingId) =>
        Trip.Leg(buildingId, Player.PlayerDataBuilding.ConnectWithCastleStateList(Player, buildingId));
}
