/*
 * Covers the jobs of the build queues, which are upgrades and transports: their timing, routes,
 * payment, speeding up and completion. A job starts with a request that names a building, a queue
 * and the road legs to drive; it ends on the client's Finish, on a speed-up, or on a sync or login
 * once it is overdue. Most tests use the same level 0 site beside the starting road, and
 * StartUpgrade sets it to work in queue 1. Times depend on the rig's clock, which moves only
 * through Advance.
 */
using static BuildQueueOperationType;
using static Roadstead.Server.Tests.Player;

namespace Roadstead.Server.Tests;

public class JobTests : ServerTest
{
    /// <summary>
    /// The castle is building 1, so the first one that the commands build gets id 2. WithSite must
    /// therefore stay in front of further build commands; the 202 added in the first test becomes
    /// 3.
    /// </summary>
    private const long Site = 2;
    private const string WithSite = "build 207 11 13 0";

    /// <summary>Two tiles of driving and two minutes of building.</summary>
    private const double UpgradeSeconds = 121;

    /// <summary>
    /// Starts at (10, 12), the entrance where a route has to begin, and ends at the tile beside the
    /// site.
    /// </summary>
    private static RoadListInfo ToSite => Leg(Site, (10, 12), (11, 12));

    [Fact]
    public void An_upgrade_is_timed_from_the_clients_stamp_over_every_leg_and_stop()
    {
        var player = Rig.LogIn(WithSite + "; build 202 8 13");
        player.ClockError = -300;

        var answer = player.Upgrade(Site, 2, Leg(3, (10, 12), (9, 12), (8, 12)), Leg(Site, (8, 12), (9, 12), (10, 12), (11, 12)));

        // The legs have 3 and 4 tiles, with the shared tile (8, 12) counted in both, at 500 ms
        // each. The stop between them adds 2000 ms and the building work 120,000, so the job ends
        // 125,500 ms after the client's stamp, not the server's time.
        var (start, end) = (Rig.Now - 300, Rig.Now - 300 + 7 * 500 + 2000 + 120_000);
        Assert.Equal((2, Site, Upgrade), (answer.Queue.Bqid, answer.Queue.Bid, answer.Queue.OperationType));
        Assert.Equal((start, end, end), (answer.Queue.StartTime, answer.Queue.OverTime, answer.Queue.EndTime));
        Assert.Equal((0, 500), (answer.Building.Level, answer[ResourceType.Food]));
    }

    [Fact]
    public void A_job_ends_on_the_clients_report_and_only_once()
    {
        var player = StartUpgrade();
        // A report is accepted up to one second early. At 1.001 seconds before the end it gets no
        // answer, and one millisecond later it completes the job.
        Rig.Advance(UpgradeSeconds - 1.001);
        Assert.Empty(player.Finish(1).Commands);
        Rig.Advance(0.001);

        var (first, second) = (player.Finish(1), player.Finish(1));

        Assert.Equal((1, Idle), (first.Building.Level, first.Queue.OperationType));
        // Repeating the report is no error: it returns the same building and queue, and the level
        // does not rise again.
        Assert.Equal((first.Building, first.Queue, 0), (second.Building, second.Queue, second.Code));
        AssertRejected(4, player => player.Finish(9));
    }

    [Fact]
    public void A_sync_settles_a_job_only_when_the_report_is_long_overdue()
    {
        var player = StartUpgrade();
        // At 4.9 seconds past the end the sync still leaves the job to the client's report; at 5.1
        // seconds it completes the job itself.
        Rig.Advance(UpgradeSeconds + 4.9);
        var waiting = player.Sync().Block;
        Rig.Advance(0.2);
        var settled = player.Sync().Block;

        Assert.Equal((0, Upgrade), (waiting.Building(Site).Level, waiting.BuildQueueBaseInfo.Single().OperationType));
        Assert.Equal((1, Idle), (settled.Building(Site).Level, settled.BuildQueueBaseInfo.Single().OperationType));
        Assert.Equal(1, player.Finish(1).Building.Level);
    }

