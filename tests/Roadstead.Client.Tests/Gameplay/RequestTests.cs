/*
 * Checks which messages the player's actions send and which are held back. A test sets up
 * buildings, roads and stocks, calls the Notify or Request methods, and reads the messages back
 * from the connection rig by number and parser. The actions change the local state at once, so
 * stocks and levels are checked next to the wire. Work that takes time ends only when the rig's
 * clock is advanced.
 */
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;
using Roadstead.Client.Tests.Networking;
using Tables;
using static Roadstead.Client.Gameplay.PlayerNetManager;

namespace Roadstead.Client.Tests.Gameplay;

/// <summary>What the player's actions put on the wire.</summary>
public sealed class RequestTests() : CityTest(ConnectionRig.LoggedIn())
{
    private ConnectionRig Wire => (ConnectionRig)Rig;

    [Fact]
    public void An_upgrade_fetches_from_the_first_finished_store_and_reports_its_end_once()
    {
        // This granary is nearer but still a site, so the vehicle must pass it by for the finished
        // one.
        Add(Granary, 21, level: 0);
        var granary = Add(Granary, 24);
        var house = Add(House, 28);
        Stocks.Food = 500;

        NotifyBuildingUpgrade(house.BuildingId, 1, BuildingBuildType.Gen);
        Rig.Advance(140, frameSeconds: 1);

        var sent = Assert.Single(Wire.Sent(15002, BuildingUpgradeUp.Parser));
        Assert.Equal((house.BuildingId, 1, T), (sent.Bid, sent.Bqid, sent.UpTime));
        Assert.Equal([granary.BuildingId, house.BuildingId], sent.RoadList.Select(leg => leg.BuildingId));
        // The first leg runs from the main building's road to the store, and the second starts on
        // the tile where the first ended.
        Assert.Equal(
            [(At(20, 24), At(23, 26)), (At(23, 26), At(28, 24))],
            sent.RoadList.Select(leg => (leg.RoadTiles[0], leg.RoadTiles[^1])));
        Assert.Equal(2, house.Level);
        // The clock runs on after the work is done, so a repeated report would show up here.
        Assert.Equal(1, Assert.Single(Wire.Sent(15007, FinishBuildQueueUp.Parser)).Bqid);
    }

