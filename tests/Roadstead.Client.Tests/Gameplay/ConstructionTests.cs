/*
 * Follows vehicles from the start of a job to the drive home, with finishes, speed-ups and server
 * updates on the way. The tests start work with a request through StartUpgrade or TrySend, or
 * place it directly with Push, then move the clock with AdvanceTo. The constructor adds one
 * building site and subscribes to the events, which write to _heard in the order they are raised.
 * Many assertions are therefore about order as well as state.
 */
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.Tests.Gameplay;

/// <summary>Vehicles' trips, their timed finishes and speed-ups.</summary>
public sealed class ConstructionTests : CityTest
{
    private const BuildQueueOperationType Upgrade = BuildQueueOperationType.Upgrade;
    private const BuildQueueOperationType Transport = BuildQueueOperationType.Transport;
    /// <summary>
    /// No building has this id. It only labels the first leg of a route, whose end is a depot stop.
    /// </summary>
    private const long DepotId = 77;
    private const long Stack = 9;

    private readonly List<string> _heard = [];
    private readonly BuildingInfoEntity _site;

    public ConstructionTests()
    {
        // The base constructor has already set up the city. The site gets id 2 and, at z = 25,
        // borders the street; it is added before the subscriptions, so _heard starts empty.
        _site = Add(House, 25, level: 0);
        EventHelper.BuildingBeginUpgradeAction += _ => _heard.Add("building begins");
        EventHelper.BuildingFinishUpgradeAction += _ => _heard.Add("building done");
        EventHelper.BuildingSpeedUpAction += _ => _heard.Add("sped up");
        EventHelper.BuildingQueueBeginUpgradeAction += queue => _heard.Add($"upgrade {queue.bqid} begins");
        EventHelper.BuildingQueueFinishUpgradeAction += queue => _heard.Add($"upgrade {queue.bqid} done");
        EventHelper.BuildingQueueFinishTransportAction += queue => _heard.Add($"transport {queue.bqid} done");
    }

    [Fact]
    public void An_upgrade_past_a_depot_is_five_tasks_and_finishes_once_on_time()
    {
        StartUpgrade();

        // The legs have four and six tiles at 500 ms each, with a 2,000 ms stop between them and
        // 60 seconds of work after. The way home is the last leg reversed, without the tile the
        // vehicle stands on and with the castle entrance at (20, 24) added.
        Assert.Equal(
            [
                (BuildingTaskTypeEnum.GetResource, 0, 2000, DepotId, "20,24 21,24 22,24 23,24"),
                (BuildingTaskTypeEnum.StopInResourcePoint, 2000, 4000, DepotId, "23,24"),
                (BuildingTaskTypeEnum.GoToConstructionBuilding, 4000, 7000, _site.BuildingId, "21,24 22,24 23,24 24,24 25,24 26,24"),
                (BuildingTaskTypeEnum.DoConstruction, 7000, 67000, _site.BuildingId, "26,24"),
                (BuildingTaskTypeEnum.RetureCastle, 67000L, 70000L, _site.BuildingId, "25,24 24,24 23,24 22,24 21,24 20,24"),
            ],
            Queue(1).BuildingPointQueue.Select(task =>
                (task.TaskType, task.StartTime - T, task.ArriveTime - T, task.TargetBuildingId, Show(task.RoadList)!)));
        // The end of the upgrade and the total time leave out the drive home.
        Assert.Equal((T, T + 67000, 67), (_site.StartTime(Player), _site.EndTime(Player), Queue(1).GetTotalTime()));

        // The finish is due at exactly 67,000: one millisecond earlier the level is still 0.
        AdvanceTo(T + 66999);
        Assert.Equal(0, _site.Level);

        AdvanceTo(T + 67000);
        Assert.Equal(1, _site.Level);

        AdvanceTo(T + 99000);
        Assert.True(Queue(1).IsCanUse);
        Assert.Equal(["upgrade 1 begins", "building begins", "building done", "upgrade 1 done"], _heard);
    }

