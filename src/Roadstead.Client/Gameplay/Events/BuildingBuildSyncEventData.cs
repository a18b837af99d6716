namespace Roadstead.Client.Gameplay;

/// <summary>The player places a new building, which starts as a site at level 0.</summary>
public sealed class BuildingBuildSyncEventData(BuildingBuildUp request) : SyncEventData
{
    public BuildingBuildUp Prt_NotifyBuildingBuild => request;

    public override bool IsEventValid(PlayerData player) =>
        base.IsEventValid(player) && BuildingManager.CheckBuildingBuildConditions(player, request);

    public override void DirectUpdate(PlayerData player)
    {
        BuildingManager.SubAllCost(player, request);
        var building = BuildingManager.CreateBuilding(player, request);
        EventHelper.BuildingBuiltAction?.Invoke(building);
    }
}
