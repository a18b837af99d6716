/*
 * Checks how server data is merged into the player state: buildings, roads, stocks, items, queues,
 * areas and settings. Most tests hand a SynchDataInfo to SetPlayerData and then read the parts it
 * should have changed, or left alone. The rest cover login data, building conditions and the
 * parsers for lists in text form. The state is reached through static members, which is why
 * clearing it between two players has a test of its own.
 */
using Google.Protobuf;
using Roadstead.Client.Gameplay;
using Tables;

namespace Roadstead.Client.Tests.Gameplay;

public sealed class PlayerDataTests : CityTest
{
    [Fact]
    public void The_player_data_cannot_be_read_before_the_login()
    {
        // The flag guards the accessor: while it is false, reading PlayerData throws instead of
        // giving a half-filled player.
        PlayerModel.IsPlayerDataReady = false;

        Assert.Equal("PlayerData is not ready!", Assert.Throws<InvalidOperationException>(() => PlayerModel.PlayerData).Message);
    }

    [Fact]
    public void A_cleared_player_inherits_nothing_of_the_old_city()
    {
        new TestMap().LockArea(7, 0, 0, 5, 5).Install();
        Stocks.Gold = 5;
        AddItems(9, WoodPack, 1);
        // Naming area 7 unlocks it. After the clear it must be locked again, which the last
        // assertion checks at (0, 0).
        Player.SetPlayerData(new SynchDataInfo { AreaBaseInfos = { new AreaBaseInfo { TypeId = 7 } }, ChapterBaseInfo = new() });
        Assert.True(Add(House, 26).IsConnectMainBuilding);

        PlayerModel.Clear();
        // No roads come with this block. The mill stands where the old road would have connected
        // it, so its missing connection shows that the roads are gone too.
        Player.SetPlayerData(new SynchDataInfo { BuildingBaseInfos = { BuildingInfo(1, Castle, 20, 20), BuildingInfo(5, Mill, 26, 25) } });

        Assert.Equal([1, 5], Buildings.BuildingDic.Keys);
        Assert.False(Buildings.BuildingDic[5].IsConnectMainBuilding);
        Assert.Empty(Player.PlayerDataRoad.RoadInfoEntityDic);
        Assert.Empty(Player.PlayerDataBuildQueueData.BuildQueueDic);
        Assert.Empty(Player.PlayerDataItem.ItemDataArr);
        Assert.Null(Player.ChapterTask.ChapterBaseInfo);
        Assert.Equal(0, Stocks.Gold);
        Assert.True(CityGround.IsInLockArea(0, 0));
    }

    [Fact]
    public void A_state_block_announces_only_the_parts_it_carries()
    {
        List<string> heard = [];
        NetEventHelper.OnBuildQueueUpdate += () => heard.Add("queues");
        NetEventHelper.OnResourceUpdate += () => heard.Add("stocks");
        NetEventHelper.OnChapterTaskUpdate += () => heard.Add("chapter");
        EventHelper.ItemUpdate += () => heard.Add("items");

        // An empty block must stay silent, or listeners would refresh for nothing.
        Player.SetPlayerData(new SynchDataInfo());
        Assert.Empty(heard);

        Player.SetPlayerData(new SynchDataInfo
        {
            ChapterBaseInfo = new(),
            ItemBaseInfos = { new ItemBaseInfo() },
            CurrencyBaseInfo = { Amount(ResourceType.Gold, 5_000_000_000), Amount(ResourceType.Oil, -4), Amount((ResourceType)99, 1) },
            BuildQueueBaseInfo = { QueueInfo(3) },
        });
        // The order of announcement is fixed, and the queue event comes twice for this block. Gold
        // goes beyond 32 bits, the negative oil becomes 0, and the unknown currency 99 does not
        // stop the merge. Queue 3 joins the two that the city already has.
        Assert.Equal(["queues", "queues", "stocks", "items", "chapter"], heard);
        Assert.Equal((5_000_000_000, 0), (Stocks.Gold, Stocks.Oil));
        Assert.Equal([1, 2, 3], Player.PlayerDataBuildQueueData.BuildQueueDic.Keys);
    }

