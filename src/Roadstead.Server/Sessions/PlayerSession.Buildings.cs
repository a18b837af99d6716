/*
 * Answers requests that place, move, upgrade, supply or speed up buildings, or report a finished
 * job. Each handler runs its rule through Attempt or AttemptAt, which turn a Rejection into an
 * error frame, and then calls SendBuilding. Records are looked up after the rule has run, so the
 * answer shows the city as it now stands.
 */
namespace Roadstead.Server;

internal sealed partial class PlayerSession
{
    private void PlaceBuilding(BuildingBuildUp request)
    {
        AttemptAt(request.UpTime, () => BuildingRules.Place(city, request.Buildingid, request.TypeId, Tile.From(request.Coordinate)));
        SendBuilding(city.FindBuilding(request.Buildingid));
    }

    private void MoveBuilding(BuildingMoveUp request)
    {
        AttemptAt(request.UpTime, () => BuildingRules.Move(city, request.Bid, Tile.From(request.Coordinate)));
        SendBuilding(city.FindBuilding(request.Bid));
    }

    private void Upgrade(BuildingUpgradeUp request)
    {
        AttemptAt(request.UpTime, () =>
        {
            if (request.BuildingBuildType == BuildingBuildType.ImmediateDiamond)
                BuildingRules.UpgradeAtOnce(city, request.Bid);
            else
                BuildingRules.UpgradeByVehicle(city, request.Bid, request.Bqid, request.RoadList, request.UpTime);
        });
        SendBuilding(city.FindBuilding(request.Bid), city.FindQueue(request.Bqid));
    }

    private void Transport(TranportResourceUp request)
    {
        var load = request.CurrencyBaseInfo.Select(Amount.From).ToList();
        AttemptAt(request.UpTime, () => QueueRules.Transport(city, request.Bqid, request.Bid, load, request.RoadList, request.UpTime));
        SendBuilding(city.FindBuilding(request.Bid), city.FindQueue(request.Bqid));
    }

    private void SpeedUp(BuildingSpeedUp request)
    {
        AttemptAt(request.UpTime, () => QueueRules.SpeedUp(city, request));
        // Finish leaves Target set, so the building is still found when the speed-up has just
        // ended the job.
        var queue = city.FindQueue(request.Bqid);
        SendBuilding(queue?.Target, queue, Block().WithStack(request.ItemId));
    }

    private void FinishJob(FinishBuildQueueUp request)
    {
        var queue = city.FindQueue(request.Bqid);
        // With an OverTime of 12,500, a report at 11,000 is dropped, but one at 11,500 is within
        // the tolerance. An idle queue passes too; Finish then changes nothing.
        if (queue is not null && QueueRules.IsStillWorking(queue, _now))
            return;

        Attempt(() => QueueRules.Finish(QueueRules.Existing(city, request.Bqid)));
        SendBuilding(queue?.Target, queue);
    }

    private void SendBuilding(Building? building, BuildQueue? queue = null, StateBlock? block = null)
    {
        // The message holds one queue, so other running jobs on this building travel in the block.
        var otherJobs = city.Queues.Where(other => other != queue && other.IsBusy && other.Target == building);
        Send(Down.Building, new BuildingBuildDown
        {
            BuildingInfo = building?.ToWire(),
            BuildQueueBaseInfo = queue?.ToWire(),
            SynchDataInfo = (block ?? Block()).WithQueues(otherJobs).Message,
        });
    }
}
