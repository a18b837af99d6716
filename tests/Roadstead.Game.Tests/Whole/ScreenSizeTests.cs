/*
 * Clicks through chains of the client's windows and checks, after a change of screen size, that
 * each window's text stays legible and that it can still be closed. Within a tour a later click is
 * made in the window the earlier one opened, so the order of the pairs matters. Clicks happen at
 * the usual size and checks at the size under test, and the game restarts after each tour so that
 * the next one begins in the city again.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Content;

namespace Roadstead.Game.Tests.Whole;

public class ScreenSizeTests
{
    /// <summary>Each tour starts in the city; every click opens the window named beside it.</summary>
    private static readonly (string Click, string Window)[][] Tours =
    [
        [("BtnBuild", "BuildingClassifyView"), ("Category_6", "BuildingListView"), ("Kind_207/Picture", "BuildingDetailPopupView")],
        [("BtnBuild", "BuildingClassifyView"), ("Category_1", "RoadBuildView")],
        [("BuildingPopUpView/Upgrade", "BuildingUpgradeView"), ("BtnUp", "BuildingCarView")],
        [("BuildingPopUpView/Detail", "BuildingUpgradeView"), ("BtnMore", "BuildingDetailMoreView")],
        [("BuildingPopUpView/Transport", "ResourceTransportView")],
        [("ResourceBar/Wood", "ResourceInfoView")],
        [("BtnBackpack", "BackPackView")],
        [("BtnSetting", "SettingView")],
        [("BtnAddDiamond", "DiamondShopView")],
        [("BtnShowChapterDetail", "ChapterTaskView")],
    ];

    [Theory]
    [InlineData("zh-Fan", 1024, 768)]
    [InlineData("en", 1024, 768)]
    [InlineData("zh-Hans", 2560, 1440)]
    [InlineData("en", 2560, 1080)]
    [InlineData("en", 823, 463)]
    [InlineData("zh-Hans", 823, 463)]
    public void An_open_window_stays_legible_and_within_reach_when_the_screen_is_resized(string language, int width, int height)
    {
        using var game = GameRig.InCity(new GameOptions
        {
            City = "res all 5000; level 1 6; build 215 21 26 1",
            BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language),
        });
        var usual = game.Backend.Size;

        foreach (var tour in Tours)
        {
            // These tours begin with a button on a building's popup, so the restaurant is clicked
            // first to bring that popup up.
            if (tour[0].Click.StartsWith("BuildingPopUpView", StringComparison.Ordinal))
                game.ClickBuilding(game.Building(BuildingType.BT_BuffetRestaurant));

            foreach (var (click, window) in tour)
            {
                // The previous pass left the screen at the tested size; without this reset the
                // next click would depend on that layout too.
                game.Backend.Size = usual;
                game.Step();
                game.Click(click);
                game.Advance(1);

                game.Backend.Size = (width, height);
                game.Advance(0.1);
                game.Screenshot($"size-{width}x{height}-{language}-{window}");
                game.AssertLegible(window, leastPixels: Theme.LeastTextPixels);
                Assert.True(game.CanReach($"{window}/Close") || game.CanReach($"{window}/NoButton"), $"{window} has no way out.");
            }

            game.Restart();
        }
    }
}
