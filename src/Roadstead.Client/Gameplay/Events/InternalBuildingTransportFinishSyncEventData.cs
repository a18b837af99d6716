/*
 * Takes its time from the end of the queue entry, so the delivery is applied when the vehicle is
 * due. The player's state changes first, and the notice with the queue id follows.
 */
namespace Roadstead.Client.Gameplay;

/// <summary>A vehicle delivers its load.</summary>
public sealed class InternalBuildingTransportFinishSyncEventData : InternalSyncEventData
{
    public InternalBuildingTransportFinishSyncEventData(BuildQueueEntity queue)
    {
        PBuildQueueEntity = queue;
        UpdateTime = queue.overTime;
    }

    public BuildQueueEntity PBuildQueueEntity { get; }

    public override void DirectUpdate(PlayerData player)
    {
        BuildQueueManager.FinishTransport(player, PBuildQueueEntity);
        PlayerNetManager.NotifyBuildQueueEnd(PBuildQueueEntity.bqid);
    }
}
