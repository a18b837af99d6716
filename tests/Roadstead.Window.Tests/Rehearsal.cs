using System.Diagnostics;
using Roadstead.Client.City;

namespace Roadstead.Window.Tests;

/// <summary>
/// A story played headless first, to learn where each click goes and what must be on the screen before it, so that a test of the
/// real window knows neither the layout nor how fast the machine is.
/// </summary>
internal sealed class Rehearsal(GameRig game)
{
    private const double SettleSeconds = 2;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private const int LinesTold = 30;

    /// <summary>A click that has changed nothing for so long fell into the last moment of an animation.</summary>
    private static readonly TimeSpan ClickAgainAfter = TimeSpan.FromSeconds(5);

    /// <summary>Where the pointer rests, so that it highlights nothing.</summary>
    private static readonly Vector2 Corner = new(1, 1);

    private List<Cue> _clicks = [];

    public GameRig Game => game;

    /// <summary>The clicks played since the last call.</summary>
    public List<Cue> TakeClicks() => Interlocked.Exchange(ref _clicks, []);

    public void Play(params string[] controls)
    {
        foreach (var control in controls)
            PlayAt(control, game.PointOn(control));
    }

    public void PlayAt(string name, Vector2 point)
    {
        _clicks.Add(new Cue(name, point, game.Screenshot()));
        game.ClickAt(point);
        game.MovePointer(Corner);
        game.Advance(SettleSeconds);
    }

    /// <summary>How the screen looks once it has settled.</summary>
    public Cue Look(string name, BuildingModelView building)
    {
        game.Advance(SettleSeconds);
        return new Cue(name, game.PointOn(building.Owner), game.Screenshot());
    }

    /// <summary>Plays the clicks on a real display, each once its screen is up.</summary>
    public static Cue? Replay(VirtualDisplay display, IEnumerable<Cue> clicks, Cue? last = null)
    {
        foreach (var cue in clicks)
        {
            WaitFor(display, cue, last);
            Click(display, last = cue);
        }

        return last;
    }

    /// <param name="clicked">The last click, which is repeated if the screen stays as it was before it.</param>
    /// <param name="game">The game on the screen, whose last words a failure tells.</param>
    public static void WaitFor(VirtualDisplay display, Cue cue, Cue? clicked, RunningProgram? game = null)
    {
        var (waited, unchanged) = (Stopwatch.StartNew(), Stopwatch.StartNew());
        for (var screen = display.Screenshot(); !cue.IsOn(screen); screen = display.Screenshot())
        {
            if (waited.Elapsed > Patience)
            {
                EngineRig.SaveScreenshot(cue.Picture, "rehearsed-expected");
                EngineRig.SaveScreenshot(screen, "rehearsed-actual");
                var said = game is null ? "" : $" The game's last lines:\n{string.Join('\n', game.Lines.TakeLast(LinesTold))}";
                Assert.Fail($"'{cue.Name}' never came up. Compare the pictures rehearsed-* in {EngineRig.ScreensFolder}.{said}");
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

    private static void Click(VirtualDisplay display, Cue cue)
    {
        display.MoveMouse(cue.Point);
        display.Do("click 1");
        display.MoveMouse(Corner);
    }
}
