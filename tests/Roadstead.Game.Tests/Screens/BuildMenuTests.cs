/*
 * Tests the way from the build button through the categories to the list of buildings, and what a
 * row of that list says about costs and obstacles. OpenMenu and Choose make the two steps and have
 * to be called in that order, since a category can be clicked only in the open menu. Controls are
 * found by number: "Category_" with the value of a BuildingClassify, "Kind_" with a kind of
 * building. The town text sets stocks and levels, and one test edits the game's tables to reach
 * cases that the town text does not set up.
 */
using System.Globalization;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Game.Tests.Screens;

public class BuildMenuTests
{
    [Fact]
    public void Placing_the_only_bank_fills_its_row_and_empties_its_badge()
    {
        using var game = GameRig.InCity("res all 500");
        OpenMenu(game);
        Assert.Equal(["People", "Gold"], [NameOf(BuildingClassify.POPULATION), NameOf(BuildingClassify.MONEY)]);
        // The badge tells how many buildings of the category may still be placed. The loop takes
        // its length from it, so the test does not depend on the number in the tables.
        var allowed = int.Parse(game.TextOf("Category_10/Count"));

        for (var built = 0; built < allowed; built++)
        {
            Choose(game, BuildingClassify.MONEY);
            Assert.Equal($"{built}/{game.Player.PlayerDataBuilding.GetNextUnlockBuildingLimitCount(216)}", game.TextOf("Kind_216/Count"));
            game.Click("Kind_216/BtnPlace");
            game.WaitFor("BuildingBuildConfirmView");
            game.Advance(1);
            game.Click("BuildingBuildConfirmView/YesButton");
            // Placing a building leaves the menu, so it is opened again for the next round and for
            // the checks after the loop.
            OpenMenu(game);
        }

        Assert.False(game.IsShown("Category_10/Count"));
        Choose(game, BuildingClassify.MONEY);
        Assert.Equal($"{allowed}/{allowed}", game.TextOf("Kind_216/Count"));
        Assert.True(game.IsShown("Kind_216/Error"));
        Assert.False(game.Find("Kind_216/BtnPlace").Require<Button>().Interactable);

        string NameOf(BuildingClassify category) => game.ShownTexts($"Category_{(int)category}").First();
    }

    /// <summary>
    /// In the first two towns one level decides whether the pump may be built: 4 is enough, 3 is
    /// not, though all stocks suffice. Then gold and people run out in turn. The need for people
    /// appears only when they are short, and the resources give way to it when people are the sole
    /// shortage; with nothing in stock both are shown.
    /// </summary>
    [Theory]
    [InlineData("res all 500; level 1 4", true, true, false)]
    [InlineData("res all 500; level 1 3", false, true, false)]
    [InlineData("res all 500; res 7 0", false, true, false)]
    [InlineData("res all 500; res 8 0", false, false, true)]
    [InlineData("res all 0", false, true, true)]
    public void A_row_shows_what_blocks_it(string town, bool canBuild, bool showsResources, bool showsPeople)
    {
        using var game = GameRig.InCity(town);
        OpenMenu(game);
        Choose(game, BuildingClassify.OIL);

        Assert.Equal(
            (canBuild, showsResources, showsPeople),
            (game.Find("Kind_205/BtnPlace").Require<Button>()
                .Interactable, game.IsShown("Kind_205/Resources"), game.IsShown("Kind_205/People")));
    }

    /// <summary>The oil pump's plot takes 400 gold; its first level 300 wood, 200 water and 100 people.</summary>
    [Theory]
    [InlineData("res all 500; res 8 75", "500 / 400", "75 / 100", null)]
    [InlineData("res all 250; res 5 1000; res 8 100", "250 / 400", null, "1.0K / 300|250 / 200")]
    public void A_need_shows_the_stock_beside_it_and_a_shortfall_in_red(string town, string gold, string? people, string? work)
    {
        using var game = GameRig.InCity(town);
        OpenMenu(game);
        Choose(game, BuildingClassify.OIL);

        Assert.Equal(gold, game.TextOf("Kind_205/Gold"));
        Assert.Equal(people, game.IsShown("Kind_205/People") ? game.TextOf("Kind_205/People") : null);
        // The first text in the block is not an amount and is skipped. The rest are joined, so
        // "1.0K / 300|250 / 200" stands for wood and water in that order.
        Assert.Equal(work, game.IsShown("Kind_205/Resources") ? string.Join('|', game.ShownTexts("Kind_205/Resources").Skip(1)) : null);
        foreach (var need in game.FindAll("Kind_205/Amount").Select(amount => amount.GetInChildren<Label>()!))
        {
            // An amount reads "stock / need", and the stock may be shortened: "1.0K / 300" gives
            // 1000 and 300 and must have the good colour, while "250 / 400" must have the short
            // one.
            var (stock, asked) = (ParseK(need.Text.Split(" / ")[0]), double.Parse(need.Text.Split(" / ")[1], CultureInfo.InvariantCulture));
            Assert.Equal(stock < asked ? Content.Theme.Short : Content.Theme.Good, need.Color);
        }
    }

