using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Game.Tests.Screens;

/// <summary>Whatever the game will not do when asked, it says why.</summary>
public class RefusalTests
{
    private const string Tip = "FloatTipText";

    [Fact]
    public void A_greyed_build_button_says_what_the_town_has_beside_what_it_needs()
    {
        using var game = GameRig.InCity("res all 500; res 7 3");
        OpenOilList(game);

        game.Click("Kind_205/BtnPlace");

        Assert.StartsWith("Not enough gold: you have 3, it needs ", game.TextOf(Tip));
        Assert.True(game.IsShown("BuildingListView"));
    }

    // The chapter-4 task says that the castle's level 4 unlocks oil and iron, so below it their sites cannot be placed either.
    // The row says so before any click, in the words that the click would use.
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Oil_waits_for_the_castle_level_that_unlocks_it_and_says_so(int castle, bool canPlace)
    {
        using var game = GameRig.InCity($"res all 900; res 8 150; level 1 {castle}");
        OpenOilList(game);

        var tanks = $"Kind_{(int)BuildingType.BT_StorageTank}";
        Assert.Equal(canPlace, game.Find($"{tanks}/BtnPlace").Require<Button>().Interactable);
        Assert.Equal(canPlace ? null : "First raise the Castle to level 4.", game.IsShown($"{tanks}/Error") ? game.TextOf($"{tanks}/Error") : null);
        if (canPlace)
            return;

        game.Click($"{tanks}/BtnPlace");
        Assert.Equal(game.TextOf($"{tanks}/Error"), game.TextOf(Tip));
    }

    [Fact]
    public void A_row_drawn_anew_by_its_click_names_what_the_click_says()
    {
        // The fuel plant waits for 140 people and castle level 4; the people come while the list is open.
        using var game = GameRig.InCity("level 1 2; res all 1000; res 8 48");
        OpenList(game, BuildingClassify.ENERGY);
        var plant = $"Kind_{(int)BuildingType.BT_FuelPowerPlant}";
        Assert.Equal(("48 / 140", false), (game.TextOf($"{plant}/People"), game.IsShown($"{plant}/Error")));
        game.Arrange("res 8 150");

        game.Click($"{plant}/BtnPlace");

        Assert.Equal("First raise the Castle to level 4.", game.TextOf(Tip));
        Assert.Equal((game.TextOf(Tip), false), (game.TextOf($"{plant}/Error"), game.IsShown($"{plant}/People")));
    }

    [Fact]
    public void A_greyed_upgrade_says_what_is_short_and_finishing_now_what_the_diamonds_lack()
    {
        using var game = GameRig.InCity("build 202 21 26 1; res 5 50; res 9 2");
        BuildingActions.OpenUpgradeWindow(game.Building(BuildingType.BT_Granary));
        game.WaitFor("BuildingUpgradeView");
        game.Advance(1);

        game.Click("BtnUp");
        Assert.Equal("Not enough Wood: you have 50, it needs 200.", game.TextOf(Tip));
        game.Click("BtnUpNow");
        Assert.Equal("Not enough diamonds: you have 2, it needs 3.", game.TextOf(Tip));
        Assert.True(game.IsShown("BuildingUpgradeView"));
    }

    [Theory]
    [InlineData(300, "Not enough Water: you have 300, it needs 400.")]
    [InlineData(408, null)]
    public void A_greyed_upgrade_clicked_after_the_stock_rose_is_judged_by_the_window_drawn_anew(int water, string? tip)
    {
        // The castle's next level needs 400 water; the rest is there.
        using var game = GameRig.InCity("level 1 2; build 210 31 24 2; build 208 19 26 1; res all 1000; res 2 252");
        BuildingActions.OpenUpgradeWindow(game.Building(BuildingType.BT_Castle));
        game.WaitFor("BuildingUpgradeView");
        game.Advance(1);
        game.Arrange($"res 2 {water}");
        game.Advance(0.5);
        Assert.Equal(("252", false), (game.TextOf("Costs/Water/Owned"), game.Find<Button>("BtnUp").Interactable));

        game.Click("BtnUp");

        Assert.Equal($"{water}", game.TextOf("Costs/Water/Owned"));
        Assert.Equal(tip is null, game.Find<Button>("BtnUp").Interactable);
        Assert.Equal(tip, game.IsShown(Tip) ? game.TextOf(Tip) : null);
        game.Advance(0.3);
        Assert.Equal(tip is null, game.IsShown("BuildingCarView"));
    }

    [Fact]
    public void A_greyed_build_button_clicked_after_the_gold_came_places_the_building()
    {
        using var game = GameRig.InCity("level 1 4; res all 500; res 7 3");
        OpenOilList(game);
        game.Arrange("res 7 100000");

        game.Click("Kind_205/BtnPlace");

        Assert.False(game.IsShown(Tip));
        Assert.Equal((int)BuildingType.BT_Well, game.Preview.BuildingTypeId);
    }

    // A window draws a change late in the frame after the one that brought it, and the transport window only at the next resource
    // step, so a click in between meets a control drawn from the state before. The transport button follows only the sliders,
    // which a redraw keeps: its click stays refused, but beside a window that shows the change.
    [Theory]
    [InlineData("BuildingBuildConfirmView")]
    [InlineData("MoveConfirmView")]
    [InlineData("ChapterTaskView")]
    [InlineData("BuildingSpeedUpView")]
    [InlineData("ResourceTransportView")]
    public void A_greyed_control_clicked_as_a_change_lands_is_judged_by_its_window_drawn_anew(string window)
    {
        var stale = Stale[window];
        using var game = stale.Open();
        var point = game.PointOn(stale.Control);

        game.Send(stale.Change);
        game.PressAt(point);
        Assert.False(game.Find<Button>(stale.Control).Interactable);
        game.ReleaseAt(point);
        game.Step(2);

        Assert.Equal(stale.Tip, game.IsShown(Tip) ? game.TextOf(Tip) : null);
        Assert.True(stale.ShowsTheChange(game));
    }