    [Fact]
    public void Work_that_a_speed_up_ends_is_not_reported_as_finished()
    {
        var house = Add(House, 28, level: 0);
        Stocks.Diamond = 10;

        NotifyBuildingUpgrade(house.BuildingId, 2, BuildingBuildType.Gen);
        NotifyBuildingSpeedUp(2, SpeedUpCostType.TypeRecharge, 0, 0);
        // The speed-up has already ended the work. Time passes only to show that no finish message
        // follows, since the server learns of the end from the speed-up itself.
        Rig.Advance(80, frameSeconds: 1);

        Assert.Equal(1, house.Level);
        // With no store in the city the route is a single leg, straight along the road from (20,
        // 24) to (28, 24).
        Assert.Equal(Row(20, 28, z: 24), Assert.Single(Wire.Sent(15002, BuildingUpgradeUp.Parser).Single().RoadList).RoadTiles);
        Assert.Equal(
            [new() { Bqid = 2, SpeedUpCostType = SpeedUpCostType.TypeRecharge, UpTime = T }],
            Wire.Sent(15004, BuildingSpeedUp.Parser));
        Assert.Empty(Wire.Sent(15007, FinishBuildQueueUp.Parser));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_vehicle_is_never_sent_to_a_building_that_no_road_connects(bool hasStore, bool hasLoneRoad)
    {
        var house = Add(House, 30, z: 30);
        var restaurant = Add(Restaurant, 32, z: 30);
        if (hasStore)
            Add(Granary, 24);
        // This road links the house and the restaurant to each other but not to the main building,
        // so it must not count as a connection.
        if (hasLoneRoad)
            AddRoads(Row(30, 32, z: 29));
        (Stocks.Food, Stocks.Diamond) = (500, 10);
        var framesBefore = Transporter.TotalFramesSent;

        NotifyBuildingUpgrade(house.BuildingId, 1, BuildingBuildType.Gen);
        NotifyTransportResource(restaurant.BuildingId, 2, [Amount(ResourceType.Food, 10)]);
        // The refusal comes before anything is paid or sent. The frame count is a running total,
        // hence the comparison with its earlier value.
        Assert.Equal((500, framesBefore), (Stocks.Food, Transporter.TotalFramesSent));

        NotifyBuildingUpgrade(house.BuildingId, 0, BuildingBuildType.ImmediateDiamond);
        // The instant upgrade needs no road, but without a store it fails and the level stays at
        // 1.
        Assert.Equal(hasStore ? 2 : 1, house.Level);
    }

    [Fact]
    public void Road_actions_list_the_buildings_that_are_connected_afterwards()
    {
        var near = Add(House, 22);
        var far = Add(House, 32);
        Stocks.Gold = 35;

        // A road tile costs 10 gold. These four would cost 40 of the 35 in stock, so nothing is
        // sent; the three below leave the 5 checked at the end.
        NotifyRoadBuild(Tiles(Row(30, 33, z: 24)));
        NotifyRoadBuild(Tiles(Row(30, 32, z: 24).Reverse()));
        NotifyRoadMove(new(32, 24), new(31, 25));
        NotifyRoadRemove([new(30, 24)]);

        var build = Assert.Single(Wire.Sent(14001, BuildRoadUp.Parser));
        // The tiles go out in the order they were given, not sorted.
        Assert.Equal(Row(30, 32, z: 24).Reverse(), build.Coordinate);
        Assert.Equal([near.BuildingId, far.BuildingId], build.RoadList.Select(leg => leg.BuildingId));
        Assert.Equal(Row(20, 32, z: 24), build.RoadList[1].RoadTiles);
        // The move is free and keeps the far house connected through (31, 25), where its route now
        // ends.
        Assert.Equal(At(31, 25), Wire.Sent(14002, ModifyRoadUp.Parser).Single().RoadList[1].RoadTiles[^1]);
        // Removing (30, 24) cuts off the far house, so only the near one is still listed.
        Assert.Equal(near.BuildingId, Wire.Sent(14005, RemoveRoadUp.Parser).Single().RoadList.Single().BuildingId);
        Assert.Equal(5, Stocks.Gold);
    }

    [Fact]
    public void A_building_is_placed_and_each_move_carries_the_road_to_its_new_place_if_there_is_one()
    {
        UseTables(new BuildingLimit { TypeId = House, Count = 1 });
        Stocks.Gold = 100;

        NotifyBuildingBuild(House, 2, 28, 25, BuildingBuildType.Gen);
        NotifyBuildingMove(2, 22, 25);
        NotifyBuildingMove(2, 40, 40);
        // The main building stands here, so this move is refused and only two are sent.
        NotifyBuildingMove(2, 21, 21);

        Assert.Equal(
            [new() { Buildingid = 2, TypeId = House, Coordinate = At(28, 25), UpTime = T }],
            Wire.Sent(15001, BuildingBuildUp.Parser));
        // The road to (22, 25) has 3 tiles, from 20 to 22. No road reaches (40, 40), so that
        // message has no route at all, not an empty one.
        Assert.Equal([3, null], Wire.Sent(15003, BuildingMoveUp.Parser).Select(move => move.RoadList?.RoadTiles.Count));
    }

    [Fact]
    public void Items_and_reward_claims_are_sent_but_a_use_of_none_is_not()
    {
        AddItems(id: 9, WoodPack, count: 5);

        // A use of none is refused locally: it gives the tip below and no message.
        NotifyUseItem(9, 0);
        NotifyUseItem(9, 3);
        RequestChapterAward(4, ChapterAwardType.Chapter, null);
        RequestChapterAward(4, ChapterAwardType.Task, [41]);

        Assert.Equal(1500, Stocks.Wood);
        Assert.Equal(["err_item_NumberInvalid"], Wire.Tips);
        // Numbers are separate for each direction: 11001 is a use of an item when sent, but a
        // payment verdict when the server pushes it.
        Assert.Equal([new() { ItemId = 9, Count = 3 }], Wire.Sent(11001, UseItemUp.Parser));
        // A null task list is sent as an empty one, and the kind of award travels as a plain
        // number.
        Assert.Equal(
            [new() { ChapterTypeId = 4, AwardType = 1 }, new() { ChapterTypeId = 4, AwardType = 2, TaskTypeId = { 41 } }],
            Wire.Sent(18001, AwardChapterTaskUp.Parser));
    }

    private static IEnumerable<TileCoordinateEntity> Tiles(IEnumerable<Coordinate> tiles) => tiles.Select(TileCoordinateEntity.From);
}
