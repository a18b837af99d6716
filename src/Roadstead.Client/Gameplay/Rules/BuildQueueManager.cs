using Roadstead.Client.Foundation;

namespace Roadstead.Client.Gameplay;

/// <summary>Starts and ends the jobs of the construction vehicles.</summary>
public static class BuildQueueManager
{
    /// <summary>From the seconds of the tables to server milliseconds.</summary>
    public const int TimeScale = TimeUnits.MillisecondsPerSecond;

    /// <summary>The queue id that asks for whichever vehicle is free.</summary>
    public const long AnyQueue = -1;

    /// <summary>Sends the request's vehicle along the request's route to raise a building to its next level.</summary>
    public static void addUpgradeBuildQueue(PlayerData player, BuildingUpgradeUp request, int nextLevel, int buildingType, long buildingId)
    {
        if (GameTables.Level(buildingType, nextLevel) is not { } level || FindFreeQueue(player, request.Bqid) is not { } queue)
            return;

        var trip = new TripSchedule(request.UpTime);
        trip.Follow(request.RoadList, BuildingTaskTypeEnum.GoToConstructionBuilding);
        trip.Stand((long)level.BuildTime * TimeScale, buildingId, BuildingTaskTypeEnum.DoConstruction);
        Dispatch(player, queue, BuildQueueOperationType.Upgrade, buildingId, trip);

        EventHelper.BuildingQueueBeginUpgradeAction?.Invoke(queue);
        EventHelper.OnChangeBuildingQueue?.Invoke();
    }

    /// <summary>Sends the request's vehicle along the request's route with its load.</summary>
    public static void AddTransportBuildQueue(PlayerData player, TranportResourceUp request)
    {
        if (FindFreeQueue(player, request.Bqid) is not { } queue)
            return;

        var trip = new TripSchedule(request.UpTime);
        trip.Follow(request.RoadList, BuildingTaskTypeEnum.TransportResource);
        Dispatch(player, queue, BuildQueueOperationType.Transport, request.Bid, trip);
        queue.QueueResource.Clear();
        queue.QueueResource.AddRange(request.CurrencyBaseInfo.Where(load => load.CurrencyCount > 0));

        EventHelper.BuildingQueueBeginTransportAction?.Invoke(queue);
        EventHelper.OnChangeBuildingQueue?.Invoke();
    }

    /// <summary>Does nothing: placing a building involves no vehicle.</summary>
    public static void modifyUpgradeBuildQueue(PlayerData player, BuildingBuildUp request)
    {
    }

    /// <summary>Counts the vehicles in service, and how many of them are at work.</summary>
    public static int GetMaxCanUseQueue(PlayerData player, out int curUsing)
    {
        var queues = player.PlayerDataBuildQueueData.Queues;
        curUsing = queues.Count(queue => queue.IsInService && queue.IsBusy);
        return queues.Count(queue => queue.IsInService);
    }

    /// <summary>The queue with this id, or the first for <see cref="AnyQueue"/>, provided that it can take work.</summary>
    internal static BuildQueueEntity? FindFreeQueue(PlayerData player, long queueId)
    {
        var queues = player.PlayerDataBuildQueueData;
        if (queueId == AnyQueue)
            return queues.GetCanUseBuildingQueue();

        return queues.CheckBuildingQueueCountVaild(queueId) ? queues.GetBuildQueueById(queueId) : null;
    }

    /// <summary>Raises the building's level and frees the vehicle, which is freed even when its building is unknown.</summary>
    internal static void FinishUpgrade(PlayerData player, BuildQueueEntity queue)
    {
        var building = player.PlayerDataBuilding.GetBuildingInfoEntityById(queue.bid);
        if (building is not null)
            building.Level++;

        // However early or late the work ends, the player sees the whole drive home.
        if (queue.BuildingPointQueue is [.., var driveHome])
            driveHome.Reschedule(Utility.GetServerTime());
        queue.operationType = BuildQueueOperationType.Idle;

        if (building is not null)
            EventHelper.BuildingFinishUpgradeAction?.Invoke(building);
        EventHelper.BuildingQueueFinishUpgradeAction?.Invoke(queue);
        EventHelper.OnChangeBuildingQueue?.Invoke();
    }

    /// <summary>
    /// Frees the vehicle of a job that the server has ended: the building and its load come from the server, so only the
    /// drive home is left to show.
    /// </summary>
    internal static void EndedByServer(BuildQueueEntity queue, BuildQueueOperationType job)
    {
        if (queue.BuildingPointQueue is [.., var driveHome])
            driveHome.Reschedule(Utility.GetServerTime());

        var ended = job == BuildQueueOperationType.Upgrade
            ? EventHelper.BuildingQueueFinishUpgradeAction
            : EventHelper.BuildingQueueFinishTransportAction;
        ended?.Invoke(queue);
        EventHelper.OnChangeBuildingQueue?.Invoke();
    }

    /// <summary>Adds the load to what the building carries and frees the vehicle.</summary>
    internal static void FinishTransport(PlayerData player, BuildQueueEntity queue)
    {
        if (player.PlayerDataBuilding.GetBuildingInfoEntityById(queue.bid) is { CarryResourceDict: var store })
        {
            foreach (var load in queue.QueueResource.Where(load => load.CurrencyCount > 0))
            {
                if (!store.TryAdd(load.CurrencyType, load))
                    store[load.CurrencyType].CurrencyCount += load.CurrencyCount;
            }
        }

        queue.operationType = BuildQueueOperationType.Idle;
        EventHelper.BuildingQueueFinishTransportAction?.Invoke(queue);
        EventHelper.OnChangeBuildingQueue?.Invoke();
    }

    /// <summary>Gives the queue a job that is done when the trip so far ends, and adds the drive home.</summary>
    private static void Dispatch(PlayerData player, BuildQueueEntity queue, BuildQueueOperationType job, long buildingId, TripSchedule trip)
    {
        queue.bid = buildingId;
        queue.operationType = job;
        queue.startTime = trip.Start;
        queue.overTime = queue.endTime = trip.End;

        var wayHome = player.PlayerDataBuilding.GetShortestRoadInConnectedStation(player, buildingId) ?? [];
        wayHome.Reverse();
        trip.Drive(wayHome, buildingId, BuildingTaskTypeEnum.RetureCastle);
        queue.BuildingPointQueue = trip.Tasks;
    }
}
