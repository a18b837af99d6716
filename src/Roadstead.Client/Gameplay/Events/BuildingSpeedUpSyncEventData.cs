namespace Roadstead.Client.Gameplay;

/// <summary>The player shortens an upgrade with items, or ends it with diamonds.</summary>
public sealed class BuildingSpeedUpSyncEventData(BuildingSpeedUp request) : SyncEventData
{
    public BuildingSpeedUp PBuildingSpeedUp => request;

    public override bool IsEventValid(PlayerData player) =>
        base.IsEventValid(player) && BuildingManager.CheckBuildingSpeedUpConditions(player, request);

    public override void DirectUpdate(PlayerData player)
    {
        var finished = BuildingManager.SpeedUpBuilding(player, request);
        if (player.PlayerDataBuildQueueData.GetBuildQueueById(request.Bqid) is not { } queue
            || player.PlayerDataBuilding.GetBuildingInfoEntityById(queue.bid) is not { } building)
        {
            return;
        }

        // The speed-up message itself tells the server, so this finish is not reported separately.
        if (finished)
            BuildQueueManager.FinishUpgrade(player, queue);

        EventHelper.BuildingSpeedUpAction?.Invoke(building);
    }
}
