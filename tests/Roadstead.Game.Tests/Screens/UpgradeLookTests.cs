/*
 * Checks the windows that show a building's upgrade and details, by measurement and by pictures.
 * The first test feeds one open upgrade window with the building kinds from the tables at their
 * levels below the maximum, and measures the list of gains. The second walks through the windows
 * in one language, and its local Check waits, takes a picture and tests legibility. That walk is
 * one sequence: later windows rely on the upgrade started before them.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Game.Tests.Screens;

/// <summary>Leaves pictures of the windows about a building in artifacts/screens, for people to judge.</summary>
public class UpgradeLookTests
{
    private const string Town = "build 202 21 26 2; res 5 2100; res 1 500";

    /// <summary>The height of each row of gains.</summary>
    private const float GainHeight = 32;

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, false)]
    public void No_kind_at_any_level_cuts_a_gain_at_the_edge_of_its_list(int width, int height, bool someScroll)
    {
        using var game = GameRig.InCity("res all 300");
        // The size changes after the launch but before the window opens, so the window is laid out
        // for it.
        game.Backend.Size = (width, height);
        BuildingActions.OpenUpgradeWindow(game.Building(BuildingType.BT_Castle));
        game.WaitFor("BuildingUpgradeView");
        // One window is reused for all kinds and levels, which spares opening it anew for each.
        var (window, gains) = (game.Find<BuildingUpgradeView>("BuildingUpgradeView"), game.Find<ScrollView>("Gains"));
        var scrolled = 0;

        foreach (var kind in GdsManager.Instance.GetGds<GdsBuildingBasic>().GetAllItem().Values)
        {
            // Stops below the maximum, where there is still a next level whose gains can be
            // listed.
            for (var level = 0; level < kind.MaxLevel; level++)
            {
                // The building exists only for the display: its id of -1 belongs to nothing in the
                // town.
                var building = new BuildingInfoEntity(-1, kind.TypeId, level, new TileCoordinateEntity(0, 0));
                window.ModelView.SetData(new BuildingUpgradeModelViewParam { BuildingInfoEntity = building });
                // Gives the layout some frames to settle before the list is measured.
                game.Step(3);

                var (shown, whole) = (gains.Rect.Size.Y, gains.Content.Size.Y);
                var rows = shown / GainHeight;
                // Either the whole list fits, with half a unit to spare for rounding, or the
                // visible part holds whole rows. With rows of 32, a height of 96 shows three and
                // passes; 100 would show 3.125 and cut one.
                Assert.True(shown >= whole - 0.5f || Math.Abs(rows - MathF.Round(rows)) < 0.02f, $"{kind.TypeId} at {level}: {shown} of {whole}");
                scrolled += shown < whole - 0.5f ? 1 : 0;
            }
        }

        // On the short screen some lists are too long for the room, so the cut was really tried there.
        Assert.Equal(someScroll, scrolled > 0);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void The_windows_about_a_building_are_legible(string language)
    {
        using var game = GameRig.InCity(
            new GameOptions { City = Town, BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language) });
        var castle = game.Building(BuildingType.BT_Castle);

        // Raises building 1 before the window opens, so that its view is built from the new level.
        game.Arrange("level 1 6");
        BuildingActions.OpenUpgradeWindow(castle);
        Check("BuildingUpgradeView", "Castle");
        game.Click("DetailTab");
        Check("BuildingUpgradeView", "Details");
        game.Click("BtnMore");
        Check("BuildingDetailMoreView");
        game.Click("BtnBack");
        game.Advance(0.3);
        game.Click("BuildingUpgradeView/Close");
        game.Advance(1);

        var granary = game.Building(BuildingType.BT_Granary);
        // The granary's upgrade is really started and given a vehicle, then runs for 20 seconds,
        // so the vehicle window has a job under way to show.
        game.ChooseFromMenu(granary, BuildingPopUpEnum.Upgrade);
        Check("BuildingUpgradeView");
        game.Click("BtnUp");
        game.ClickOnceShown("Vehicle_1/BtnVehicle");
        game.Advance(20);
        GameWindowManager.Instance.Open(UiEnum.BuildingCarView, true, WindowLayer.Popup);
        Check("BuildingCarView");
        game.Click("BuildingCarView/Close");

        GameWindowManager.Instance.Open(UiEnum.BuildingDetailPopupView, GameTables.Building(201), WindowLayer.Popup);
        Check("BuildingDetailPopupView");

        // The variant keeps pictures of one window apart, as in "BuildingUpgradeViewCastle-en".
        // The picture is taken before the legibility check, so a failure still leaves it to look
        // at.
        void Check(string window, string variant = "")
        {
            game.WaitFor(window);
            game.Advance(1);
            game.Screenshot($"{window}{variant}-{language}");
            game.AssertLegible(window);
        }
    }
}
