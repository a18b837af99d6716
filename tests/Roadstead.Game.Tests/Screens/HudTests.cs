/*
 * Checks the main HUD and the windows that its buttons and resource bars open. Most tests build a
 * city from a short script, act through clicks, and compare the shown texts with exact values;
 * some change player data or raise game events directly to reach a state quickly. OpenInfo gives
 * the resource window tests their common start, and Texts reads several labels in one comparison.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.Screens;

public class HudTests
{
    private const string Hud = "HomeMainView";

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_hud_fits_windows_of_any_shape_with_the_largest_stocks(int width, int height)
    {
        // The entry for resource 7 follows "res all" so that it overrides the common figure and
        // gives gold its longer number.
        using var game = GameRig.InCity(new GameOptions { City = "res all 999999; res 7 999999999; tasks", Size = (width, height) });
        game.WaitFor("BtnShowChapterDetail");

        game.AssertLegible();
        game.Screenshot($"hud-{width}x{height}");
        string[] parts = ["ResourceBar", "Purse", "BtnBuildQueue", "BtnShowChapterDetail", "BtnSetting", "BtnBuild"];
        // The comparisons are strict, so a part that merely touches the window's edge fails too.
        Assert.All(parts.Select(part => game.Find($"{Hud}/{part}").Rect.ScreenRect), area =>
            Assert.True(area.Min is { X: > 0, Y: > 0 } && area.Max.X < width && area.Max.Y < height));
        Assert.True(game.Find("ResourceBar").Rect.ScreenRect.Max.X < game.Find("Purse").Rect.ScreenRect.Min.X);
    }

    [Fact]
    public void The_hud_follows_the_stocks_and_returns_after_a_restart()
    {
        using var game = GameRig.InCity("res 1 1599; res 7 1234567; res 5 1000");
        // The food bar cuts instead of rounding: 1599 shows as 1.5K, not 1.6K. Gold is written out
        // in full with separators.
        Assert.Equal(["1.5K", "1,234,567", "0/2"], Texts(game, "ResourceBar/Food", "Purse/Gold", "BtnBuildQueue"));
        Assert.Equal(0.5f, game.Find<Slider>("ResourceBar/Wood/Bar").Value);

        game.Restart();
        // Figures unlike those before the restart show that the new HUD follows the stocks, and
        // does not just repeat old texts.
        game.Arrange("res 1 999; res 9 1000; queues 3");
        game.Step();

        Assert.Equal(["999", "1,000", "0/3"], Texts(game, "ResourceBar/Food", "Purse/Diamond", "BtnBuildQueue"));
    }

    [Fact]
    public void A_window_asked_for_in_the_frame_of_a_restart_does_not_cover_the_new_city()
    {
        using var game = GameRig.InCity();

        // No frame is stepped between this request and the restart. A step here would let the
        // window open in the old city and lose the case under test.
        GameWindowManager.Instance.Open(UiEnum.BackPackView);
        game.Restart();

        Assert.False(game.IsShown("BackPackView"));
        Assert.True(game.CanReach("BtnBackpack"));
    }

    [Theory]
    [InlineData("BtnBuild", UiEnum.BuildingClassifyView, "Window")]
    [InlineData("BtnBackpack", UiEnum.BackPackView, "Window")]
    [InlineData("BtnSetting", UiEnum.SettingView, "Window")]
    [InlineData("BtnBuildQueue", UiEnum.BuildingCarView, "Window")]
    [InlineData("BtnAddDiamond", UiEnum.DiamondShopView, "Popup")]
    public void Each_button_opens_its_window(string button, UiEnum window, string layer)
    {
        using var game = GameRig.InCity();

        game.Click(button);

        // The enum member's name is also the window's object name, and the parent of that object
        // is the layer it was opened in.
        Assert.Equal(layer, game.WaitFor(window.ToString()).Parent!.Name);
    }

    [Fact]
    public void Food_is_explained_and_its_build_hint_opens_the_food_buildings()
    {
        using var game = OpenInfo("res 1 1499", "Food");
        Assert.Equal(["1499", "1K/1K", "100%"], Texts(game, "ResourceInfoView/Stock", "Storage/Value", "Efficiency/Value"));
        Assert.Equal(["Build a Mill", "Go", "Build a Granary", "Go", "Use a pack from your backpack"], game.ShownTexts("Hints"));

        // A change of stock between press and release must not cost the click.
        var go = game.PointOn("Hint/Go");
        game.PressAt(go);
        game.Arrange("res 1 7");
        game.Step(2);
        // This proves that the window was redrawn while the button was held. Without it the test
        // could pass with no change between press and release.
        Assert.Equal("7", game.TextOf("ResourceInfoView/Stock"));
        game.ReleaseAt(go);

        game.WaitFor($"BuildingListView/Kind_{(int)BuildingType.BT_Mill}");
        // The manager must have dropped the window; being hidden behind the build list would not
        // be enough.
        Assert.Null(GameWindowManager.Instance.GetWindowByName("ResourceInfoView"));
    }

    [Fact]
    public void People_have_their_own_figures_and_an_upgrade_hint_moves_the_camera()
    {
        using var game = OpenInfo("res 8 900", "Population");
        Assert.Equal(["Room left", "0"], game.ShownTexts("ResourceInfoView/Production"));
        Assert.False(game.IsShown("WorkEffectButton"));
        var camera = game.CameraPosition;

        // The upgrade hint comes last in the list, after the hints to build, hence Last.
        game.Click(game.FindAll("Hint/Go").Last());
        game.Advance(1);

        Assert.NotEqual(camera, game.CameraPosition);
        Assert.False(game.IsShown("ResourceInfoView"));
    }

    [Fact]
    public void A_hint_to_build_what_the_town_has_all_of_offers_the_upgrade_and_leads_to_the_building()
    {
        using var game = OpenInfo("build 215 21 26 1", "Population");
        Assert.Equal(
            ["Upgrade the Restaurant: it keeps more food and water", "Go", "Deliver food and water to the Restaurant", "Go",
                "Build a House", "Go", "Upgrade a House", "Go"],
            game.ShownTexts("Hints"));
        var camera = game.CameraPosition;

        // The first hint is the restaurant's upgrade, since the town already has its restaurant.
        // The missing BuildingListView below shows that the click did not take the route of a
        // build hint.
        game.Click(game.FindAll("Hint/Go").First());
        game.Advance(1);

        Assert.NotEqual(camera, game.CameraPosition);
        Assert.False(game.IsShown("ResourceInfoView"));
        Assert.Null(GameWindowManager.Instance.GetWindowByName("BuildingListView"));
    }

    [Fact]
    public void A_busy_vehicle_says_what_it_works_on_and_what_its_figure_counts()
    {
        using var game = GameRig.InCity("build 202 21 26 1");
        // The upgrade is started directly on queue 1, which is why Vehicle_1 is busy below and
        // Vehicle_2 is free.
        PlayerNetManager.NotifyBuildingUpgrade(game.Building(BuildingType.BT_Granary).Id, 1, BuildingBuildType.Gen);
        game.Click("BtnBuildQueue");
        game.WaitFor("BuildingCarView");
        game.Advance(0.3);

        // The time left is read after the last advance. Any step between this line and the
        // assertion could make the label differ from the expected text.
        var seconds = game.Player.PlayerDataBuildQueueData.GetBuildQueueById(1)!.GetLeftTime(Utility.GetServerTime());
        Assert.Equal(
            ["Building", "Granary to level 2", "Time left", GameUtil.SpeedTimeToString(seconds), "Speed up"],
            game.ShownTexts("Vehicle_1"));
        Assert.Equal(["Ready for work"], game.ShownTexts("Vehicle_2"));
    }

    [Theory]
    [InlineData("Population", "UI_ResourceInfo_PeopleHelp")]
    [InlineData("Wood", "UI_ResourceInfo_Help")]
    public void The_note_behind_the_info_button_is_about_the_resource_shown(string resource, string noteId)
    {
        using var game = OpenInfo("", resource);

        game.Click("ResourceInfoView/InfoButton");

        Assert.Equal(LangUtil.GetString(noteId), game.WaitForBox());
    }

    // A new town has no restaurant, and its people leave from the first minute: the window must say why, and what helps.
    [Theory]
    [InlineData("", "Nobody cooks for your people yet")]
    [InlineData("build 215 21 26 0", "A few people drift away until the Restaurant is finished")]
    [InlineData("build 215 21 26 1", "The Restaurant has run out of food or water")]
    [InlineData("build 215 21 26 1; store 4 1 300; store 4 2 300", "People move in while the restaurant is stocked")]
    public void People_who_drift_away_show_in_red_with_the_cause(string city, string explanation)
    {
        using var game = OpenInfo(city, "Population");
        var people = game.Player.PlayerDataResourceProperty.Population;
        // The expected colour and sign come from the live speeds, not from the test case. The last
        // assertion ties the two together: only the stocked restaurant may have people not
        // leaving.
        var isLeaving = people.ResourceAddSpeed < people.ResourceSubSpeed;

        Assert.StartsWith(explanation, game.TextOf("ResourceInfoView/Description"));
        Assert.Equal(isLeaving ? Content.Theme.Short : Content.Theme.Ink, game.Find<Label>("Efficiency/Value").Color);
        Assert.Equal(isLeaving, game.TextOf("Efficiency/Value").StartsWith('-'));
        Assert.Equal(explanation.StartsWith("People move in", StringComparison.Ordinal), !isLeaving);
    }

    [Fact]
    public void The_energy_window_says_what_uses_energy_beside_what_is_made()
    {
        // The castle makes 20 a minute, and each of the two houses uses 3.
        using var game = OpenInfo("", "Energy");

        // 20 a minute is 1200 an hour, shortened to 1K. The houses use 2 × 3 × 60 = 360 an hour,
        // the figure in the description.
        Assert.Equal("1K/h", game.ShownTexts("ResourceInfoView/Production").Last());
        Assert.StartsWith("Every building joined to the castle by road uses energy, 360/h in all now.", game.TextOf("ResourceInfoView/Description"));
    }

    [Fact]
    public void A_low_efficiency_shows_in_red_and_a_limit_of_nothing_as_an_empty_bar()
    {
        using var game = OpenInfo("", "Food");
        var food = game.Player.PlayerDataResourceProperty.Food;

        (food.ResourceWorkEfficiency, food.ResourceUpperLimit) = (8750, 0);
        // The fields were set directly on the player's data, so the update event is raised by hand
        // to make the HUD and the window read them.
        NetEventHelper.OnResourceUpdate!();
        game.Click("WorkEffectButton");

        // An efficiency of 8750 stands for 87.5%. The summary cuts it to 87%, while the panel
        // keeps the decimal. The limit of 0 must give a bar value of 0, not the result of a
        // division by zero.
        Assert.Equal(["87%", "87.5%"], Texts(game, "Efficiency/Value", "WorkPanel/Value"));
        Assert.Equal(Content.Theme.Short, game.Find<Label>("Efficiency/Value").Color);
        Assert.Equal(0, game.Find<Slider>("ResourceBar/Food/Bar").Value);
    }

    [Fact]
    public void A_prompt_icon_is_made_once_for_each_building_and_resource_and_goes_last_when_shown_again()
    {
        using var game = GameRig.InCity();

        (long, int, bool)[] reports = [(7, 1, false), (7, 3, true), (8, 2, false), (7, 1, true), (7, 3, true)];
        foreach (var (building, resource, enough) in reports)
            EventHelper.OnChangeResourceEnoughState!(building, resource, enough);
        game.Step(2);

        // Icons show for reports of true. (7, 3) shows first, then (7, 1) goes behind it; the
        // repeated (7, 3) neither adds an icon nor moves its own. (8, 2) was reported false and
        // has none.
        Assert.Equal(
            [GameUtil.GetSpriteByName("icon_prompt_03"), GameUtil.GetSpriteByName("icon_prompt_01")],
            game.FindAll("Prompt").Select(icon => icon.Require<Picture>().Sprite));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void An_explanation_that_grows_keeps_its_window_clear_of_the_hud(int width, int height)
    {
        using var game = GameRig.InCity(new GameOptions { City = "build 201 20 21 1", Size = (width, height) });
        game.Click("ResourceBar/Food");
        game.WaitFor("ResourceInfoView");
        game.Click("WorkEffectButton");
        game.Advance(0.5);
        // The rectangles below are only meaningful once the layout has taken in the opened work
        // panel.
        UiLayout.Refresh();

        var window = game.Find("ResourceInfoView/Panel").Rect.ScreenRect;
        Assert.Contains("Upgrade a Mill", game.ShownTexts("Hints"));
        // Only marks inside the HUD count, as other windows may carry them too. Shared edges are
        // allowed: an overlap needs both width and height above zero.
        foreach (var bar in Stage.FindAll<Content.Panels.KeptClear>().Select(mark => mark.Owner).Where(mark => mark.GetInParents<Client.Screens.HomeMainView>() is not null))
        {
            var area = bar.Rect.ScreenRect;
            Assert.False(window.Intersect(area) is { Width: > 0, Height: > 0 }, $"The window at {window} covers {bar.Name} at {area}.");
        }
    }

    private static string[] Texts(GameRig game, params string[] paths) => [.. paths.Select(game.TextOf)];

    /// <summary>
    /// The caller owns the returned game and disposes of it. The resource must be the name of an
    /// entry in ResourceBar.
    /// </summary>
    private static GameRig OpenInfo(string city, string resource)
    {
        var game = GameRig.InCity(city);
        game.Click($"ResourceBar/{resource}");
        game.WaitFor("ResourceInfoView");
        game.Advance(0.3);
        return game;
    }
}
