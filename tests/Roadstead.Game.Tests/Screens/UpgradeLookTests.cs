using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.Screens;

/// <summary>Leaves pictures of the windows about a building in artifacts/screens, for people to judge.</summary>
public class UpgradeLookTests
{
    private const string Town = "build 202 21 26 2; res 5 2100; res 1 500";

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void The_windows_about_a_building_are_legible(string language)
    {
        using var game = GameRig.InCity(
            new GameOptions { City = Town, BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language) });
        var castle = game.Building(BuildingType.BT_Castle);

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

        void Check(string window, string variant = "")
        {
            game.WaitFor(window);
            game.Advance(1);
            game.Screenshot($"{window}{variant}-{language}");
            game.AssertLegible(window);
        }
    }
}
