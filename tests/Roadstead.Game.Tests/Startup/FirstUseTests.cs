using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Startup;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.Startup;

public sealed class FirstUseTests
{
    [Fact]
    public void Loading_keeps_the_bar_windows_ready_and_warming_them_again_changes_nothing_that_a_player_or_the_server_sees()
    {
        using var game = GameRig.InCity("area all; road 24 26; build 202 21 26 2");
        var windows = GameWindowManager.Instance;
        Assert.All(FirstUse.Windows, window => Assert.Contains(window.Name, windows.PreloadFiles.Keys));

        // The player's own window stays open and on top, and a copy of it is not made.
        windows.Open(UiEnum.BackPackView);
        game.Advance(1);
        var before = Describe(game);

        game.Host.Post(() => Utility.UtilityStartCoroutine(FirstUse.WarmUp()));
        game.Advance(2);

        Assert.Equal(before, Describe(game));
        Assert.Equal([], game.Logs.Where(entry => entry.Channel is LogChannel.Error or LogChannel.Warning));
    }

    [Fact]
    public async Task The_code_of_a_road_edit_compiles_ahead_without_a_fault() =>
        await FirstUse.CompileAhead().WaitAsync(TimeSpan.FromMinutes(1));

    private static string Describe(GameRig game)
    {
        var player = game.Player;
        var windows = GameWindowManager.Instance;
        var resources = Enum.GetValues<ResourceType>().Select(type => $"{type} {player.PlayerDataResourceData[type]}");
        var buildings = player.PlayerDataBuilding.Buildings.OrderBy(building => building.BuildingId).Select(building =>
            $"{building.BuildingId} {building.TypeId} {building.Level} {building.position.X} {building.position.Z}"
            + $" connected {building.IsConnectMainBuilding}");
        var roads = Enumerable.Range(0, CityGround.Size * CityGround.Size).Count(i => player.PlayerDataRoad.IsRoad(i % CityGround.Size, i / CityGround.Size));
        var shown = new[] { windows.Window, windows.Popup }
            .SelectMany(layer => layer.Children.Select(child => $"{child.Name} {child.IsActiveSelf}"));
        return string.Join('\n', [
            .. resources, .. buildings, $"roads {roads}", .. shown,
            $"top {windows.GetCurrentScreen()?.Name}, popups {windows.GetPopupCount()}",
            $"road editor {RoadRootModelView.IsEditorBuildRoad} {RoadRootModelView.IsEditorDestroyRoad}",
            .. StartupTests.Events(game),
        ]);
    }
}