    [Fact]
    public void A_row_copes_with_a_free_plot_a_fifth_cost_and_a_missing_prerequisite()
    {
        using var game = GameRig.InCity("res all 500");
        // The tables are changed before the list is opened, as the row is filled from them. A plot
        // with no cost must show gold as 0.
        GameTables.Level(201, 0)!.ResourceCost = "";
        // Pairs of resource and amount, parted by "|". The row shows 11, 12, 13 and 14: the gold,
        // resource 7, is left out of this block, and the fifth remaining cost, 15, finds no place.
        GameTables.Level(201, 1)!.ResourceCost = "1;11|2;12|7;99|3;13|4;14|5;15";
        // Two conditions on the same building, level 1 and level 9. The message expected below
        // names the second.
        game.Player.PlayerDataBuilding.GetNextUnlockBuildingLimit(202)!.FrontBuildingIds = "101;1|101;9";
        OpenMenu(game);
        Choose(game, BuildingClassify.FOOD);

        Assert.Equal(["500 / 11", "500 / 12", "500 / 13", "500 / 14"], game.ShownTexts("Kind_201/Resources").Skip(1));
        Assert.Equal("0", game.TextOf("Kind_201/Gold"));
        Assert.True(game.Find("Kind_201/BtnPlace").Require<Button>().Interactable);
        Assert.Equal("前置建筑等级不足;需要建筑:101;达到9级", game.TextOf("Kind_202/Error"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Every_category_is_legible_and_roads_open_the_road_window(string language)
    {
        using var game = GameRig.InCity(new GameOptions { BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language) });
        OpenMenu(game);
        game.Screenshot($"BuildingClassifyView-{language}");
        game.AssertLegible("BuildingClassifyView");

        // Steps through the enum by value, so the categories from FOOD to MONEY must stay
        // consecutive for the loop to be right. The list has to be closed and the menu opened
        // again before another category can be clicked.
        for (var category = BuildingClassify.FOOD; category <= BuildingClassify.MONEY; category++)
        {
            Choose(game, category);
            if (category == BuildingClassify.ENERGY)
                game.Screenshot($"BuildingListView-{language}");

            game.AssertLegible("BuildingListView");
            game.Click("BuildingListView/Close");
            OpenMenu(game);
        }

        // Roads are outside the loop because their category leads to a window of its own and not
        // to the list.
        game.Click("Category_1");
        game.WaitFor("RoadBuildView");
    }

    /// <summary>
    /// Undoes the shortening of a stock: "1.0K" gives 1000. Digits lost in the shortening stay
    /// lost, so the stocks used here are chosen to survive it.
    /// </summary>
    private static double ParseK(string number) => number.EndsWith('K')
        ? double.Parse(number[..^1], CultureInfo.InvariantCulture) * 1000
        : double.Parse(number, CultureInfo.InvariantCulture);

    private static void OpenMenu(GameRig game) => ClickInto(game, "BtnBuild", "BuildingClassifyView");

    private static void Choose(GameRig game, BuildingClassify category) => ClickInto(game, $"Category_{(int)category}", "BuildingListView");

    /// <summary>
    /// The window gets 0.3 of game time after it appears, so that the next click or picture does
    /// not come in its first frame.
    /// </summary>
    private static void ClickInto(GameRig game, string control, string window)
    {
        game.Click(control);
        game.WaitFor(window);
        game.Advance(0.3);
    }
}
