namespace Roadstead.Client.Gameplay;

/// <summary>One drive or stop of a vehicle's trip. Times are server milliseconds.</summary>
public sealed class BuildingTask(
    long startTime,
    long arriveTime,
    List<TileCoordinateEntity> roadList,
    long targetBuildingId,
    BuildingTaskTypeEnum taskType,
    BuildingTaskStateEnum taskState)
{
    public BuildingTask()
        : this(0, 0, [], 0, BuildingTaskTypeEnum.None, BuildingTaskStateEnum.None)
    {
    }

    public long ArriveTime { get; set; } = arriveTime;

    public long StartTime { get; set; } = startTime;

    /// <summary>The tiles in driving order; for a stop, the one tile where the vehicle stands.</summary>
    public List<TileCoordinateEntity> RoadList { get; set; } = roadList;

    public long TargetBuildingId { get; set; } = targetBuildingId;

    public BuildingTaskTypeEnum TaskType { get; set; } = taskType;

    public BuildingTaskStateEnum TaskState { get; set; } = taskState;

    /// <summary>
    /// The index in <see cref="RoadList"/> from which a vehicle that joins the task now drives on: one past the last tile
    /// at the very moment of arrival. Asking after the arrival finishes the task.
    /// </summary>
    public int GetStartPathIndex(long serverTime)
    {
        if (RoadList.Count == 0)
            return 0;

        if (ArriveTime < serverTime)
        {
            TaskState = BuildingTaskStateEnum.Finish;
            return RoadList.Count - 1;
        }

        var left = ArriveTime - serverTime;
        var total = GetTotalTime();
        if (left > total)
            return 0;

        var index = total == 0 ? 0 : (int)((1 - (float)left / total) * RoadList.Count);
        RuleTrace.Write($"剩余时间:{left}|{total}|index={index}");
        return index;
    }

    /// <summary>The length of the task in milliseconds.</summary>
    public long GetTotalTime() => ArriveTime - StartTime;

    /// <summary>Seconds until the arrival, rounded up; negative afterwards.</summary>
    public int GetLeftTimeSec(long serverTime) => TimeUnits.CeilingSeconds(ArriveTime - serverTime);

    /// <summary>Shifts the task so that it starts at the given time and lasts as long as before.</summary>
    public void Reschedule(long start) => (StartTime, ArriveTime) = (start, start + GetTotalTime());
}
