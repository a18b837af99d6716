namespace Roadstead.Client.Gameplay;

/// <summary>The player's build queues, in the order in which they arrived. None is ever removed.</summary>
public sealed class PlayerDataBuildQueue
{
    private readonly Dictionary<long, BuildQueueEntity> _buildQueueDic = [];

    public IReadOnlyDictionary<long, BuildQueueEntity> BuildQueueDic => _buildQueueDic;

    /// <summary>The queues as a collection that a per-frame loop can walk without allocating.</summary>
    public Dictionary<long, BuildQueueEntity>.ValueCollection Queues => _buildQueueDic.Values;

    public void SetBuildQueueData(IEnumerable<BuildQueueBaseInfo> queues)
    {
        foreach (var info in queues)
        {
            AddOrUpdateQueueEntity(
                info.Bqid, info.Bid, info.OperationType, info.StartTime, info.OverTime, info.BuildQueueState, info.EndTime);
        }

        NetEventHelper.OnBuildQueueUpdate?.Invoke();
    }

    /// <summary>
    /// A known queue is overwritten in place and keeps its trip and its load. A job that the server reports ended before
    /// its time here still sends its vehicle home.
    /// </summary>
    public BuildQueueEntity AddOrUpdateQueueEntity(
        long bqid, long bid, BuildQueueOperationType operationType, long startTime, long overTime, int buildQueueState, long endTime)
    {
        if (!_buildQueueDic.TryGetValue(bqid, out var queue))
            return _buildQueueDic[bqid] = new BuildQueueEntity(bqid, bid, operationType, startTime, overTime, buildQueueState, endTime);

        var job = queue.IsBusy ? queue.operationType : BuildQueueOperationType.Idle;
        queue.bid = bid;
        queue.operationType = operationType;
        queue.startTime = startTime;
        queue.overTime = overTime;
        queue.endTime = endTime;
        queue.buildQueueState = buildQueueState;
        if (job != BuildQueueOperationType.Idle && !queue.IsBusy)
            BuildQueueManager.EndedByServer(queue, job);

        return queue;
    }

    public BuildQueueEntity? GetBuildQueueById(long buildQueueId) => _buildQueueDic.GetValueOrDefault(buildQueueId);

    /// <summary>Whether the queue exists and is free to take work.</summary>
    public bool CheckBuildingQueueCountVaild(long bQid) => GetBuildQueueById(bQid) is { IsCanUse: true };

    public BuildQueueEntity? GetCanUseBuildingQueue()
    {
        foreach (var queue in Queues)
        {
            if (queue.IsCanUse)
                return queue;
        }

        return null;
    }

    public bool CheckBuildingIsUpgrade(long buildingId) => GetBuildQueueWithBuildingId(buildingId) is not null;

    /// <summary>The queue that is upgrading the building. One that only supplies it does not count.</summary>
    public BuildQueueEntity? GetBuildQueueWithBuildingId(long buildingId)
    {
        foreach (var queue in Queues)
        {
            if (queue.bid == buildingId && queue.operationType == BuildQueueOperationType.Upgrade)
                return queue;
        }

        return null;
    }
}
