namespace Roadstead.Client.Gameplay;

// Finds the work that falls due. This runs every frame, so it allocates nothing until something finishes.
public sealed partial class PlayerData
{
    /// <summary>Sets the state's time, also backwards.</summary>
    public void NormalUpdateState(long updateTime) => UpdateTime = updateTime;

    /// <summary>The earliest finish due by the given time; an upgrade wins a tie. Asking also moves the vehicles' tasks on.</summary>
    public InternalSyncEventData? GetNextInternalEvent(long updateTime)
    {
        var upgrade = GetNextBuildingInternalEvent(updateTime);
        var transport = GetNextBuildingTransportInternalEvent(updateTime);
        return upgrade is null || transport?.UpdateTime < upgrade.UpdateTime ? transport : upgrade;
    }

    public InternalSyncEventData? GetNextBuildingInternalEvent(long updateTime) =>
        AdvanceQueues(BuildQueueOperationType.Upgrade, updateTime) is { } due ? new InternalBuildingUpgradeFinishSyncEventData(due) : null;

    public InternalSyncEventData? GetNextBuildingTransportInternalEvent(long updateTime) =>
        AdvanceQueues(BuildQueueOperationType.Transport, updateTime) is { } due
            ? new InternalBuildingTransportFinishSyncEventData(due)
            : null;

    // Marches, area unlocking, training and treatment have no timed events.
    public InternalSyncEventData? GetNextMarchInternalEvent(long updateTime) => null;

    public InternalSyncEventData? GetNextUnlockingAreaInternalEvent(long updateTime) => null;

    public InternalSyncEventData? GetNextTrainningInternalEvent(long updateTime) => null;

    public InternalSyncEventData? GetNextTreatSoldierInternalEvent(long updateTime) => null;

    /// <summary>Moves on the tasks of the queues with this operation, and returns the one that is due first, if any is.</summary>
    private BuildQueueEntity? AdvanceQueues(BuildQueueOperationType operation, long time)
    {
        BuildQueueEntity? earliest = null;
        foreach (var queue in PlayerDataBuildQueueData.Queues)
        {
            if (queue.operationType != operation || !queue.IsInService)
                continue;

            foreach (var task in queue.BuildingPointQueue)
                AdvanceTask(task, time);

            if (earliest is null || queue.overTime < earliest.overTime)
                earliest = queue;
        }

        return earliest?.overTime <= time ? earliest : null;
    }

    /// <summary>Moves a task by at most one state, so that listeners hear of every start before its arrival.</summary>
    private static void AdvanceTask(BuildingTask task, long time)
    {
        if (task.TaskState == BuildingTaskStateEnum.Excuting && task.ArriveTime <= time)
        {
            task.TaskState = BuildingTaskStateEnum.Finish;
            EventHelper.BuildingQueueTaskFinish?.Invoke(task);
        }
        else if (task.TaskState == BuildingTaskStateEnum.WaitStart && task.StartTime <= time)
        {
            task.TaskState = BuildingTaskStateEnum.Excuting;
            EventHelper.BuildingQueueTaskBegin?.Invoke(task);
        }
    }
}
