/*
 * Pays for an upgrade and then takes one of two paths: the immediate diamond type raises the level
 * at once and announces a finish, while any other type queues the work and announces a beginning.
 */
namespace Roadstead.Client.Gameplay;

/// <summary>The player upgrades a building: with a vehicle, or at once for diamonds.</summary>
public sealed class BuildingUpgradeSyncEventData(BuildingUpgradeUp request) : SyncEventData
{
    public BuildingUpgradeUp PBuildingUpgradeUp => request;

    public override bool IsEventValid(PlayerData player) =>
        base.IsEventValid(player) && BuildingManager.CheckBuildingUpgradeConditions(player, request);

    public override void DirectUpdate(PlayerData player)
    {
        // An unknown building id ends the event before anything is paid.
        if (player.PlayerDataBuilding.GetBuildingInfoEntityById(request.Bid) is not { } building)
            return;

        BuildingManager.SubAllCostUpgrade(player, request);
        // Both paths aim one level up, so a building at level 3 goes to 4.
        var nextLevel = building.Level + 1;
        if (request.BuildingBuildType == BuildingBuildType.ImmediateDiamond)
        {
            BuildingManager.UpgradeBuilding(player, building.BuildingId, nextLevel, isInstant: true);
            EventHelper.BuildingFinishUpgradeAction?.Invoke(building);
        }
        else
        {
            BuildQueueManager.addUpgradeBuildQueue(player, request, nextLevel, building.TypeId, building.BuildingId);
            EventHelper.BuildingBeginUpgradeAction?.Invoke(building);
        }
    }
}
