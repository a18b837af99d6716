using System.Diagnostics;
using Roadstead.Client.City;
using Roadstead.Client.Config;

namespace Roadstead.Window.Tests;

/// <summary>
/// The published executable, played with a real mouse. A headless rehearsal of the same story tells where to click and what must be on
/// the screen first, so the test knows neither the layout nor how fast the machine is.
/// </summary>
public sealed class PublishedGameTests
{
    private const double SettleSeconds = 2;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>A click that has changed nothing for so long fell into the last moment of an animation.</summary>
    private static readonly TimeSpan ClickAgainAfter = TimeSpan.FromSeconds(5);

    /// <summary>Where the pointer rests, so that it highlights nothing.</summary>
    private static readonly Vector2 Corner = new(1, 1);

    [Fact]
    public void A_building_that_is_placed_and_finished_with_the_mouse_is_there_at_the_next_start()
    {
        var (clicks, finished, relaunched) = Rehearse();
        using var folder = new TemporaryFolder();
        var executable = PublishedGame.Publish(folder["game"]);
        using var display = new VirtualDisplay();

        using (var game = Start())
        {
            Cue? last = null;
            foreach (var cue in clicks)
            {
                WaitFor(display, cue, last);
                Click(display, last = cue);
            }

            WaitFor(display, finished, last);
            Quit(game);
        }

        using (var game = Start())
        {
            WaitFor(display, relaunched, clicked: null);
            display.Screenshot("published-relaunched");
            Quit(game);
        }

        RunningProgram Start() => new(display.Name, executable, "--profile", folder["profile"], "--size", "1280x720");
    }

    private static (List<Cue> Clicks, Cue Finished, Cue Relaunched) Rehearse()
    {
        using var game = GameRig.InCity(new GameOptions { KeepsTutorial = true, DrawsRenderTargets = true });
        game.Advance(SettleSeconds);
        var untouched = game.Screenshot();
        List<Cue> clicks = [];
        Play("SkipTutorial", "BtnBuild", "Category_9", "Kind_214/BtnPlace", "BuildingBuildConfirmView/YesButton");
        var house = game.Building(BuildingType.BT_FolkHouse);
        Assert.True(house is { IsSite: true, IsAroundRoad: true }, "The story needs the site to be proposed beside a road.");
        PlayAt("site", game.PointOn(house.Owner));
        Play("BtnUp", "Vehicle_1/BtnVehicle");

        game.WaitUntil(() => house.Level == 1, maxSeconds: 120);
        var finished = Look("finished", house);
        game.Relaunch();
        game.WaitForCity();
        var relaunched = Look("relaunched", game.Building(BuildingType.BT_FolkHouse));
        Assert.False(relaunched.IsOn(untouched));
        return (clicks, finished, relaunched);

        void Play(params string[] controls)
        {
            foreach (var control in controls)
                PlayAt(control, game.PointOn(control));
        }

        void PlayAt(string name, Vector2 point)
        {
            clicks.Add(new Cue(name, point, game.Screenshot()));
            game.ClickAt(point);
            game.MovePointer(Corner);
            game.Advance(SettleSeconds);
        }

        Cue Look(string name, BuildingModelView building)
        {
            game.Advance(SettleSeconds);
            return new Cue(name, game.PointOn(building.Owner), game.Screenshot());
        }
    }

    private static void Click(VirtualDisplay display, Cue cue)
    {
        display.MoveMouse(cue.Point);
        display.Do("click 1");
        display.MoveMouse(Corner);
    }

    private static void WaitFor(VirtualDisplay display, Cue cue, Cue? clicked)
    {
        var (waited, unchanged) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        for (var screen = display.Screenshot(); !cue.IsOn(screen); screen = display.Screenshot())
        {
            if (waited.Elapsed > Patience)
            {
                EngineRig.SaveScreenshot(cue.Picture, "published-expected");
                EngineRig.SaveScreenshot(screen, "published-actual");
                Assert.Fail($"'{cue.Name}' never came up. Compare the pictures published-* in {EngineRig.ScreensFolder}.");
            }

            if (clicked is null || !clicked.IsOn(screen))
            {
                unchanged.Restart();
            }
            else if (unchanged.Elapsed > ClickAgainAfter)
            {
                Click(display, clicked);
                unchanged.Restart();
            }
        }
    }

    private static void Quit(RunningProgram game)
    {
        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain(game.Lines, line => line.Contains("Exception", StringComparison.Ordinal) || line.StartsWith("Server: "));
    }
}
