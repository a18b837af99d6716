/*
 * Moves the tile and then updates the buildings' connection to the main building, since a moved
 * tile can join or break a route. Listeners are called last and receive no details.
 */
namespace Roadstead.Client.Gameplay;

/// <summary>The player moves one road tile, which is free.</summary>
public sealed class RoadMoveSyncEventData(ModifyRoadUp request) : SyncEventData
{
    public ModifyRoadUp ModifyRoadUp => request;

    public override bool IsEventValid(PlayerData player) =>
        base.IsEventValid(player) && RoadBuildingManager.CheckRoadMoveConditions(player, request);

    public override void DirectUpdate(PlayerData player)
    {
        RoadBuildingManager.DoMoveRoad(player, request);
        RoadBuildingManager.UpdateBuildingConnectMainBuilding(player);
        EventHelper.RoadMoveAction?.Invoke();
    }
}
