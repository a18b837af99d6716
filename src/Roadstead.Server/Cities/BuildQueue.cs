namespace Roadstead.Server;

/// <summary>A construction vehicle. When it turns idle it keeps the target and the times of its last job, as the client does.</summary>
internal sealed class BuildQueue(long id)
{
    private const int InService = 1;

    public long Id => id;

    public BuildQueueOperationType Operation { get; set; }

    public Building? Target { get; set; }

    public long StartTime { get; set; }

    /// <summary>When the job is done.</summary>
    public long OverTime { get; set; }

    /// <summary>When the job would be done without speed-ups.</summary>
    public long EndTime { get; set; }

    public IReadOnlyList<Amount> Load { get; set; } = [];

    public bool IsBusy => Operation != BuildQueueOperationType.Idle;

    public BuildQueueBaseInfo ToWire() => new()
    {
        Bqid = id,
        Bid = Target?.Id ?? 0,
        OperationType = Operation,
        BuildQueueState = InService,
        StartTime = StartTime,
        OverTime = OverTime,
        EndTime = EndTime,
        CurrencyBaseInfo = { Load.Select(amount => amount.ToWire()) },
    };
}
