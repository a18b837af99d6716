/*
 * Ends an upgrade at the queue entry's own end time, first in the player's state and then by a
 * notice. A speed-up that finishes the queue calls FinishUpgrade itself and skips that notice.
 */
namespace Roadstead.Client.Gameplay;

/// <summary>A vehicle completes its upgrade.</summary>
public sealed class InternalBuildingUpgradeFinishSyncEventData : InternalSyncEventData
{
    public InternalBuildingUpgradeFinishSyncEventData(BuildQueueEntity queue)
    {
        BuildQueueEntity = queue;
        UpdateTime = queue.overTime;
    }

    public BuildQueueEntity BuildQueueEntity { get; }

    public override void DirectUpdate(PlayerData player)
    {
        BuildQueueManager.FinishUpgrade(player, BuildQueueEntity);
        PlayerNetManager.NotifyBuildQueueEnd(BuildQueueEntity.bqid);
    }
}
