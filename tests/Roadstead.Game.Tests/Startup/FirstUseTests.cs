/*
 * Checks the work done ahead of a player's first clicks: windows copied faintly behind the others
 * to warm them, and code compiled before it is needed. Two tests watch the warming frame by frame
 * through Faint and Copies, which find its temporary layers by name and list what hangs under
 * them. Describe turns the state that a player or the server could notice into one text, so a
 * warm-up can be judged by comparing the text before and after. The last two tests cover the
 * compiling.
 */
using System.Runtime.Intrinsics;
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Startup;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.Startup;

public sealed class FirstUseTests
{
    private const string City = "area all; road 24 26; build 202 21 26 2";

    [Fact]
    public void The_first_frames_of_play_keep_the_bar_windows_ready_and_warming_them_again_changes_nothing_that_a_player_or_the_server_sees()
    {
        using var game = GameRig.InCity(City);
        var windows = GameWindowManager.Instance;

        // One template or one copy a frame, each copy faint, behind every window and open to pointers, and two at most.
        var most = 0;
        // Steps one frame at a time, because a copy that lives for a single frame would be missed
        // by a longer advance.
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            var copies = Copies(windows).ToList();
            most = Math.Max(most, copies.Count);
            Assert.All(Faint(windows), layer => Assert.Equal((true, false, 0), (layer.Alpha < 0.01f, layer.BlocksPointer, layer.Owner.SiblingIndex)));
        }

        // The lower bound matters as well: a peak of 0 would mean that no warming was seen and
        // that the checks in the loop had nothing to judge.
        Assert.InRange(most, 1, 2);
        Assert.Empty(Faint(windows));
        Assert.All(FirstUse.Windows, window => Assert.Contains(window.Name, windows.PreloadFiles.Keys));

        // The player's own window stays open and on top, and a copy of it is not made.
        windows.Open(UiEnum.BackPackView);
        game.Advance(1);
        // Taken a second after the opening, so that the window's own arrival does not count as a
        // change.
        var before = Describe(game);

        game.Host.Post(() =>
        {
            Utility.UtilityStartCoroutine(FirstUse.WarmUp());
            FirstUse.WarmWindows();
        });
        game.Step(3);
        // Shows that the second warming is truly under way; without it, equal descriptions could
        // mean that nothing had run.
        Assert.NotEmpty(Copies(windows));
        game.Advance(2);

        Assert.Equal(before, Describe(game));
        Assert.Equal([], game.Logs.Where(entry => entry.Channel is LogChannel.Error or LogChannel.Warning));
    }

    [Fact]
    public void A_window_that_the_player_opens_in_the_first_frames_of_play_ends_the_warming_of_the_others()
    {
        using var game = GameRig.InCity(City);
        var windows = GameWindowManager.Instance;
        game.Step(3);
        Assert.NotEmpty(Faint(windows));

        windows.Open(UiEnum.SettingView);
        game.Step();
        game.Advance(1);

        Assert.Equal((0, 0), (Faint(windows).Count(), Copies(windows).Count()));
        // At least one window is still without a template, which tells a warming cut short from
        // one that had simply finished.
        Assert.Contains(FirstUse.Windows, window => !windows.PreloadFiles.ContainsKey(window.Name));
        Assert.Equal(nameof(UiEnum.SettingView), windows.GetCurrentScreen()?.Name);
    }

    /// <summary>
    /// Awaiting the task brings its exceptions into the test, and the time limit turns a hang into
    /// a failure.
    /// </summary>
    [Fact]
    public async Task The_code_of_a_road_edit_compiles_ahead_without_a_fault() =>
        await FirstUse.CompileAhead().WaitAsync(TimeSpan.FromMinutes(1));

    [Fact]
    public void The_runtime_still_has_each_piece_of_wide_vector_code_that_is_compiled_ahead()
    {
        // A local function's name at run time holds its method's in angle brackets, so
        // "<HasMatch>g__Core|0" is reduced to HasMatch; a plain name passes unchanged.
        var found = FirstUse.WideVectorCode().Select(method => method.Name.Split('>')[0].TrimStart('<')).ToList();
        string[] expected = ["EqualsIgnoreCase_Vector", "AllCharsInVectorAreAscii", "LastIndexOfValueType", "HasMatch", "GetMatchMask"];
        // Without 512-bit vector support the list has to be empty, so there the test only proves
        // that nothing is offered.
        Assert.Equal(Vector512.IsHardwareAccelerated ? expected : [], found);
    }

    /// <summary>The faint layers under which the windows are warmed, of those still alive.</summary>
    private static IEnumerable<Fader> Faint(WinManager windows) => new[] { windows.Window, windows.Popup }
        .SelectMany(layer => layer.Children)
        .Where(child => child.IsAlive() && child.Name == "Warming")
        .Select(child => child.Require<Fader>());

    private static IEnumerable<SceneObject> Copies(WinManager windows) =>
        Faint(windows).SelectMany(layer => layer.Owner.Children).Where(copy => copy.IsAlive());

    /// <summary>
    /// Buildings are sorted by id, so that their order in memory cannot make two equal cities
    /// differ. The children of both window layers are listed too, so a warming layer left behind
    /// would show.
    /// </summary>
    private static string Describe(GameRig game)
    {
        var player = game.Player;
        var windows = GameWindowManager.Instance;
        var resources = Enum.GetValues<ResourceType>().Select(type => $"{type} {player.PlayerDataResourceData[type]}");
        var buildings = player.PlayerDataBuilding.Buildings.OrderBy(building => building.BuildingId).Select(building =>
            $"{building.BuildingId} {building.TypeId} {building.Level} {building.position.X} {building.position.Z}"
            + $" connected {building.IsConnectMainBuilding}");
        // Splits one running number into column and row: with a size of 10, 23 would be column 3
        // of row 2.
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
