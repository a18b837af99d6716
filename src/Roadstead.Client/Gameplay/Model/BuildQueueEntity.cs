namespace Roadstead.Client.Gameplay;

/// <summary>A build queue: one construction vehicle and its current job. Times are server milliseconds.</summary>
public sealed class BuildQueueEntity(
    long bqid, long bid, BuildQueueOperationType operationType, long startTime, long overTime, int buildQueueState, long endTime)
{
    /// <summary>The <see cref="buildQueueState"/> of a vehicle that the player may use.</summary>
    public const int InServiceState = 1;

    public long bqid { get; } = bqid;

    /// <summary>The building being upgraded or supplied; left as it is when the queue turns idle.</summary>
    public long bid { get; set; } = bid;

    public BuildQueueOperationType operationType { get; set; } = operationType;

    public long startTime { get; set; } = startTime;

    /// <summary>When the work is done and the vehicle starts for home.</summary>
    public long overTime { get; set; } = overTime;

    /// <summary>The end as first planned: a speed-up moves only <see cref="overTime"/>.</summary>
    public long endTime { get; set; } = endTime;

    public int buildQueueState { get; set; } = buildQueueState;

    /// <summary>The trip of the current job. Empty for a job known only from server data.</summary>
    public List<BuildingTask> BuildingPointQueue { get; set; } = [];

    /// <summary>The load of a transport.</summary>
    public List<CurrencyBaseInfo> QueueResource { get; } = [];

    public bool IsInService => buildQueueState == InServiceState;

    public bool IsCanUse => IsInService && operationType == BuildQueueOperationType.Idle;

    public bool IsBusy => operationType is BuildQueueOperationType.Upgrade or BuildQueueOperationType.Transport;

    /// <summary>The planned length of the job in seconds, rounded up.</summary>
    public int GetTotalTime() => TimeUnits.CeilingSeconds(endTime - startTime);

    /// <summary>Seconds until the work is done, rounded up.</summary>
    public int GetLeftTime(long now) => Math.Max(0, TimeUnits.CeilingSeconds(overTime - now));

    /// <summary>Seconds until the vehicle is back at the castle, rounded up.</summary>
    public int GetLeftReturnTime(long now) => BuildingPointQueue is [.., var last] ? Math.Max(0, last.GetLeftTimeSec(now)) : 0;
}