    [Theory]
    [InlineData(60, 0)]
    [InlineData(UpgradeSeconds + 60, 1)]
    public void A_level_rises_exactly_once_across_restarts_of_both_sides(double secondsAway, int levelOnReturn)
    {
        StartUpgrade();
        Rig.Restart();
        Rig.Advance(secondsAway);

        var player = Rig.LogIn();
        Assert.Equal(levelOnReturn, player.State.Building(Site).Level);
        // In the first case 60 + 61 seconds reach the job's end exactly, so this report completes
        // it. In the second the login has already done so, and the level must stay at 1.
        Rig.Advance(61);
        Assert.Equal(1, player.Finish(1).Building.Level);

        Rig.Restart();
        Assert.Equal(1, Rig.LogIn().State.Building(Site).Level);
    }

    /// <summary>
    /// The site's upgrade costs 500 food, so 499 falls short by one. Level 3 is the highest the
    /// console sets, and a new city has only queues 1 and 2.
    /// </summary>
    [Theory]
    [InlineData("", 77, 1, 13)]
    [InlineData("level 2 3", Site, 1, 7)]
    [InlineData("level 2 2", Site, 1, 9)]
    [InlineData("", Site, 3, 4)]
    [InlineData("level 2 1", Site, 1, 3)]
    [InlineData("res 1 499", Site, 1, 3)]
    public void An_upgrade_that_breaks_a_rule_is_rejected(string arrange, long building, long queue, int code)
    {
        Rig.LogIn($"{WithSite}; {arrange}");

        AssertRejected(code, player => player.Upgrade(building, queue, ToSite));
    }

    [Fact]
    public void A_route_must_lead_unbroken_from_the_entrance_to_the_target()
    {
        Rig.LogIn(WithSite);

        // The codes tell the faults apart: 32 for no leg to the target, 31 for a route that does
        // not start at the entrance, 33 for a jump between tiles, 34 for a leg that does not begin
        // where the last one ended, 35 for stopping short of the building and 36 for tiles without
        // a road.
        AssertRejected(32, player => player.Upgrade(Site, 1));
        AssertRejected(32, player => player.Upgrade(Site, 1, Leg(CastleId, (10, 12))));
        AssertRejected(31, player => player.Upgrade(Site, 1, Leg(Site, (11, 12))));
        AssertRejected(31, player => player.Upgrade(Site, 1, Leg(Site)));
        AssertRejected(33, player => player.Upgrade(Site, 1, Leg(Site, (10, 12), (12, 13))));
        AssertRejected(34, player => player.Upgrade(Site, 1, Leg(CastleId, (10, 12)), Leg(Site, (11, 12))));
        AssertRejected(35, player => player.Upgrade(Site, 1, Leg(Site, (10, 12))));
        AssertRejected(36, player => player.Upgrade(Site, 1, Leg(Site, (10, 12), (10, 11), (11, 11), (11, 12))));
    }

    [Fact]
    public void Neither_a_vehicle_nor_a_building_takes_two_upgrades_at_a_time()
    {
        StartUpgrade().Console("res 8 100");

        AssertRejected(6, player => player.Upgrade(CastleId, 1, Leg(CastleId, (10, 12))));
        AssertRejected(6, player => player.UpgradeAtOnce(Site));
        var answer = AssertRejected(6, player => player.Upgrade(Site, 2, ToSite));

        // The refusal reports queue 2, the one asked for, as idle, while the block adds queue 1,
        // which is really working on the site.
        Assert.Equal((2, Idle), (answer.Queue.Bqid, answer.Queue.OperationType));
        Assert.Equal(1, answer.Block.BuildQueueBaseInfo.Single().Bqid);
    }

    [Fact]
    public void Items_shorten_an_upgrade_and_finish_it_when_nothing_remains()
    {
        var player = StartUpgrade();
        // A speed-up names the player's own stack by its ItemId. The item's number from the tables
        // is refused with 302 in a later test.
        var (stack, start) = (player.State.Item(MinuteItem).ItemId, Rig.Now);

        var shortened = player.SpeedUp(1, SpeedUpCostType.TypeItem, stack, 1);
        Assert.Equal((start + 61_000, start + 121_000, 0), (shortened.Queue.OverTime, shortened.Queue.EndTime, shortened.Building.Level));

        // Two items are worth 120 seconds but only 61 remain. The end stops at the present moment
        // rather than moving into the past, and both items are used up.
        var finished = player.SpeedUp(1, SpeedUpCostType.TypeItem, stack, 2);
        Assert.Equal((start, Idle, 1), (finished.Queue.OverTime, finished.Queue.OperationType, finished.Building.Level));
        Assert.Equal((stack, 0), (finished.Block.Item(MinuteItem).ItemId, finished.Block.Item(MinuteItem).Count));
    }

