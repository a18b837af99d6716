using Roadstead.Client.City;
using Roadstead.Client.Config;

namespace Roadstead.Window.Tests;

/// <summary>
/// The published executable, played with a real mouse. A headless rehearsal of the same story tells where to click and what must be on
/// the screen first, so the test knows neither the layout nor how fast the machine is.
/// </summary>
public sealed class PublishedGameTests
{
    [Fact]
    public void A_building_that_is_placed_and_finished_with_the_mouse_is_there_at_the_next_start()
    {
        var (clicks, finished, relaunched) = Rehearse();
        using var folder = new TemporaryFolder();
        var executable = PublishedGame.Publish(folder["game"]);
        using var display = new VirtualDisplay();

        using (var game = Start())
        {
            Rehearsal.WaitFor(display, finished, Rehearsal.Replay(display, clicks), game);
            Quit(game);
        }

        // The next launch compiles ahead what this one needed.
        Assert.True(File.Exists(Path.Combine(folder["profile"], "cache", "startup.jit")));

        using (var game = Start())
        {
            Rehearsal.WaitFor(display, relaunched, clicked: null, game);
            display.Screenshot("published-relaunched");
            Quit(game);
        }

        RunningProgram Start() => new(display.Name, executable, "--profile", folder["profile"], "--size", "1280x720");
    }

    private static (List<Cue> Clicks, Cue Finished, Cue Relaunched) Rehearse()
    {
        using var game = GameRig.InCity(new GameOptions { KeepsTutorial = true, DrawsRenderTargets = true });
        var story = new Rehearsal(game);
        game.Advance(2);
        var untouched = game.Screenshot();
        story.Play("SkipTutorial", "BtnBuild", "Category_9", "Kind_214/BtnPlace", "BuildingBuildConfirmView/YesButton");
        var house = game.Building(BuildingType.BT_FolkHouse);
        Assert.True(house is { IsSite: true, IsAroundRoad: true }, "The story needs the site to be proposed beside a road.");
        story.PlayAt("site", game.PointOn(house.Owner));
        story.Play("BtnUp", "Vehicle_1/BtnVehicle");

        game.WaitUntil(() => house.Level == 1, maxSeconds: 120);
        var finished = story.Look("finished", house);
        game.Relaunch();
        game.WaitForCity();
        var relaunched = story.Look("relaunched", game.Building(BuildingType.BT_FolkHouse));
        Assert.False(relaunched.IsOn(untouched));
        return (story.TakeClicks(), finished, relaunched);
    }

    private static void Quit(RunningProgram game)
    {
        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain(game.Lines, line => line.Contains("Exception", StringComparison.Ordinal) || line.StartsWith("Server: "));
    }
}