    [Theory]
    [InlineData(BuildingType.BT_Bank, 26, 22, AreaManager.TakenTip)]
    [InlineData(BuildingType.BT_Mill, 20, 28, AreaManager.NeedsPointTip)]
    public void A_greyed_place_button_says_why_the_spot_will_not_do(BuildingType type, int x, int z, string reason)
    {
        using var game = GameRig.InCity();
        CityView.CreateBuildingByTypeId((int)type);
        game.Advance(0.2);
        game.DragBuilding(game.Preview, (x, z));

        game.Click("BuildingBuildConfirmView/YesButton");

        Assert.Equal(LangUtil.GetString(reason), game.TextOf(Tip));
        Assert.True(game.IsShown("BuildingBuildConfirmView"));
    }

    [Fact]
    public void A_building_that_no_road_can_reach_says_so_when_it_is_clicked()
    {
        // A house boxed in by four others, where no new road could run.
        using var game = GameRig.InCity("build 214 27 30; build 214 29 30; build 214 25 30; build 214 27 32; build 214 27 28");
        var id = game.Player.PlayerDataBuilding.Buildings.Single(building => building.position == new TileCoordinateEntity(27, 30)).BuildingId;

        game.ClickBuilding(CityModelView.GetBuildingBaseModelViewByUId(id)!);

        Assert.Equal(LangUtil.GetString(BuildingActions.NoRoadPossibleTip), game.TextOf(Tip));
        Assert.False(game.IsShown("RoadBuildView"));
    }

    [Fact]
    public void A_starter_road_says_that_it_stays_when_it_is_clicked_for_removal_or_held()
    {
        using var game = GameRig.InCity();
        game.OpenRoadWindow();
        game.Click("DestroyToggle");

        game.ClickTiles((20, 25));
        Assert.Equal((LangUtil.GetString(RoadRootView.StarterRoadTip), "Tiles selected: 0"), (game.TextOf(Tip), game.TextOf("CountText")));
        game.ClickTiles((20, 27));
        Assert.Equal(LangUtil.GetString(RoadRootView.NoRoadTip), game.TextOf(Tip));

        game.Click("RoadBuildView/NoButton");
        game.Advance(3);
        game.LookAt(20, 25);
        game.HoldAt(game.PointOnTile(20, 25), 0.5);
        game.Advance(3);
        Assert.False(game.IsShown(Tip));
        game.HoldAt(game.PointOnTile(20, 25), 1.5);
        Assert.Equal(LangUtil.GetString(RoadRootView.StarterRoadTip), game.TextOf(Tip));
    }

    /// <summary>A locked tile on which a house fits once its area is unlocked.</summary>
    private static readonly (int X, int Z) Locked = (27, 39);

    private static readonly Dictionary<string, StaleWindow> Stale = new()
    {
        ["BuildingBuildConfirmView"] = new(
            () =>
            {
                var game = GameRig.InCity();
                CityView.CreateBuildingByTypeId((int)BuildingType.BT_FolkHouse);
                game.Advance(0.2);
                game.DragBuilding(game.Preview, Locked);
                game.LookAt(Locked.X, Locked.Z);
                return game;
            },
            "BuildingBuildConfirmView/YesButton", "area all", null, HouseOnLockedTile),
        ["MoveConfirmView"] = new(
            () =>
            {
                var game = GameRig.InCity();
                var house = game.Building(BuildingType.BT_FolkHouse);
                game.HoldAt(game.PointOn(house.Owner), 1.2);
                game.DragBuilding(house, Locked);
                return game;
            },
            "MoveConfirmView/PlaceButton", "area all", null, HouseOnLockedTile),
        ["ChapterTaskView"] = new(
            () => ChapterTests.OpenTasks("res 7 50"), "BtnClaimChapter", "tasks", null,
            game => game.IsShown("ChapterTaskRewardView")),
        ["BuildingSpeedUpView"] = new(
            () => SpeedUpTests.WithSecondsLeft(150, "item 1008 0; item 1009 0; res 9 0"),
            "UseDiamondBtn", "res 9 3", null, game => !game.IsShown("BuildingSpeedUpView")),

        // The restaurant's upgrade ends: at level 2 it holds 1800 food.
        ["ResourceTransportView"] = new(
            () => TransportTests.Open(), "TransportButton", "level 4 2", "Choose how much to deliver first.",
            game => game.TextOf("ResourceTransportView/Food/Amount") == "300/1800"),
    };

    private static bool HouseOnLockedTile(GameRig game) => game.Player.PlayerDataBuilding.Buildings.Any(building =>
        building.TypeId == (int)BuildingType.BT_FolkHouse && building.position == new TileCoordinateEntity(Locked.X, Locked.Z));

    private static void OpenOilList(GameRig game) => OpenList(game, BuildingClassify.OIL);

    /// <summary>Opens the build list of a category, as a player would through Build.</summary>
    private static void OpenList(GameRig game, BuildingClassify category)
    {
        game.Click("BtnBuild");
        game.WaitFor("BuildingClassifyView");
        game.Advance(0.3);
        game.Click($"Category_{(int)category}");
        game.WaitFor("BuildingListView");
        game.Advance(0.3);
    }

    /// <summary>
    /// A window opened with a greyed control; a change that the control's click is to meet; what the click then says, if anything;
    /// and whether it acted on the change, or its window shows it.
    /// </summary>
    private sealed record StaleWindow(Func<GameRig> Open, string Control, string Change, string? Tip, Func<GameRig, bool> ShowsTheChange);
}