    [Fact]
    public void Diamonds_buy_the_remaining_whole_seconds_and_an_idle_queue_costs_nothing()
    {
        var player = StartUpgrade();
        // This millisecond decides the price: 120.999 seconds count as 120 and cost 2 diamonds.
        // With the full 121 left, 2 diamonds are not enough, as the next test shows.
        Rig.Advance(0.001);

        var (first, second) = (player.SpeedUp(1, SpeedUpCostType.TypeRecharge), player.SpeedUp(1, SpeedUpCostType.TypeRecharge));

        Assert.Equal((1, 8), (first.Building.Level, first[ResourceType.Diamond]));
        Assert.Equal((1, 8, 0), (second.Building.Level, second[ResourceType.Diamond], second.Code));
    }

    [Fact]
    public void A_speed_up_that_is_not_paid_for_is_rejected()
    {
        var owner = StartUpgrade();
        var (minutes, wood) = (owner.State.Item(MinuteItem).ItemId, owner.State.Item(WoodItem).ItemId);
        owner.Console("res 9 2");
        // Queue 2 gets a transport so that the last check can show that items do not shorten one
        // (203).
        owner.Transport(2, ToSite, (ResourceType.Gold, 1));

        AssertRejected(18, player => player.SpeedUp(1, SpeedUpCostType.TypeRecharge));
        AssertRejected(301, player => player.SpeedUp(1, SpeedUpCostType.TypeFree));
        AssertRejected(301, player => player.SpeedUp(1, SpeedUpCostType.TypeItem, minutes, -1));
        AssertRejected(302, player => player.SpeedUp(1, SpeedUpCostType.TypeItem, MinuteItem, 1));
        AssertRejected(305, player => player.SpeedUp(1, SpeedUpCostType.TypeItem, minutes, 4));
        AssertRejected(306, player => player.SpeedUp(1, SpeedUpCostType.TypeItem, wood, 1));
        AssertRejected(203, player => player.SpeedUp(2, SpeedUpCostType.TypeItem, minutes, 1));
    }

    [Fact]
    public void A_load_is_paid_at_the_start_survives_a_restart_and_arrives_once()
    {
        var sent = Rig.LogIn(WithSite + "; res 3 300; store 2 3 40").Transport(1, ToSite, (ResourceType.Oil, 100));
        // The oil leaves the stock at once, 300 to 200, but reaches the site only when the job
        // finishes, 40 to 140. The repeated reports below must not deliver it again.
        Assert.Equal((200, 40, Rig.Now + 1000), (sent[ResourceType.Oil], sent.Building.Stored(ResourceType.Oil), sent.Queue.OverTime));

        Rig.Restart();
        var player = Rig.LogIn();
        Rig.Advance(1);

        Assert.Equal(140, player.Finish(1).Building.Stored(ResourceType.Oil));
        Assert.Equal((140, 0), (player.Finish(1).Building.Stored(ResourceType.Oil), player.Finish(1).Building.Level));
    }

    [Fact]
    public void A_load_must_be_goods_that_the_player_holds()
    {
        Rig.LogIn(WithSite);

        AssertRejected(201, player => player.Transport(1, ToSite, (ResourceType.Diamond, 1)));
        AssertRejected(202, player => player.Transport(1, ToSite, (ResourceType.Food, -5)));
        // Either entry alone would be covered by the 1000 food held, so entries of one kind have
        // to be added up. The sum in the next line exceeds the range of a long and must not pass
        // as a negative amount.
        AssertRejected(202, player => player.Transport(1, ToSite, (ResourceType.Food, 600), (ResourceType.Food, 600)));
        AssertRejected(202, player => player.Transport(1, ToSite, (ResourceType.Food, long.MaxValue), (ResourceType.Food, 2)));
    }

    /// <summary>
    /// Checks the code here so that a failed setup shows up at once and not as a puzzling result in
    /// the calling test.
    /// </summary>
    private Player StartUpgrade()
    {
        var player = Rig.LogIn(WithSite);
        Assert.Equal(0, player.Upgrade(Site, 1, ToSite).Code);
        return player;
    }
}
