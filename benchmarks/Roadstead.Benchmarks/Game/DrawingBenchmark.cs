using Roadstead.Engine.Sdl;

namespace Roadstead.Benchmarks;

/// <summary>Whole frames of the game at 1280x720, the graphics driver and the reading back of the picture included.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    private const int DrawCallBudget = 100;
    private const double NewCityBudgetMs = 33;
    private const double FullCityBudgetMs = 50;
    private const float HighestView = 80;
    private const int CountedFrames = 60;

    public void Run(Report report)
    {
        using (var game = GameRig.InCity())
            Measure(report, game, "new city", NewCityBudgetMs);

        using var content = new TemporaryFolder();
        Metropolis.WriteContent(content.Path);
        using var full = new GameRig(new GameOptions { ContentFolder = content.Path });
        Metropolis.Found(full);
        Measure(report, full, "full city", FullCityBudgetMs);
        Measure(report, full, "full city, the view moving", FullCityBudgetMs, moves: true);
        full.LookAt(Metropolis.Gate.X, Metropolis.Gate.Z, HighestView);
        Measure(report, full, "full city from afar", FullCityBudgetMs);
    }

    /// <param name="moves">
    /// Whether the camera moves a little before each frame, so that none shows the kept picture of the still scenery.
    /// </param>
    private static void Measure(Report report, GameRig game, string name, double budgetMs, bool moves = false)
    {
        var nudges = 0;
        void Step()
        {
            game.Step();
            if (moves)
                Camera.Main!.Owner.LocalPosition += new Vector3(nudges++ % 2 == 0 ? 0.01f : -0.01f, 0, 0);
        }

        game.Screenshot("benchmark-" + name.Replace(' ', '-').Replace(",", ""));
        report.Count($"{name}: draw calls", Offscreen.DrawCalls, DrawCallBudget);
        report.Measure($"{name}: whole frame", () => game.Screenshot(), budgetMs, prepare: Step, runs: 60);

        // The software renderer draws on every core, so on a shared machine the processor time says more than the clock.
        var start = (Main: ThreadClock.Milliseconds, Driver: ThreadClock.DriverMilliseconds);
        for (var frame = 0; frame < CountedFrames; frame++)
        {
            Step();
            game.Screenshot();
        }

        report.Figure($"{name}: processor time, main thread", (ThreadClock.Milliseconds - start.Main) / CountedFrames, "ms");
        report.Figure($"{name}: processor time, drawing threads", (ThreadClock.DriverMilliseconds - start.Driver) / CountedFrames, "ms");
    }
}