    [Fact]
    public void Each_task_is_announced_when_it_begins_and_when_it_ends_even_across_a_long_frame()
    {
        // Subscribed before the start, because the first task is announced as soon as the upgrade
        // begins.
        List<string> tasks = [];
        EventHelper.BuildingQueueTaskBegin += task => tasks.Add($"+{task.TaskType}");
        EventHelper.BuildingQueueTaskFinish += task => tasks.Add($"-{task.TaskType}");
        StartUpgrade();

        AdvanceTo(T + 5000);
        // The jump passes the ends at 2,000 and 4,000. The end of the stop is announced only in
        // the next update, after the following drive has begun.
        Assert.Equal(["+GetResource", "-GetResource", "+StopInResourcePoint", "+GoToConstructionBuilding"], tasks);

        AdvanceTo(T + 5020);
        Assert.Equal(["-StopInResourcePoint"], tasks[4..]);
    }

    [Fact]
    public void A_late_finish_still_shows_the_whole_drive_home()
    {
        StartUpgrade();

        AdvanceTo(T + 90000);

        // The work was due at 67,000 but is noticed at 90,000. The drive home starts from then and
        // keeps its full 3 seconds.
        Assert.Equal((T + 90000, 3), (Queue(1).BuildingPointQueue[^1].StartTime, Queue(1).GetLeftReturnTime(T + 90000)));
    }

    /// <summary>
    /// The earlier time finishes first, even when it lies before the current state. On a tie queue
    /// 1 comes first, and work due at 3,001 is not done at 3,000.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, "transport 2 done,upgrade 1 done")]
    [InlineData(1000, 1000, "upgrade 1 done,transport 2 done")]
    [InlineData(-5000, 1000, "upgrade 1 done,transport 2 done")]
    [InlineData(-1000, -5000, "transport 2 done,upgrade 1 done")]
    [InlineData(3001, 3000, "transport 2 done")]
    public void Work_finishes_in_order_of_time_also_when_the_server_puts_it_in_the_past(long upgradeAt, long transportAt, string order)
    {
        Push(QueueInfo(1, Upgrade, _site.BuildingId, T + upgradeAt), QueueInfo(2, Transport, _site.BuildingId, T + transportAt));

        AdvanceTo(T + 3000);
        // The second update at the same time must not finish anything again.
        AdvanceTo(T + 3000);

        Assert.Equal(order.Split(','), _heard.Where(line => line != "building done"));
        Assert.Equal(upgradeAt <= 3000 ? 1 : 0, _site.Level);
        // Finishing work from the past must not leave the state's time behind.
        Assert.Equal(T + 3000, Player.UpdateTime);
    }

    [Fact]
    public void A_queue_is_freed_when_its_building_is_unknown_but_never_while_out_of_service()
    {
        // Its finish time is 0 and thus long past, so only being out of service keeps it from
        // finishing. It also counts neither as usable nor as busy below.
        var parked = QueueInfo(3, Upgrade, _site.BuildingId);
        parked.BuildQueueState = 0;
        Push(QueueInfo(1, Upgrade, 404, T + 1), QueueInfo(2, Transport, 404, T + 1), parked);
        Assert.Equal((2, 2), (BuildQueueManager.GetMaxCanUseQueue(Player, out var busy), busy));

        AdvanceTo(T + 1);

        Assert.Equal(["upgrade 1 done", "transport 2 done"], _heard);
        Assert.True(Queue(3).IsBusy);
    }

    [Fact]
    public void An_action_follows_the_work_due_before_it_and_a_stale_one_is_dropped()
    {
        EventHelper.RoadRemoveAction += _ => _heard.Add("action");
        Push(QueueInfo(1, Transport, _site.BuildingId, T + 95));

        // The transport is due at 95 and the action at 100, so the finish is heard first. The next
        // action is stamped 90, behind the state's 100, and is dropped while time still moves on
        // to 200.
        PlayerState.UpdateState(Player, new RoadRemoveSyncEventData(new()) { UpdateTime = T + 100 }, T + 100);
        PlayerState.UpdateState(Player, new RoadRemoveSyncEventData(new()) { UpdateTime = T + 90 }, T + 200);

        Assert.Equal(["transport 1 done", "action"], _heard);
        Assert.Equal(T + 200, Player.UpdateTime);
    }

