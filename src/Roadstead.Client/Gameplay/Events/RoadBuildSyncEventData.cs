/*
 * Pays for the requested tiles, creates them and then updates the buildings' connection to the
 * main building. The announcement comes last, so listeners run after that update and receive the
 * roads that were created.
 */
namespace Roadstead.Client.Gameplay;

/// <summary>The player lays road tiles.</summary>
public sealed class RoadBuildSyncEventData(BuildRoadUp request) : SyncEventData
{
    public BuildRoadUp BuildRoadUp => request;

    public override bool IsEventValid(PlayerData player) =>
        base.IsEventValid(player) && RoadBuildingManager.CheckRoadBuildConditions(player, request);

    public override void DirectUpdate(PlayerData player)
    {
        RoadBuildingManager.SubAllCostBuildRoad(player, request);
        var roads = RoadBuildingManager.CreateRoad(player, request);
        RoadBuildingManager.UpdateBuildingConnectMainBuilding(player);
        EventHelper.RoadBuildAction?.Invoke(roads);
    }
}