    [Fact]
    public void A_state_block_keeps_only_the_stacks_that_hold_something()
    {
        AddItems(1, WoodPack, 3);
        AddItems(2, WoodPack, 4);

        // A count of zero or less removes a known stack, as with 1, and keeps a new one out, as
        // with 3 and 4. Stack 2 is known and takes the new count; 5 is new and is added.
        Player.SetPlayerData(new SynchDataInfo { ItemBaseInfos = { Stack(1, 0), Stack(2, 6), Stack(3, 0), Stack(4, -2), Stack(5, 1) } });

        Assert.Equal([(2L, 6), (5L, 1)], Player.PlayerDataItem.ItemDataArr.Select(item => (item.ItemId, item.Count)));

        static ItemBaseInfo Stack(long id, int count) => new() { ItemId = id, ItemCfgId = WoodPack, Count = count };
    }

    [Fact]
    public void A_known_building_is_updated_in_place_and_keeps_the_stores_that_are_not_named()
    {
        var restaurant = Add(Restaurant, 26);
        restaurant.CarryResourceDict[ResourceType.Water].CurrencyCount = 8;
        var update = BuildingInfo(restaurant.BuildingId, Restaurant, 5, 6, level: 2);
        update.CurrencyBaseInfo.Add(Amount(ResourceType.Food, 40));

        Player.SetPlayerData(new SynchDataInfo { BuildingBaseInfos = { update } });

        // The reference taken before the merge shows the new values, so holders of a building need
        // not look it up again. Its new place at (5, 6) has no road, so the connection is dropped
        // in the same merge.
        Assert.Equal((2, new TileCoordinateEntity(5, 6), false), (restaurant.Level, restaurant.position, restaurant.IsConnectMainBuilding));
        // The block names only food, so water keeps its 8.
        Assert.Equal([40, 8], restaurant.CarryResourceDict.Values.Select(carried => carried.CurrencyCount));
    }

    [Fact]
    public void A_building_that_the_server_gives_another_type_takes_that_footprint()
    {
        var building = Add(House, 5, 5);

        Buildings.AddOrUpdateBuilding(building.BuildingId, Well, 1, 5, 5);

        // This tile is free only if the footprint of the old type was taken off the ground before
        // the new one was laid.
        Assert.False(Buildings.IsInBuilding(6, 6));
        Assert.Equal((0, 1), (Buildings.GetBuildingCountByTypeId(House), Buildings.GetBuildingCountByTypeId(Well)));
    }

    [Fact]
    public void Entries_that_cannot_be_used_do_not_cut_the_merge_short()
    {
        // In each list the usable entry, where there is one, comes last. The mill's 100 food and
        // the language can therefore arrive only if the entries before them were passed over one
        // by one.
        Player.SetPlayerData(new SynchDataInfo
        {
            BuildingBaseInfos = { new BuildingBaseInfo { Bid = 7 }, BuildingInfo(8, 999, 60, -3), BuildingInfo(9, Mill, 26, 25) },
            RoadBaseInfos = { new RoadBaseInfo(), new RoadBaseInfo { Coordinate = At(70, 70) } },
            UserSettingInfos =
            {
                new UserSettingInfo { UsesettingType = (UseSettingType)9 },
                new UserSettingInfo { UsesettingType = UseSettingType.Notification, SettingData = ByteString.CopyFrom(0x0A, 0x7F) },
                Setting(new LanguageSettingInfo { Lang = "en" }),
            },
        });

        Assert.True(Rig.HasLogged("unknown type 9"));
        Assert.True(Rig.HasLogged("damaged Notification setting"));
        Assert.Equal("en", Player.SettingInfo.AppLanguage);
        Assert.Equal(100, Rates.Food.ResourceAddSpeed);
    }

    [Fact]
    public void A_notification_setting_replaces_all_earlier_switches()
    {
        // The second setting replaces the first as a whole: key 1 is gone, not merged with key 2.
        Player.SettingInfo.SetSettingData(Player,
        [
            Setting(new NotificationSettingInfo { Notification = { [1] = new() } }),
            Setting(new NotificationSettingInfo { Notification = { [2] = new() { Disabled = true } } }),
        ]);

        Assert.Equal([2], Player.SettingInfo.NotificationSettingDic.Keys);
    }

