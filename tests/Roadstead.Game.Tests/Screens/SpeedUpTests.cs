/*
 * Tests the window that shortens a running building upgrade with items or diamonds.
 * WithSecondsLeft starts an upgrade of building 2, skips time until a chosen number of seconds is
 * left and opens the window on that queue. The tests then click through named controls and compare
 * the shown texts with the player's data. With 150 seconds left the proposal is three one-minute
 * items or three diamonds, and the expected numbers follow from that.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.Screens;

public class SpeedUpTests
{
    private const string Window = nameof(BuildingSpeedUpView);

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Three_minute_items_finish_the_last_150_seconds_and_close_the_window(string language)
    {
        using var game = WithSecondsLeft(150, "item 1008 5", language);
        var level = House(game).Level;
        game.Screenshot($"{Window}-{language}");
        game.AssertLegible(Window);
        // The 150 seconds are rounded up to whole minutes: three items of 60 seconds cover 180,
        // hence 00:03:00 and a price of 3.
        Assert.Equal(("3/3", "3"), (game.TextOf("UseItemCountInfoText"), game.TextOf($"{Window}/Price")));
        Assert.EndsWith("00:03:00", game.TextOf("SpeedInfoText"));

        game.Click("UseItemBtn");
        game.Step(2);

        Assert.False(game.IsShown(Window));
        // Three of the five items are spent, so two remain, and the house is one level higher than
        // before the click.
        Assert.Equal((level + 1, 2), (House(game).Level, game.Player.PlayerDataItem.GetItemByCfgId(1008)!.Count));
    }

    [Fact]
    public void A_smaller_count_leaves_the_window_open_with_a_new_proposal()
    {
        using var game = WithSecondsLeft(150, "item 1008 5; item 1009 1");
        // Item 1010 is not among the belongings, so clicking it must leave the choice of three
        // 1008 items as it was.
        game.Click("Item_1010");
        Assert.Equal("3/3", game.TextOf("UseItemCountInfoText"));
        game.Click("Item_1009");
        Assert.Equal(("1/1", 1), (game.TextOf("UseItemCountInfoText"), Handle(game)));

        game.Click("Item_1008");
        // The count already stands at its most, so adding keeps 3 and the single reduction leads
        // to 2, not back to 3.
        game.Click("AddOneItemBtn");
        game.Click("ReduceOneItemBtn");
        Assert.Equal(("2/3", 2 / 3f), (game.TextOf("UseItemCountInfoText"), Handle(game)));
        game.Click("UseItemBtn");
        game.Step(2);

        // Two items take 120 of the 150 seconds. The 30 left need one more item, and three of the
        // five are still held.
        Assert.Equal(("1/1", "3"), (game.TextOf("UseItemCountInfoText"), game.TextOf("Item_1008/ItemCount")));
        // One second more than the 30 left, so the upgrade ends by itself and the window must
        // close without a click.
        game.Skip(31);
        Assert.False(game.IsShown(Window));
    }

    [Fact]
    public void Without_items_only_diamonds_help()
    {
        using var game = WithSecondsLeft(150, "item 1008 0; item 1009 0; res 9 3");
        Assert.Equal("0/0", game.TextOf("UseItemCountInfoText"));
        Assert.False(game.Find("UseItemBtn").Require<Button>().Interactable);

        game.Click("UseDiamondBtn");
        game.Step(2);

        Assert.False(game.IsShown(Window));
        Assert.Equal(0, game.Player.PlayerDataResourceData[ResourceType.Diamond]);
    }

    [Fact]
    public void Greyed_buttons_say_that_there_are_no_items_and_how_many_diamonds_are_missing()
    {
        using var game = WithSecondsLeft(150, "item 1008 0; item 1009 0; res 9 2");

        game.Click("UseItemBtn");
        Assert.Equal(LangUtil.GetString(BuildingSpeedUpView.NoItemTip), game.TextOf("FloatTipText"));
        game.Click("UseDiamondBtn");
        Assert.Equal("Not enough diamonds: you have 2, it needs 3.", game.TextOf("FloatTipText"));
        Assert.True(game.IsShown(Window));
    }

    /// <summary>Where the count's handle stands on its track, as a share of the track: the count's share of the most.</summary>
    private static float Handle(GameRig game) => game.Find<Slider>("UseItemSlider").Fraction;

    private static BuildingInfoEntity House(GameRig game) => game.Player.PlayerDataBuilding.BuildingDic[2];

    /// <summary>
    /// Returns a running game that the caller must dispose. The belongings are added to the city
    /// script after the common resources, so a test can set its own amount, as "res 9 3" does.
    /// </summary>
    internal static GameRig WithSecondsLeft(int seconds, string belongings, string language = "en")
    {
        var game = GameRig.InCity(new GameOptions
        {
            City = $"level 2 7; level 1 9; res all 900000; {belongings}",
            BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language),
        });
        PlayerNetManager.NotifyBuildingUpgrade(2, 1, BuildingBuildType.Gen);
        var queue = game.Player.PlayerDataBuildQueueData.GetBuildQueueById(1)!;
        // Skips the difference: with 600 seconds left and 150 wanted, it skips 450.
        game.Skip(queue.GetLeftTime(Utility.GetServerTime()) - seconds);
        GameWindowManager.Instance.Open(UiEnum.BuildingSpeedUpView, queue.bqid, WindowLayer.Popup);
        game.WaitFor(Window);
        game.Advance(0.3);
        return game;
    }
}
