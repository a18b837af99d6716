/*
 * Removes the tiles and then updates the buildings' connection to the main building, since a lost
 * tile can cut a route. Listeners are called last, with the list of removed roads.
 */
namespace Roadstead.Client.Gameplay;

/// <summary>The player removes road tiles, without a refund.</summary>
public sealed class RoadRemoveSyncEventData(RemoveRoadUp request) : SyncEventData
{
    public RemoveRoadUp RemoveRoadUp => request;

    public override bool IsEventValid(PlayerData player) =>
        base.IsEventValid(player) && RoadBuildingManager.CheckRoadRemoveConditions(player, request);

    public override void DirectUpdate(PlayerData player)
    {
        var removed = RoadBuildingManager.DoRemoveRoad(player, request);
        RoadBuildingManager.UpdateBuildingConnectMainBuilding(player);
        EventHelper.RoadRemoveAction?.Invoke(removed);
    }
}