    [Fact]
    public void A_frame_in_which_nothing_finishes_allocates_nothing()
    {
        StartUpgrade();
        // Work runs from 7,000 to 67,000, so the measured frame of 20 ms falls inside it and
        // nothing finishes.
        AdvanceTo(T + 10000);
        var player = Player;

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayerState.UpdateState(player, null, T + 10020);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_transport_takes_its_load_at_once_and_delivers_it_on_arrival()
    {
        (Stocks.Wood, Stocks.Iron) = (150, 7);
        _site.CarryResourceDict[ResourceType.Wood] = Amount(ResourceType.Wood, 40);

        // More than the stock of 150 and negative amounts are refused. A zero amount is accepted
        // but leaves no entry at the site, and the empty load is refused because the vehicle is
        // already under way.
        Assert.False(TrySend(Amount(ResourceType.Wood, 151)));
        Assert.False(TrySend(Amount(ResourceType.Wood, -1)));
        Assert.True(TrySend(Amount(ResourceType.Wood, 100), Amount(ResourceType.Iron, 7), Amount(ResourceType.Oil, 0)));
        Assert.False(TrySend());
        // Without construction there are four tasks, and the load is due after 2,000 + 2,000 +
        // 3,000 ms.
        Assert.Equal((50, T + 7000, 4), (Stocks.Wood, Queue(1).overTime, Queue(1).BuildingPointQueue.Count));
        Assert.False(_site.IsUpgrade(Player));

        AdvanceTo(T + 7000);
        // The delivered 100 wood is added to the 40 already there.
        Assert.Equal([Amount(ResourceType.Wood, 140), Amount(ResourceType.Iron, 7)], _site.CarryResourceDict.Values);
    }

    [Fact]
    public void A_server_update_of_a_queue_keeps_its_trip()
    {
        StartUpgrade();

        // The server's message has a new finish time but no route, so the five planned tasks must
        // survive the update.
        Push(QueueInfo(1, Upgrade, _site.BuildingId, T + 60000));

        Assert.Equal((5, 60), (Queue(1).BuildingPointQueue.Count, Queue(1).GetLeftTime(T)));
    }

    /// <summary>
    /// One item saves 60 seconds. At 7,000 exactly 60 seconds are left, so the speed-up is
    /// announced before the finish; at 7,001 the item saves more than is left and the building is
    /// done first. In the last row 40,000 items save 2,400,000,000 ms, more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 7000, false)]
    [InlineData(7000, 1, 0, false)]
    [InlineData(7001, 1, 0, true)]
    [InlineData(0, 40_000, 0, true)]
    public void Items_shorten_the_work_and_end_it_when_they_save_more_than_is_left(long after, int used, long left, bool endsOnTheSpot)
    {
        AddItems(Stack, MinuteSaver, 50_000);
        StartUpgrade();
        AdvanceTo(T + after);
        _heard.Clear();

        Assert.True(TrySpeedUp(SpeedUpCostType.TypeItem, T + after, used));

        // The speed-up moves overTime only; endTime keeps the finish first planned.
        Assert.Equal((T + after + left, T + 67000), (Queue(1).overTime, Queue(1).endTime));
        Assert.Equal(50_000 - used, Player.PlayerDataItem.GetItemById(Stack)!.Count);
        Assert.Equal(left == 0 ? 1 : 0, _site.Level);
        Assert.Equal(endsOnTheSpot ? "building done" : "sped up", _heard[0]);
    }

    [Fact]
    public void Diamonds_end_the_work_for_its_whole_remaining_seconds()
    {
        StartUpgrade();
        Stocks.Diamond = 1;
        Assert.False(TrySpeedUp(SpeedUpCostType.TypeRecharge, T));

        AdvanceTo(T + 6001);
        // Now 60,999 ms are left, which count as 60 whole seconds and cost 1 diamond. At the start
        // 67 seconds were left, more than 1 diamond pays for.
        Assert.True(TrySpeedUp(SpeedUpCostType.TypeRecharge, T + 6001));

        Assert.Equal((0, 1), (Stocks.Diamond, _site.Level));
        Assert.Equal(["building done", "upgrade 1 done", "sped up"], _heard[^3..]);
    }

    /// <summary>
    /// The rows are a negative count, 3 items out of 2, an item of the wrong kind, a cost type that
    /// is not accepted, and a job that is not an upgrade.
    /// </summary>
    [Theory]
    [InlineData(Upgrade, SpeedUpCostType.TypeItem, MinuteSaver, -1)]
    [InlineData(Upgrade, SpeedUpCostType.TypeItem, MinuteSaver, 3)]
    [InlineData(Upgrade, SpeedUpCostType.TypeItem, WoodPack, 1)]
    [InlineData(Upgrade, SpeedUpCostType.TypeFree, MinuteSaver, 1)]
    [InlineData(Transport, SpeedUpCostType.TypeItem, MinuteSaver, 1)]
    public void A_speed_up_needs_an_upgrade_and_enough_of_the_right_items(
        BuildQueueOperationType job, SpeedUpCostType cost, int kind, int used)
    {
        AddItems(Stack, kind, 2);
        Push(QueueInfo(1, job, _site.BuildingId, T + 1000));

        Assert.False(TrySpeedUp(cost, T, used));
    }

    /// <summary>
    /// One millisecond over a minute counts as 61 seconds. For overdue work the queue stops at 0,
    /// while the task rounds -1.5 up to -1.
    /// </summary>
    [Theory]
    [InlineData(60_000, 60, 60)]
    [InlineData(60_001, 61, 61)]
    [InlineData(-1500, 0, -1)]
    public void Remaining_time_is_rounded_up_to_whole_seconds(long left, int queueSeconds, int taskSeconds)
    {
        Queue(1).overTime = T + left;

        Assert.Equal(queueSeconds, Queue(1).GetLeftTime(T));
        Assert.Equal(taskSeconds, new BuildingTask { ArriveTime = T + left }.GetLeftTimeSec(T));
    }

    /// <summary>
    /// Ten tiles in 1,000 ms make 100 ms each, so 500 ms after the start the index is 5. Before the
    /// start it is 0, and after the arrival it stays on the last tile, 9.
    /// </summary>
    [Theory]
    [InlineData(999, 0, false)]
    [InlineData(1500, 5, false)]
    [InlineData(2000, 10, false)]
    [InlineData(2001, 9, true)]
    public void A_vehicle_joins_a_drive_at_the_tile_it_should_have_reached(long now, int index, bool finished)
    {
        var tiles = Row(0, 9, z: 0).Select(TileCoordinateEntity.From).ToList();
        var drive = new BuildingTask { StartTime = 1000, ArriveTime = 2000, RoadList = tiles };

        Assert.Equal(index, drive.GetStartPathIndex(now));
        // Read after GetStartPathIndex on purpose: that call is what marks a drive as finished
        // when its arrival has passed.
        Assert.Equal(finished, drive.TaskState == BuildingTaskStateEnum.Finish);
    }

    private static void Push(params BuildQueueBaseInfo[] queues) =>
        Player.SetPlayerData(new SynchDataInfo { BuildQueueBaseInfo = { queues } });

    private static bool TrySpeedUp(SpeedUpCostType cost, long time, int used = 0) =>
        Try(new BuildingSpeedUpSyncEventData(new() { Bqid = 1, SpeedUpCostType = cost, ItemId = Stack, Num = used, UpTime = time }));

    /// <summary>
    /// The second leg begins at 21, behind the depot's end at 23, so the vehicle drives back over
    /// two tiles. New messages are built on each call, so no request shares its route with another.
    /// </summary>
    private RoadListInfo[] Legs() =>
    [
        new() { BuildingId = DepotId, RoadTiles = { Row(20, 23, 24) } },
        new() { BuildingId = _site.BuildingId, RoadTiles = { Row(21, 26, 24) } },
    ];

    /// <summary>
    /// The request is dated T, so call this before the clock is moved. The assertion stops a test
    /// whose upgrade was refused from going on with an idle vehicle.
    /// </summary>
    private void StartUpgrade() =>
        Assert.True(Try(new BuildingUpgradeSyncEventData(new() { Bid = _site.BuildingId, Bqid = 1, UpTime = T, RoadList = { Legs() } })));

    private bool TrySend(params CurrencyBaseInfo[] load) => Try(new BuildingTransportSyncEventData(
        new() { Bid = _site.BuildingId, Bqid = 1, UpTime = T, RoadList = { Legs() }, CurrencyBaseInfo = { load } }));
}
