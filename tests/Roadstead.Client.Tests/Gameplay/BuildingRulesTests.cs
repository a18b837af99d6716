/*
 * Checks which city actions are accepted and what they cost: building, upgrading, moving, laying
 * roads and unlocking areas. The action tests adjust the standard city of CityTest, send a request
 * through Try and then compare stocks, levels or positions. Placement, limit and unlock rules are
 * asked directly of AreaManager and BuildingManager, after the test has installed the tables and
 * maps they need.
 */
using Roadstead.Client.Gameplay;
using Tables;

namespace Roadstead.Client.Tests.Gameplay;

public sealed class BuildingRulesTests : CityTest
{
    /// <summary>
    /// A house is 2 by 2 tiles: at z = 25 it borders the street at z = 24, at z = 30 it does not.
    /// It costs 100, so 130 gold leaves 30.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(30, false)]
    public void A_new_building_is_paid_for_and_stands_as_a_site_that_knows_its_connection(int z, bool connected)
    {
        BuildingInfoEntity? built = null;
        EventHelper.BuildingBuiltAction += building => built = building;
        Stocks.Gold = 130;

        Assert.True(TryBuild(2, House, 26, z));

        Assert.Same(Buildings.BuildingDic[2], built);
        Assert.Equal((0, connected, 30), (built!.Level, built.IsConnectMainBuilding, Stocks.Gold));
    }

    /// <summary>
    /// Each row breaks a condition: an id already in use, 99 of 100 gold, a castle below level 2, a
    /// missing item, a second castle, and type 999, which has no basic row.
    /// </summary>
    [Theory]
    [InlineData(CastleId, House, 100, "", "")]
    [InlineData(2, House, 99, "", "")]
    [InlineData(2, House, 100, "101;2", "")]
    [InlineData(2, House, 100, "", "50;10001")]
    [InlineData(2, Castle, 100, "", "")]
    [InlineData(2, 999, 100, "", "")]
    public void A_refused_building_costs_nothing(long id, int type, long gold, string prerequisites, string items)
    {
        // Level is left at 0, where a new building starts, so this row takes the place of the
        // standard cost row of a house.
        UseTables(new BuildingLevel { TypeId = type, ResourceCost = "7;100", FrontBuildingIds = prerequisites, ItemCost = items });
        Stocks.Gold = gold;

        Assert.False(TryBuild(id, type, 5, 5));
        Assert.Equal(gold, Stocks.Gold);
    }

    /// <summary>
    /// A full row is passed over, and the next one with room decides. An unmet row still admits
    /// buildings up to one below its count: "2!" lets the first house through, refuses the second,
    /// and at two houses the row of 4 takes over. "4 2!" shows that the verdict follows table
    /// order, while the shown limit is the smallest count above the number owned, or the largest
    /// count once all are full.
    /// </summary>
    [Theory]
    [InlineData("", "+-----", "111111")]
    [InlineData("1 3 5", "+++++-", "133555")]
    [InlineData("1! 3", "-++---", "133333")]
    [InlineData("2! 4", "+-++--", "224444")]
    [InlineData("4 2!", "++++--", "224444")]
    public void The_first_limit_row_with_room_decides_about_one_more_building(string rows, string allowed, string shownLimit)
    {
        // A "!" marks a row whose prerequisite is not met. The expectations are for 0 to 5 buildings owned.
        UseTables([.. rows.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(row =>
            new BuildingLimit { TypeId = House, Count = row[0] - '0', FrontBuildingIds = row.EndsWith('!') ? "101;2" : "101;1|999;0" })]);
        var (verdicts, limits) = ("", "");

        for (var owned = 0; owned <= 5; owned++)
        {
            // Both answers are read before the next house is added, so character n describes a
            // city with n houses.
            verdicts += BuildingManager.CheckBuildingMaxNum(Player, House) ? '+' : '-';
            limits += Buildings.GetNextUnlockBuildingLimitCount(House);
            Add(House, owned * 2, 0);
        }

        Assert.Equal((allowed, shownLimit), (verdicts, limits));
    }

