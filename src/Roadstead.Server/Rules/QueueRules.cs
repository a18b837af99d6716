namespace Roadstead.Server;

/// <summary>The jobs of the construction vehicles: starting, speeding up and finishing them.</summary>
internal static class QueueRules
{
    /// <summary>How far, in milliseconds, a client's clock may run ahead when it reports the end of a job.</summary>
    private const long EarlyFinishTolerance = 1_000;

    public static BuildQueue Idle(City city, long id)
    {
        var queue = Existing(city, id);
        Require(!queue.IsBusy, ResultCode.SpecifiedBuildingQueueIsBusy);
        return queue;
    }

    public static void Begin(BuildQueue queue, BuildQueueOperationType operation, Building target, long time, long duration)
    {
        queue.Operation = operation;
        queue.Target = target;
        queue.StartTime = time;
        queue.OverTime = queue.EndTime = time + duration;
    }

    public static void Transport(City city, long queueId, long targetId, List<Amount> load, IReadOnlyList<RoadListInfo> route, long time)
    {
        var queue = Idle(city, queueId);
        var target = BuildingRules.Existing(city, targetId);
        Require(load.All(amount => Stocks.IsGoods(amount.Resource)), ResultCode.TranportResourcetypeError);
        Require(load.All(amount => amount.Count is > 0 and <= Stocks.MaxCount), ResultCode.TranportResourcecountError);
        Require(Costs.CanPay(city, load), ResultCode.TranportResourcecountError);
        Require(RoadRules.IsConnected(city, target), ResultCode.RoadEndError);
        var duration = Routes.TravelTime(city, route, target);

        Costs.Pay(city, load);
        queue.Load = load;
        Begin(queue, BuildQueueOperationType.Transport, target, time, duration);
    }

    /// <summary>Does nothing to an idle queue: its job ended while the player was choosing.</summary>
    public static void SpeedUp(City city, BuildingSpeedUp request)
    {
        var queue = Existing(city, request.Bqid);
        if (!queue.IsBusy)
            return;

        Require(queue.Operation == BuildQueueOperationType.Upgrade, ResultCode.TranportQueueNotSpeedUp);
        var left = Math.Max(0, queue.OverTime - request.UpTime);
        switch (request.SpeedUpCostType)
        {
            case SpeedUpCostType.TypeItem:
                var seconds = ItemRules.SpendForSeconds(city, request.ItemId, request.Num);
                left -= Math.Min(left, Math.Min(left, seconds) * TimeSpan.MillisecondsPerSecond);
                break;
            case SpeedUpCostType.TypeRecharge:
                Costs.PayForSeconds(city, left / TimeSpan.MillisecondsPerSecond);
                left = 0;
                break;
            default:
                throw new Rejection(ResultCode.ItemErrorParams);
        }

        queue.OverTime = request.UpTime + left;
        if (left == 0)
            Finish(queue);
    }

    /// <summary>Whether a report of the job's end comes too soon to be believed, or belongs to an earlier job.</summary>
    public static bool IsStillWorking(BuildQueue queue, long now) => queue.IsBusy && queue.OverTime > now + EarlyFinishTolerance;

    /// <summary>Completes the job, if there is one.</summary>
    public static void Finish(BuildQueue queue)
    {
        if (queue.Operation == BuildQueueOperationType.Upgrade)
            queue.Target!.Level++;
        foreach (var (resource, count) in queue.Load)
            queue.Target!.Store.Add(resource, count);

        queue.Operation = BuildQueueOperationType.Idle;
        queue.Load = [];
    }

    /// <summary>Finishes the jobs due by a time, each at its own moment, so that production sees its result from then on.</summary>
    public static List<BuildQueue> Settle(City city, long dueBy)
    {
        var due = city.Queues.Where(queue => queue.IsBusy && queue.OverTime <= dueBy).OrderBy(queue => queue.OverTime).ToList();
        foreach (var queue in due)
        {
            Production.AdvanceTo(city, Math.Max(city.ProducedUntil, queue.OverTime));
            Finish(queue);
        }

        return due;
    }

    public static BuildQueue Existing(City city, long id) =>
        city.FindQueue(id) ?? throw new Rejection(ResultCode.SpecifiedBuildingQueueIsNone);
}
