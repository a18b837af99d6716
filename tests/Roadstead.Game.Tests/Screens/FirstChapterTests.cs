/*
 * Plays a new town's first chapter through the interface alone, with no stock or progress arranged
 * beforehand. The test alternates Place, which puts up a building and returns its view, with
 * Raise, which lifts that view's building by one level. It then claims the chapter and expects the
 * HUD to name chapter 2.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;

namespace Roadstead.Game.Tests.Screens;

public class FirstChapterTests
{
    [Fact]
    public void A_new_town_finishes_the_first_chapter_with_clicks_and_what_it_starts_with()
    {
        using var game = GameRig.InCity();

        var mill = Place(game, BuildingType.BT_Mill);
        Raise(game, mill);
        Raise(game, Place(game, BuildingType.BT_Granary));
        // The view returned by the first Place is used again here, so it must still stand for the
        // mill after its first rise.
        Raise(game, mill);
        Raise(game, game.Building(BuildingType.BT_Castle));
        Place(game, BuildingType.BT_Mill);

        game.OpenWindow("BtnShowChapterDetail", "ChapterTaskView");
        game.Click("BtnClaimChapter");
        game.ClickOnceShown("BtnCollect");
        game.ClickOnceShown("ChapterTaskShowView/Close");
        Assert.StartsWith("Chapter 2:", game.TextOf("BtnShowChapterDetail/Progress"));
    }

    /// <summary>Accepts the proposed spot and, if the site has no road, the proposed road.</summary>
    private static BuildingModelView Place(GameRig game, BuildingType type)
    {
        game.ClickOnceShown("BtnBuild");
        game.ClickOnceShown($"Category_{(int)BuildingClassify.FOOD}");
        game.ClickOnceShown($"Kind_{(int)type}/BtnPlace");
        game.Advance(1);
        game.Click("BuildingBuildConfirmView/YesButton");
        game.Advance(1);

        var site = game.Building(type);
        if (!site.IsAroundRoad)
        {
            game.Click("BuildingBubbleView/ClickButton");
            game.ClickOnceShown("RoadBuildView/YesButton");
            game.Advance(1);
        }

        return site;
    }

    private static void Raise(GameRig game, BuildingModelView building)
    {
        // The level is read before any click, because the final assertion compares against it.
        // Level 0 goes through the bubble over the site, any other level through the building's
        // menu.
        var level = building.Level;
        if (level == 0)
            game.Click("BuildingBubbleView/ClickButton");
        else
            game.ChooseFromMenu(building, BuildingPopUpEnum.Upgrade);
        game.ClickOnceShown("BtnUp");
        game.ClickOnceShown("Vehicle_1/BtnVehicle");
        // The skip has to outlast every rise made here, or the level has not changed yet when it
        // is asserted.
        game.Skip(120);
        Assert.Equal(level + 1, building.Level);
    }
}
