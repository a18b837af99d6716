/*
 * Checks how messages pushed by the server change the player state and which events they raise.
 * Each test sends a numbered message through the connection rig and then reads the state or the
 * list of events heard. A push may carry its own fields and a state block; the own fields are
 * applied first, the block is merged after them, and a faulty first part must not cost the second.
 */
using Google.Protobuf;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Tests.Networking;

namespace Roadstead.Client.Tests.Gameplay;

/// <summary>What the server's pushes do to the player state.</summary>
public sealed class PushTests() : CityTest(ConnectionRig.LoggedIn())
{
    /// <summary>
    /// The cast holds because the constructor passes a ConnectionRig to the base class.
    /// </summary>
    private ConnectionRig Wire => (ConnectionRig)Rig;

    private static SynchDataInfo Gold(long amount) => ConnectionRig.Stock(ResourceType.Gold, amount);

    [Fact]
    public void A_building_push_sets_the_building_and_the_queue_and_its_state_block_has_the_last_word()
    {
        Wire.Push(15006, new BuildingBuildDown
        {
            BuildingInfo = BuildingInfo(2, Mill, 22, 25),
            BuildQueueBaseInfo = QueueInfo(1, BuildQueueOperationType.Upgrade, 2, overTime: T + 5000),
        });
        Assert.Equal((T + 5000, 100), (Queue(1).overTime, Rates.Food.ResourceAddSpeed));

        // The push's own field sets the queue busy until T + 6000, and its block then names the
        // same queue as idle. The idle entry wins only because the block is merged second.
        Wire.Push(15006, new BuildingBuildDown
        {
            BuildQueueBaseInfo = QueueInfo(1, BuildQueueOperationType.Upgrade, 2, overTime: T + 6000),
            SynchDataInfo = new() { BuildQueueBaseInfo = { QueueInfo(1) } },
        });
        Assert.False(Queue(1).IsBusy);
    }

    [Fact]
    public void Road_pushes_change_the_roads_and_the_connections_before_they_are_announced()
    {
        var house = Add(House, 30);
        List<string> heard = [];
        // The handlers read the connection while the event runs, so it must already be worked out
        // again by then.
        EventHelper.RoadBuildAction += roads => heard.Add($"built {roads.Count} {house.IsConnectMainBuilding}");
        EventHelper.RoadMoveAction += () => heard.Add($"moved {house.IsConnectMainBuilding}");
        EventHelper.RoadRemoveAction += roads => heard.Add($"removed {roads.Count} {house.IsConnectMainBuilding}");

        Wire.Push(14003, new BuildRoadDown { Coordinate = { At(30, 24), At(5, 5) } });
        Wire.Push(14004, new ModifyRoadDown { SourceCoordinate = At(30, 24), TargetCoordinate = At(6, 6) });
        Wire.Push(14006, new RemoveRoadDown { Coordinate = { At(6, 6), At(7, 7) }, SynchDataInfo = Gold(9) });

        // Tile (30, 24) closes the gap to the house and moving it away opens the gap again. Only
        // one removal is reported because (7, 7) was never a road.
        Assert.Equal(["built 2 True", "moved False", "removed 1 False"], heard);
        Assert.Equal(9, Stocks.Gold);
    }

    [Fact]
    public void A_step_of_a_push_that_cannot_be_applied_is_skipped_and_its_state_block_still_merged()
    {
        var unknownSetting = new UserSettingInfo { UsesettingType = (UseSettingType)9 };
        var language = new UserSettingInfo { SettingData = new LanguageSettingInfo { Lang = "zh-Fan" }.ToByteString() };

        // Without a coordinate the building cannot be placed, so only the main building remains,
        // but the gold arrives.
        Wire.Push(15006, new BuildingBuildDown { BuildingInfo = new() { Bid = 2, TypeId = House }, SynchDataInfo = Gold(1) });
        Assert.Equal((1, 1), (Stocks.Gold, Buildings.BuildingDic.Count));
        Wire.Push(14004, new ModifyRoadDown { SourceCoordinate = At(21, 24), SynchDataInfo = Gold(2) });
        Assert.Equal(2, Stocks.Gold);
        // The target is already a road, so the move is refused and the source tile must stay.
        Wire.Push(14004, new ModifyRoadDown { SourceCoordinate = At(21, 24), TargetCoordinate = At(22, 24), SynchDataInfo = Gold(3) });
        Assert.Equal((3, true), (Stocks.Gold, Player.PlayerDataRoad.IsRoad(21, 24)));
        Wire.Push(19003, new GainSettingDataDown { UserSettingInfos = { unknownSetting, language } });
        Assert.Equal("zh-Fan", Player.SettingInfo.AppLanguage);
    }

    [Fact]
    public void Verdicts_and_chapter_news_are_passed_on_and_the_answer_to_an_item_is_dropped()
    {
        List<string> heard = [];
        EventHelper.ServerVerifyPush += (sku, status) => heard.Add($"{sku} {status}");
        NetEventHelper.OnChapterTaskUpdate += () => heard.Add($"chapter {Player.ChapterTask.ChapterBaseInfo!.TypeId}");
        NetEventHelper.OnChapterTaskAward += award => heard.Add($"task {award.TaskTypeId[0]} with {Stocks.Gold} gold");

        Wire.Push(11001, new PaymentDown { StoreSkuId = "gems", Status = PaymentResultEnum.Valid });
        // Without a chapter in it this push raises nothing; the next one is heard, with the new
        // chapter already in place.
        Wire.Push(18003, new FinishChapterTaskDown());
        Wire.Push(18003, new FinishChapterTaskDown { ChapterBaseInfo = new() { TypeId = 2 } });
        Wire.Push(18002, new AwardChapterTaskDown { AwardType = ChapterAwardType.Task, TaskTypeId = { 21 }, SynchDataInfo = Gold(7) });
        Wire.Push(11002, new UseItemDown { SynchDataInfo = Gold(8) });

        // The award is heard with 7 gold, so its block is merged before the event.
        Assert.Equal(["gems Valid", "chapter 2", "task 21 with 7 gold"], heard);
        // The answer to an item is dropped together with its block, otherwise the gold would be 8.
        Assert.Equal(7, Stocks.Gold);
    }
}