    [Fact]
    public void A_list_of_areas_replaces_the_unlocked_ones()
    {
        UseTables(new AreaUnlcok { Id = 1 }, new AreaUnlcok { Id = 2 }, new AreaUnlcok { Id = 3 });
        var areas = Player.PlayerDataArea;

        areas.InitAreaInfo([new() { TypeId = 1 }, new() { TypeId = 2 }, new() { TypeId = 2 }]);
        // The second list locks 1 and 2 again, and the repeated 2 in the first does no harm. The
        // empty block that follows names no areas and must leave the unlocked ones as they are.
        areas.InitAreaInfo([new() { TypeId = 3 }]);
        Player.SetPlayerData(new SynchDataInfo());

        Assert.Equal([1, 2], areas.GetLockAreaHashSet());
    }

    [Fact]
    public void Sites_count_as_buildings_but_not_as_levels_and_the_first_wins_a_tie()
    {
        var site = Add(House, 0, level: 0);
        // A building at level 0 is a site. With nothing but sites there is no highest level, so
        // the result is null, not the site.
        Assert.Null(Buildings.GetBuildingMaxLevelInfo(House));

        var first = Add(House, 2, level: 2);
        Add(House, 4, level: 2);
        Add(House, 6, level: 0);

        Assert.Same(first, Buildings.GetBuildingMaxLevelInfo(House));
        Assert.Same(site, Buildings.GetBuildingMinLevelInfo(House));
        // Condition 1 counts houses, sites included: 4 of 4 is met. Condition 2 takes the highest
        // level: 2 of 3 is not. The entry with two fields is dropped, and kind 3 is never met
        // here, even with 0 asked for.
        Assert.Equal(
            [new(1, House, 4, 4, true), new(2, House, 2, 3, false), new BaseCondition(3, House, 0, 0, false)],
            ConditionManager.GetComputeCondition($"1;{House};4|2;{House};3|1;2|3;{House};0"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ConditionManager.GetBaseCondition(4, House, 1));
    }

    [Fact]
    public void A_platform_is_listed_as_bound_at_most_once()
    {
        var login = PlayerData.LoginInfo;
        login.UpdateBindInfo(3, false);
        // Unbinding a platform that was never bound does not create the list, so callers must
        // expect null.
        Assert.Null(login.bindInfos);

        login.UpdateBindInfo(3, true);
        login.UpdateBindInfo(3, true);
        login.UpdateBindInfo(1, true);
        login.UpdateBindInfo(3, false);
        // Binding 3 twice adds it once, so a single unbinding is enough to remove it.
        Assert.Equal([1], login.bindInfos!);
    }

    [Fact]
    public void Lists_of_pairs_are_strict_and_maps_are_forgiving()
    {
        // Fields after the second are ignored, but a trailing separator leaves an empty entry,
        // which throws. Null gives an empty list.
        Assert.Equal([[3, 4], [1, -2]], FunUtil.GetIntListFromString("3;4;5|1;-2"));
        Assert.Equal([[1, 5_000_000_000]], FunUtil.GetLongListFromString("1;5000000000"));
        Assert.Empty(FunUtil.GetIntListFromString(null));
        Assert.Throws<FormatException>(() => FunUtil.GetIntListFromString("3;4|"));

        // Entries without exactly two fields are skipped. A repeated key, a value that is no
        // number, or null makes the whole result null, so callers have to check for it.
        Assert.Equal(new() { [101] = 5, [102] = 7 }, FunUtil.GetMapFromString("101;5|9|1;2;3|102;7"));
        Assert.All(["101;5|101;7", "1;x", null], text => Assert.Null(FunUtil.GetMapFromString(text)));
    }

    /// <summary>
    /// Anything but a language setting is labelled as a notification, so a further kind of setting
    /// needs its own case here.
    /// </summary>
    private static UserSettingInfo Setting(IMessage value) => new()
    {
        UsesettingType = value is LanguageSettingInfo ? UseSettingType.Language : UseSettingType.Notification,
        SettingData = value.ToByteString(),
    };
}
