/*
 * Drives the upgrade window of a building in a running city and checks what it shows, what it
 * charges and what is left once it closes. Open does the usual setup: it starts a city from a
 * script, notes the camera's position, opens the window and lets a second pass. AssertLeft is its
 * counterpart and takes that position back at the end. Tests about slow machines queue raw pointer
 * events through ClickInSlowFrames instead of clicking by path. Expected prices come from
 * DiamondsForSeconds, which reads the exchange table, and Plain strips markup before texts are
 * compared.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Roadstead.Client.Screens;

namespace Roadstead.Game.Tests.Screens;

public class UpgradeTests
{
    /// <summary>Its next level takes 200 wood, 80 food and 30 seconds.</summary>
    private const string Granary = "build 202 21 26 1";
    /// <summary>
    /// Serves both to wait for the window and as the first part of a control's path, as in
    /// BuildingUpgradeView/Close, so it must match the name under which the window is found.
    /// </summary>
    private const string Window = "BuildingUpgradeView";
    private const string Vehicles = "BuildingCarView";

    /// <summary>The exchange table's row that prices seconds of construction.</summary>
    private const int SecondsOfConstruction = 12;

    [Fact]
    public void The_picked_vehicle_takes_the_job_and_both_windows_close()
    {
        using var game = Open(Granary, out var home);
        Assert.Equal(["Food storage", "1500", "+1500", "Protected food", "300", "+300"], Plain(game.ShownTexts("Gains")));
        Assert.False(game.IsShown("Prerequisites"));

        game.OpenWindow("BtnUp", Vehicles);
        game.Click("Vehicle_2/BtnVehicle");

        AssertLeft(game, home);
        Assert.False(game.IsShown(Vehicles));
        Assert.Equal("1/2", game.TextOf("BtnBuildQueue"));
        // The queue is read only after a relaunch, so the job must have outlived the client that
        // ordered it.
        game.Relaunch();
        game.WaitForCity();
        // The key is the number in Vehicle_2. Nothing had been given to vehicle 1, so finding the
        // job under 2 shows that the pick counted and not merely the first vehicle.
        var queue = game.Player.PlayerDataBuildQueueData.BuildQueueDic[2];
        Assert.Equal((BuildQueueOperationType.Upgrade, game.Building(BuildingType.BT_Granary).Id), (queue.operationType, queue.bid));
    }

    /// <summary>
    /// A slow machine draws a few frames a second, so the player can click while the vehicles open, in a frame or across two.
    /// </summary>
    [Theory]
    [InlineData(0.035, true)]
    [InlineData(0.035, false)]
    [InlineData(0.125, true)]
    [InlineData(0.125, false)]
    public void A_vehicle_clicked_in_the_first_slow_frame_of_its_window_takes_the_job(double frameSeconds, bool isInOneFrame)
    {
        using var game = GameRig.InCity(new GameOptions { City = Granary, Size = (1024, 768) });
        BuildingActions.OpenUpgradeWindow(game.Building(BuildingType.BT_Granary));
        game.WaitFor(Window);
        game.Advance(1);

        // Only the later click on the vehicle varies between one frame and two; this one stays in
        // one frame in each case.
        ClickInSlowFrames(game, "BtnUp", frameSeconds, isInOneFrame: true);
        game.WaitUntil(() => game.IsShown(Vehicles), frameSeconds: frameSeconds);
        // A scale below 1 shows that the window is still growing, so the next click falls within
        // its opening. Without this check the test could pass on a window already at rest and say
        // nothing about early clicks.
        Assert.True(game.Find($"{Vehicles}/Panel").LocalScale.X < 1, "The window had stopped growing.");
        ClickInSlowFrames(game, "Vehicle_2/BtnVehicle", frameSeconds, isInOneFrame);

        Assert.False(game.IsShown(Vehicles));
        Assert.Equal(BuildQueueOperationType.Upgrade, game.Player.PlayerDataBuildQueueData.BuildQueueDic[2].operationType);
    }

    /// <summary>
    /// The vehicles' template loads at their opening unless the warm-up kept it, which the player's first touch may prevent; on a
    /// slow machine that leaves the Build button in view for a while after its click.
    /// </summary>
    [Fact]
    public void Build_clicked_again_while_the_vehicles_load_opens_them_once_and_the_pick_closes_them()
    {
        using var game = Open(Granary, out var home);
        // Undoes the warm-up for this one window, so the first click has to load the template and
        // leaves a gap for the second.
        WinManager.InstanceWin.PreloadFiles.Remove(Vehicles);

        ClickInSlowFrames(game, "BtnUp", 0.125, isInOneFrame: true);
        // Confirms that the gap exists: the vehicles are not up after the first click, so the
        // second one lands while they load.
        Assert.False(game.IsShown(Vehicles));
        ClickInSlowFrames(game, "BtnUp", 0.125, isInOneFrame: true);
        game.WaitFor(Vehicles);
        game.Advance(0.3);
        // Counts the views on the whole stage, since waiting for the window by name would not
        // reveal a second copy.
        Assert.Single(Stage.FindAll<BuildingCarView>());

        game.Click("Vehicle_2/BtnVehicle");
        AssertLeft(game, home);
        Assert.False(game.IsShown(Vehicles));
        Assert.Equal(BuildQueueOperationType.Upgrade, game.Player.PlayerDataBuildQueueData.BuildQueueDic[2].operationType);
    }

    [Fact]
    public void The_gains_use_the_room_of_a_tall_screen_and_give_it_back()
    {
        using var game = GameRig.InCity("level 1 6");
        BuildingActions.OpenUpgradeWindow(game.Building(BuildingType.BT_Castle));
        game.Advance(1);
        var usual = GainsHeightOn(1280, 720);

        // By the scale worked out in the panel test below, 1024x768 gives min(0.8, 1.07) = 0.8
        // pixels a unit, so the screen is 768 / 0.8 = 960 units tall against 720 at 1280x720. The
        // list must take at least 16 of the extra units.
        Assert.True(GainsHeightOn(1024, 768) > usual + 16);
        // Measuring the first size again shows that the list shrinks back and keeps nothing of the
        // taller layout.
        Assert.Equal(usual, GainsHeightOn(1280, 720), tolerance: 0.1);

        float GainsHeightOn(int width, int height)
        {
            // The new size needs a moment of game time to reach the layout; a height read at once
            // could still be the old one.
            game.Backend.Size = (width, height);
            game.Advance(0.1);
            game.AssertLegible(Window);
            return game.Find<UiRect>("Gains").Size.Y;
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(2560, 1440)]
    public void The_panel_ends_under_its_buttons_when_its_rows_are_few_and_runs_down_the_screen_when_they_are_many(int width, int height)
    {
        using var game = GameRig.InCity(new GameOptions { City = $"level 1 6; {Granary}", Size = (width, height) });
        // The narrower fit decides the scale: 2560x1080 gives min(2, 1.5) = 1.5. Dividing by it
        // turns screen pixels into layout units, so the limits below hold for each of the sizes.
        var pixelsPerUnit = Math.Min(width / 1280f, height / 720f);
        foreach (var (type, isFew) in new[] { (BuildingType.BT_Granary, true), (BuildingType.BT_Castle, false) })
        {
            BuildingActions.OpenUpgradeWindow(game.Building(type));
            game.WaitFor(Window);
            game.Advance(1);

            var (panel, buttons) = (game.Find<UiRect>($"{Window}/Panel").ScreenRect, game.Find<UiRect>("BtnUp").ScreenRect);
            var gains = game.Find<ScrollView>("Gains");
            // The content has to be more than one unit taller than its frame to count as
            // scrolling, which keeps rounding from deciding.
            var scrolls = gains.Content.Rect.Size.Y > gains.Owner.Rect.Size.Y + 1;
            // No empty band under the buttons: a short panel ends there, and a long one scrolls only where it meets the foot.
            var foot = panel.Min.Y / pixelsPerUnit;
            Assert.InRange((buttons.Min.Y - panel.Min.Y) / pixelsPerUnit, 0, 30);
            // With few rows the foot must stay over 100 units above the screen's edge and nothing
            // may scroll. With many rows, either the foot is within 13 units of the edge or the
            // list fits without scrolling; a list that scrolls higher up fails.
            Assert.True(isFew ? foot > 100 && !scrolls : foot < 13 || !scrolls, $"the panel's foot is {foot} above the screen's");
            game.AssertLegible(Window);
            game.Screenshot($"BuildingUpgradeView-{type}-{width}x{height}");
            game.Click($"{Window}/Close");
            // The next building uses a window of the same name, so this one needs time to go, or
            // WaitFor could find the old one.
            game.Advance(1);
        }
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Finishing_now_costs_the_time_and_the_missing_resources(int diamonds, bool isEnough)
    {
        // Leaves 50 wood of the 200 needed and sets the purse. The price of 3 thus has to cover
        // 150 missing wood and 30 seconds of work, while the food is not short.
        using var game = Open($"{Granary}; res 5 50; res 9 {diamonds}", out var home);
        // A purse that suffices shows the price alone; one that falls short shows both amounts,
        // here "2 / 3".
        var price = isEnough ? "3" : $"{diamonds} / 3";
        Assert.Equal(["50", "200", price], [game.TextOf("Costs/Wood/Owned"), game.TextOf("Costs/Wood/Needed"), game.TextOf("Price")]);
        Assert.True(game.IsShown("Costs/Wood/Shortfall") && !game.IsShown("Costs/Food/Shortfall"));
        Assert.False(game.Find<Button>("BtnUp").Interactable);

        game.Click("BtnUpNow");
        game.Step(2);

        // Level, purse and window are judged together: paying gives level 2, an empty purse and a
        // closed window, while a refusal must leave all three as they were. The cast makes the
        // tuple's type match the expected one.
        var outcome = (game.Building(BuildingType.BT_Granary).Level, (int)game.Player.PlayerDataResourceData.Diamond, game.IsShown(Window));
        Assert.Equal(isEnough ? (2, 0, false) : (1, diamonds, true), outcome);
        if (isEnough)
            AssertLeft(game, home);
    }

    /// <summary>
    /// The first city has a prerequisite unmet, and its 1000 diamonds rule out a thin purse as the
    /// cause of the refusal. The second may be upgraded, but is given vehicle 99.
    /// </summary>
    [Theory]
    [InlineData("build 202 21 26 2; res 9 1000", 1, false)]
    [InlineData(Granary, 99, true)]
    public void An_upgrade_that_the_rules_refuse_keeps_the_window_open(string city, long vehicle, bool canFinishNow)
    {
        using var game = Open(city, out _);
        var level = game.Building(BuildingType.BT_Granary).Level;
        Assert.Equal(canFinishNow, game.Find<Button>("BtnUpNow").Interactable);

        // Raises the pick directly, without the vehicles' window, so a number that was not clicked
        // there still reaches the rules.
        EventHelper.ClickBuildingCarAction!(vehicle);
        game.Step(2);

        Assert.True(game.IsShown(Window) && game.Building(BuildingType.BT_Granary).InUpgradeWindow);
        Assert.Equal(level, game.Building(BuildingType.BT_Granary).Level);
        Assert.All(game.Player.PlayerDataBuildQueueData.BuildQueueDic.Values, queue => Assert.False(queue.IsBusy));
    }

    [Fact]
    public void A_jump_to_a_prerequisite_moves_the_mark_and_leaving_returns_to_the_first_view()
    {
        using var game = Open("build 202 21 26 2", out var home);

        game.Click("Prerequisite_101/BtnGoto");
        game.Advance(1);

        Assert.Equal("Castle", game.TextOf($"{Window}/Title"));
        Assert.False(game.Building(BuildingType.BT_Granary).InUpgradeWindow);
        game.Click($"{Window}/Close");
        // The position was noted before the first window opened, so after the jump to the castle
        // the camera has to return there and not to the granary.
        AssertLeft(game, home);
    }

    [Fact]
    public void A_prerequisite_that_is_not_built_leads_to_its_list()
    {
        using var game = Open(Granary, out var home, BuildingType.BT_Castle);
        // Only the mill, which is missing, offers "Go"; the granary already stands at the level
        // asked for and shows its name alone.
        Assert.Equal(["Mill  Lv.2\nnone built yet", "Go", "Granary  Lv.1"], Plain(game.ShownTexts("Prerequisites")));

        game.Click("Prerequisite_201/BtnGoto");

        game.WaitFor("BuildingListView/Kind_201");
        game.ClickOnceShown("BuildingListView/Close");
        AssertLeft(game, home);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(49_900, false)]
    public void The_people_that_a_level_needs_show_among_its_needs_whether_met_or_not(int people, bool isShort)
    {
        using var game = Open($"build 202 21 26 4; res 8 {people}", out _);
        // The expected count passes through the game's own Num_K, so this test does not settle how
        // large numbers are written. Of the two counts, 10 is below the 100 needed and 49,900
        // above it.
        Assert.Equal([CommonUtils.Num_K(people), "100"], [game.TextOf("Costs/Population/Owned"), game.TextOf("Costs/Population/Needed")]);
        Assert.Equal(isShort, game.IsShown("Costs/Population/Shortfall"));
    }

    [Fact]
    public void A_prerequisite_built_below_its_level_says_which_level_the_town_has()
    {
        using var game = Open("build 201 20 21 1", out _, BuildingType.BT_Castle);
        Assert.Equal("Mill  Lv.2\nyours: Lv.1", Plain(game.ShownTexts("Prerequisites")).First());
    }

    [Fact]
    public void A_huge_stock_is_shown_as_it_is()
    {
        using var game = Open("build 202 21 26 4", out _);

        // Exceeds the largest 32-bit integer, 2,147,483,647. Narrowed to an int it would wrap to
        // -1,294,967,296 and show a shortfall that does not exist.
        game.Player.PlayerDataResourceData[ResourceType.Wood] = 3_000_000_000;
        // The stock was written straight into the client's data, so the window is redrawn by hand.
        game.Find<BuildingUpgradeView>(Window).Refresh(null);

        Assert.False(game.IsShown("Costs/Wood/Shortfall"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_site_at_work_shows_its_progress_and_the_ways_to_hurry_and_is_drawn_anew_when_it_is_done(bool finishesNow)
    {
        using var game = GameRig.InCity("res all 5000; res 9 100");
        var bank = game.PlaceBuilding(BuildingType.BT_Bank, (20, 26));
        PlayerNetManager.NotifyBuildingUpgrade(bank.Id, 1, BuildingBuildType.Gen);
        game.Advance(10);
        Assert.Equal("PopCell_10301", game.Find<Picture>("BuildingBubbleView/Icon").Sprite!.Name);

        game.Click("BuildingBubbleView/ClickButton");
        game.WaitFor(Window);
        game.Advance(1);
        var queue = game.Player.PlayerDataBuildQueueData.GetBuildQueueById(1)!;
        // The times are in milliseconds; the division drops the part of a second, as whole seconds
        // are what the window is compared with.
        var left = (queue.overTime - Utility.GetServerTime()) / 1000;
        Assert.True(game.IsShown("Work") && !game.IsShown("Needs"));
        Assert.Equal(("Next level: 1", GameUtil.GetTimeFormat(left)), (game.TextOf($"{Window}/Subtitle"), game.TextOf("WorkLeft")));
        // The bar shows the share already done: with 20 of 30 seconds left it stands at about
        // 0.33. The tolerance covers the fraction of a second dropped from the time left.
        Assert.Equal(1 - left * 1000.0 / (bank.EndTime - bank.StartTime), game.Find<Slider>("WorkBar").Value, 0.05);
        Assert.Equal(["Speed up"], game.ShownTexts("BtnUp"));
        Assert.Equal($"{DiamondsForSeconds(left)}", game.TextOf("Price"));
        Assert.True(game.Find<Button>("BtnUpNow").Interactable && game.Find<Button>("BtnUp").Interactable);
        game.Screenshot("BuildingUpgradeViewAtWork-en");
        game.AssertLegible(Window);

        // The details of the site say what the work will bring and how long it has to go.
        game.Click("DetailTab");
        game.Advance(0.3);
        Assert.Equal("Current level: 0", game.TextOf($"{Window}/Subtitle"));
        Assert.Equal(GameUtil.GetTimeFormat(left), game.TextOf("DetailWorkLeft"));
        Assert.Equal(["Customers served", "0", "+40", "Gold storage", "0", "+2000"], Plain(game.ShownTexts("Effects")));
        game.Screenshot("BuildingDetailsAtWork-en");
        game.AssertLegible(Window);
        game.Click("UpgradeTab");
        game.Advance(0.3);

        game.Click("BtnUp");
        // The speed-up window must be given the queue of the vehicle at work, which is 1 because
        // the work was ordered with that number.
        Assert.Equal(1, game.WaitFor("BuildingSpeedUpView").Require<BuildingSpeedUpModelView>().bqid);
        game.ClickOnceShown("BuildingSpeedUpView/CloseButton");
        game.Advance(0.5);
        if (finishesNow)
        {
            // Price and purse are read just before the click, because the price falls as the work
            // goes on and the one checked earlier may be out of date.
            var price = long.Parse(game.TextOf("Price"), CultureInfo.InvariantCulture);
            var purse = game.Player.PlayerDataResourceData.Diamond;
            game.Click("BtnUpNow");
            game.Step(2);
            Assert.Equal(purse - price, game.Player.PlayerDataResourceData.Diamond);
        }
        else
            game.Skip(left + 1);

        // Paying and waiting meet here. Both must switch the open window from the work to the
        // needs of the next level without it being opened again.
        game.Advance(0.5);
        Assert.True(game.IsShown(Window) && game.IsShown("Needs") && !game.IsShown("Work"));
        Assert.Equal(("Next level: 2", "Upgrade"), (game.TextOf($"{Window}/Subtitle"), game.ShownTexts("BtnUp")[0]));
        Assert.Equal(1, bank.Level);
        // Either no bubble is left or it carries another icon; a missing bubble gives null here,
        // which also passes.
        Assert.NotEqual("PopCell_10301", game.FindAll("BuildingBubbleView/Icon").FirstOrDefault()?.Require<Picture>().Sprite?.Name);
    }

    [Fact]
    public void Finishing_a_long_work_now_costs_a_diamond_for_each_started_minute_left_and_the_purse_pays_that()
    {
        // The fuel plant's fourth level takes 165 seconds of work.
        using var game = GameRig.InCity("res all 5000; res 8 200; res 9 100; level 1 5; road 19 26 19 28; build 207 19 29 3");
        var plant = game.Building(BuildingType.BT_FuelPowerPlant);
        PlayerNetManager.NotifyBuildingUpgrade(plant.Id, 1, BuildingBuildType.Gen);
        BuildingActions.OpenUpgradeWindow(plant);
        game.WaitFor(Window);

        // The waits add up to 1, 61 and 111 seconds, leaving roughly 164, 104 and 54 of the 165.
        // At a diamond for each started minute the price steps down through 3, 2 and 1.
        foreach (var wait in new[] { 1, 60, 50 })
        {
            game.Skip(wait);
            var queue = game.Player.PlayerDataBuildQueueData.GetBuildQueueById(1)!;
            var left = (queue.overTime - Utility.GetServerTime()) / 1000;
            Assert.Equal((GameUtil.GetTimeFormat(left), $"{DiamondsForSeconds(left)}"), (game.TextOf("WorkLeft"), game.TextOf("Price")));
        }

        var work = game.Player.PlayerDataBuildQueueData.GetBuildQueueById(1)!;
        var price = DiamondsForSeconds((work.overTime - Utility.GetServerTime()) / 1000);
        // Guards the checks that follow: a price of 0 would leave the purse unchanged and prove no
        // payment.
        Assert.InRange(price, 1, 2);
        game.Click("BtnUpNow");
        game.Step(2);

        Assert.Equal((4, 100 - price), (plant.Level, game.Player.PlayerDataResourceData.Diamond));
        game.Relaunch();
        game.WaitForCity();
        Assert.Equal(100 - price, game.Player.PlayerDataResourceData.Diamond);
    }

    [Fact]
    public void The_level_table_lists_each_level_once_and_returns_to_the_same_tab()
    {
        using var game = Open(Granary, out _);
        game.Click("DetailTab");
        game.OpenWindow("BtnMore", "BuildingDetailMoreView");

        // A second refresh of the open table would double its rows if it added to them instead of
        // replacing them.
        game.Find<BuildingDetailMoreView>("BuildingDetailMoreView").Refresh(null);
        game.Step();

        var texts = game.ShownTexts("Levels");
        Assert.Equal(["Level", "Food storage", "Protected food", "1", "1500", "300"], texts.Take(6));
        // One heading row and ten levels, with three columns each.
        Assert.Equal(11 * 3, texts.Count());
        game.Click("BtnBack");
        game.Advance(0.3);
        Assert.True(game.IsShown("DetailPage") && !game.IsShown("BtnUp"));
    }

    [Fact]
    public void A_building_at_its_highest_level_has_only_details()
    {
        using var game = Open("build 202 21 26 10", out _, showUpgrade: false);

        Assert.Equal("Current level: 10", game.TextOf($"{Window}/Subtitle"));
        Assert.DoesNotContain(["UpgradeTab", "BtnUp", "BtnUpNow"], game.IsShown);
    }

    [Fact]
    public void From_the_hud_only_a_busy_vehicle_has_a_button_until_its_work_ends()
    {
        using var game = GameRig.InCity(Granary);
        PlayerNetManager.NotifyBuildingUpgrade(game.Building(BuildingType.BT_Granary).Id, 1, BuildingBuildType.Gen);
        game.OpenWindow("BtnBuildQueue", Vehicles);
        Assert.False(game.IsShown("Vehicle_2/BtnVehicle"));

        // The work takes 30 seconds. Frames of half a second are short enough that the text cannot
        // jump past "20" between two looks.
        game.WaitUntil(() => game.TextOf("Vehicle_1/Time") == "20", frameSeconds: 0.5);
        game.Click("Vehicle_1/BtnVehicle");
        Assert.Equal(1, game.WaitFor("BuildingSpeedUpView").Require<BuildingSpeedUpModelView>().bqid);
        game.ClickOnceShown("BuildingSpeedUpView/CloseButton");

        // One second more than the 20 that were left, so the work is surely over.
        game.Skip(21);
        Assert.Equal(["Ready for work"], game.ShownTexts("Vehicle_1"));
    }

    /// <summary>
    /// Notes the camera's position before opening the window, since the window may move it and
    /// AssertLeft compares with the view from before.
    /// </summary>
    private static GameRig Open(string city, out Vector3 home, BuildingType type = BuildingType.BT_Granary, bool showUpgrade = true)
    {
        var game = GameRig.InCity(city);
        home = game.CameraPosition;
        BuildingActions.OpenUpgradeWindow(game.Building(type), showUpgrade);
        // Sets the mark by hand, so that AssertLeft can tell whether closing the window cleared
        // it.
        game.Building(type).InUpgradeWindow = true;
        game.WaitFor(Window);
        game.Advance(1);
        return game;
    }

    /// <summary>Moves onto a control and clicks it, with the press and the release in one frame of the given length or in two.</summary>
    private static void ClickInSlowFrames(GameRig game, string path, double frameSeconds, bool isInOneFrame)
    {
        // The point is taken once, so press and release hit the same spot even if the control
        // moves or grows in between.
        var point = game.PointOn(path);
        game.Backend.Queue(new InputEvent(InputKind.PointerMove, point));
        game.Backend.Queue(new InputEvent(InputKind.PointerDown, point));
        // Letting a frame pass here puts the release into the next one; otherwise move, press and
        // release all wait for the single frame below.
        if (!isInOneFrame)
            game.Advance(frameSeconds, frameSeconds);
        game.Backend.Queue(new InputEvent(InputKind.PointerUp, point));
        game.Advance(frameSeconds, frameSeconds);
    }

    private static void AssertLeft(GameRig game, Vector3 home)
    {
        game.Advance(1);
        Assert.False(game.IsShown(Window));
        Assert.True(TouchCamera.Main!.Enabled);
        Assert.InRange(Vector3.Distance(home, game.CameraPosition), 0, 0.01f);
        // Looks at all buildings, not only the one first opened, because a jump to a prerequisite
        // may have moved the mark.
        Assert.DoesNotContain(CityModelView.CityBuildingModelViewDic.Values, building => building.InUpgradeWindow);
    }

    /// <summary>What the exchange table's row for seconds of construction asks for a time left, a part of its unit counting whole.</summary>
    private static long DiamondsForSeconds(long seconds)
    {
        var secondsPerDiamond = GdsManager.Instance.GetGds<GdsExchange>().GetItemById(SecondsOfConstruction)!.Exchange_;
        // Rounds up in whole numbers. At 60 seconds a diamond, 61 gives 120 / 60 = 2, 60 gives 119
        // / 60 = 1 and 0 gives 0.
        return (seconds + secondsPerDiamond - 1) / secondsPerDiamond;
    }

    /// <summary>
    /// The pattern stops at the nearest closing bracket, so "&lt;b&gt;300&lt;/b&gt;" keeps its 300;
    /// a greedy one would swallow it along with the tags.
    /// </summary>
    private static IEnumerable<string> Plain(IEnumerable<string> texts) =>
        texts.Select(text => Regex.Replace(text, "<.*?>", ""));
}