    /// <summary>
    /// Level 2 takes 120 seconds at 60 per diamond, which is 2, and lacks 200 of 500 food at 100
    /// per diamond, which is 2 more. Level 1 takes 60 seconds and costs no resources, so 1 diamond
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(0, 1)]
    public void An_instant_upgrade_pays_diamonds_for_the_time_and_for_what_is_missing(int level, long price)
    {
        var house = Add(House, 26, level: level);
        var request = new BuildingUpgradeUp { Bid = house.BuildingId, BuildingBuildType = BuildingBuildType.ImmediateDiamond };
        var finished = 0;
        EventHelper.BuildingFinishUpgradeAction += _ => finished++;
        (Stocks.Food, Stocks.Diamond) = (300, price - 1);
        // One diamond short is refused, and the exact stock asserted below shows that this attempt
        // took no food either.
        Assert.False(Try(new BuildingUpgradeSyncEventData(request)));

        Stocks.Diamond = 10;
        Assert.True(Try(new BuildingUpgradeSyncEventData(request)));

        // Only the second level costs food.
        Assert.Equal((level == 1 ? 0 : 300, 10 - price, level + 1, 1), (Stocks.Food, Stocks.Diamond, house.Level, finished));
    }

    [Theory]
    [InlineData("nothing", true, true)]
    [InlineData("food", false, false)]
    [InlineData("people", false, false)]
    [InlineData("castle", false, false)]
    [InlineData("top level", false, false)]
    [InlineData("under way", false, false)]
    [InlineData("vehicle", false, true)]
    public void An_upgrade_is_refused_for_any_one_obstacle(string obstacle, bool allowed, bool offered)
    {
        // Level 2 is the MaxLevel of a house. The row below exists even for level 3, so a missing
        // row cannot be what refuses the upgrade.
        var level = obstacle == "top level" ? 2 : 1;
        UseTables(
            new BuildingLevel
            {
                TypeId = House,
                Level = level + 1,
                ResourceCost = "1;500",
                PopulationLimit = 10,
                FrontBuildingIds = "101;1"
            });
        var house = Add(House, 26, level: level);
        Stocks.Food = obstacle == "food" ? 499 : 500;
        Stocks.Population = obstacle == "people" ? 9 : 10;
        Buildings.BuildingDic[CastleId].Level = obstacle == "castle" ? 0 : 1;
        // A vehicle out of service blocks the request, which names vehicle 1, but not the offer in
        // the UI, which is asked without a vehicle.
        Queue(1).buildQueueState = obstacle == "vehicle" ? 0 : 1;
        // Vehicle 2 does the earlier job and vehicle 1 stays free, so the refusal comes from the
        // building and not from a busy vehicle.
        if (obstacle == "under way")
            (Queue(2).bid, Queue(2).operationType) = (house.BuildingId, BuildQueueOperationType.Upgrade);

        Assert.Equal(offered, BuildingManager.CheckBuildingUpgradeConditionsOnUI(Player, house.BuildingId));
        Assert.Equal(allowed, Try(new BuildingUpgradeSyncEventData(new() { Bid = house.BuildingId, Bqid = 1, UpTime = T })));
        Assert.Equal(allowed, Stocks.Food == 0);
    }

    [Fact]
    public void An_upgrade_for_any_vehicle_takes_the_first_free_one()
    {
        var house = Add(House, 26, level: 0);
        Queue(1).buildQueueState = 0;

        Assert.True(Try(new BuildingUpgradeSyncEventData(new() { Bid = house.BuildingId, Bqid = BuildQueueManager.AnyQueue, UpTime = T })));

        // Vehicle 1 is out of service, so vehicle 2 gets the job. The request has no route, so
        // only the 60 seconds of building time count.
        Assert.Equal(T + 60_000, Queue(2).overTime);
    }

    [Fact]
    public void A_building_may_move_over_its_own_footprint_and_loses_its_connection()
    {
        var house = Add(House, 26);

        // The castle is marked Unmovable and 404 is unknown. The last move, from z = 25 to 26,
        // overlaps the old tiles and leaves the row beside the street.
        Assert.False(TryMove(CastleId, 5, 5));
        Assert.False(TryMove(404, 5, 5));
        Assert.True(TryMove(house.BuildingId, 26, 26));

        Assert.Equal((new TileCoordinateEntity(26, 26), false), (house.position, house.IsConnectMainBuilding));
    }

    /// <summary>
    /// The ground ends at 50, so a house two tiles wide fits at 48 but not at 49. Several positions
    /// lie one tile before an obstacle: at (9, 9) the far corner covers (10, 10). A point blocks
    /// the tiles that share an edge with it, not the diagonal ones, and lets the building type that
    /// exploits it stand beside it.
    /// </summary>
    [Theory]
    [InlineData(House, 48, 10, true, "at the edge")]
    [InlineData(House, 49, 10, false, "over the edge")]
    [InlineData(House, 10, -1, false, "before the edge")]
    [InlineData(House, 4, 4, false, "on locked ground")]
    [InlineData(House, 9, 9, false, "on forbidden ground")]
    [InlineData(House, 13, 9, false, "on ground that reads as occupied")]
    [InlineData(House, 29, 23, false, "on a road")]
    [InlineData(House, 19, 19, false, "on the castle")]
    [InlineData(House, 31, 40, false, "beside a point")]
    [InlineData(House, 31, 41, true, "diagonal to a point")]
    [InlineData(Well, 31, 40, true, "beside its own kind of point")]
    [InlineData(Well, 30, 40, false, "on the point")]
    [InlineData(Well, 41, 40, false, "beside another kind of point")]
    public void A_building_needs_free_ground_and_the_right_neighbours(int type, int x, int z, bool allowed, string where)
    {
        UseObstacles();

        Assert.True(allowed == AreaManager.CanPlaceBuilding(Player, x, z, type, PlayerDataBuilding.None), where);
    }

    [Fact]
    public void A_road_needs_free_ground_away_from_points_but_may_cover_a_road()
    {
        UseObstacles();
        (int X, int Z)[] refused = [(4, 4), (10, 10), (14, 10), (20, 20), (30, 40), (30, 41), (50, 7), (7, -1)];

        // Tile (30, 41) shares an edge with the point at (30, 40) and is refused, while (31, 41)
        // touches only its corner. Tile (25, 24) is already part of the street.
        Assert.All(refused, tile => Assert.False(AreaManager.CanPlaceRoad(Player, tile.X, tile.Z)));
        Assert.True(AreaManager.CanPlaceRoad(Player, 31, 41));
        Assert.True(AreaManager.CanPlaceRoad(Player, 25, 24));
    }

    [Fact]
    public void An_area_can_be_unlocked_when_map_and_table_know_it_and_its_condition_is_met()
    {
        new TestMap().LockArea(1, 0, 0, 1, 1).LockArea(2, 1, 0, 1, 1).LockArea(3, 2, 0, 1, 1).Install();
        UseTables(
            new AreaUnlcok { Id = 1, UnlockValue = "101;1" }, new AreaUnlcok { Id = 2, UnlockValue = "101;2" }, new AreaUnlcok { Id = 4 });

        // Area 2 needs a castle of level 2, area 3 has no table row and area 4 is not on the map,
        // which leaves area 1.
        Assert.Equal([1], Enumerable.Range(1, 4).Where(id => AreaManager.CanUnLockArea(Player, id)));
    }

    private static void UseObstacles()
    {
        new TestMap().LockArea(1, 0, 0, 5, 5).Ground(10, 10, 1).Ground(14, 10, 255).Install();
        UsePoints((30, 40, Well), (40, 40, Mill));
    }

    private static bool TryBuild(long id, int type, int x, int z) =>
        Try(new BuildingBuildSyncEventData(new() { Buildingid = id, TypeId = type, Coordinate = At(x, z) }));

    private static bool TryMove(long id, int x, int z) => Try(new BuildingMoveSyncEventData(new() { Bid = id, Coordinate = At(x, z) }));
}
