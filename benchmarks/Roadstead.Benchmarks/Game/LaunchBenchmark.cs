using System.Diagnostics;
using System.Globalization;

namespace Roadstead.Benchmarks;

/// <summary>The published executable in a real window: its launch, its memory and its use of a core. It needs Xvfb and xdotool.</summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 5;
    private const double LaunchBudgetSeconds = 2;
    private const double BareWindowsAllowed = 4;
    private const double MemoryBudgetMiB = 350;
    private const double TicksPerSecond = 100;

    /// <summary>A little below the 60 that the game aims at, for the counter reads whole seconds of a shared machine.</summary>
    private const double MinimumFrameRate = 55;
    private static readonly TimeSpan Observation = TimeSpan.FromSeconds(7);

    public void Run(Report report)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.WriteLine("  These figures are taken only on Linux.");
            return;
        }

        using var folder = new TemporaryFolder();
        var executable = PublishedGame.Publish(folder["game"]);
        using var display = new VirtualDisplay();
        Console.WriteLine($"  The machine's load is {File.ReadAllText("/proc/loadavg").Split(' ')[0]}.");

        // Each bare window has a profile of its own, as each new city has.
        var bareWindows = 0;
        RunningProgram Bare(int _) =>
            RunningProgram.Built(display.Name, "Roadstead.Benchmarks", BareWindow.Option, folder[$"bare-window-{bareWindows++}"]);

        report.Figure("bare window: first frame", Launch(Bare, BareWindow.Ready), "s");
        Measure("new city", launch => folder[$"profile-{launch}"]);

        var content = Path.Combine(folder["game"], "Content");
        Metropolis.WriteContent(content);
        using var founder = new GameRig(new GameOptions { ContentFolder = content });
        Metropolis.Found(founder);
        founder.Host.Dispose();
        founder.StopServer();
        Measure("full city", _ => founder.Profile.Path);

        void Measure(string name, Func<int, string> profile)
        {
            RunningProgram Start(int launch) => new(display.Name, executable, "--profile", profile(launch), "--size", "1280x720");

            // A shared machine's speed drifts over minutes, so the bare windows that the launch is counted in are timed
            // in turn with it.
            var (seconds, bare) = LaunchInTurn((Start, PublishedGame.InCityLine), (Bare, BareWindow.Ready));
            report.Figure($"{name}: launch to a playable city", seconds, "s", LaunchBudgetSeconds);
            report.Figure($"{name}: launch, in bare windows", seconds / bare, "x", BareWindowsAllowed);

            var frames = new FrameCounter(folder[$"frames-{name}"]);
            string[] counted = [.. frames.Environment, executable, "--profile", profile(0), "--size", "1280x720"];
            using var game = new RunningProgram(display.Name, "env", counted);
            game.WaitForLine(PublishedGame.InCityLine);
            var (shown, framesShown) = Observe(game, frames);
            report.Figure($"{name}: main thread, driver included", shown, "%");
            report.Floor($"{name}: frames a second", framesShown, "/s", MinimumFrameRate);
            display.Do("search --name Roadstead windowunmap --sync");
            var (hidden, framesHidden) = Observe(game, frames);
            report.Figure($"{name}: main thread, window hidden", hidden, "%");
            report.Figure($"{name}: frames a second, window hidden", framesHidden, "/s");
            report.Figure($"{name}: peak memory", PeakMiB(game), "MiB", MemoryBudgetMiB);
        }
    }

    /// <summary>The median of the seconds from a program's start to a line of its output.</summary>
    private static double Launch(Func<int, RunningProgram> start, string line) =>
        Median(Enumerable.Range(0, Launches).Select(launch => Seconds(start, launch, line)));

    /// <summary>The medians of two programs' launches, taken one after the other.</summary>
    private static (double First, double Second) LaunchInTurn(
        (Func<int, RunningProgram> Start, string Line) first, (Func<int, RunningProgram> Start, string Line) second)
    {
        var times = Enumerable.Range(0, Launches)
            .Select(launch => (Seconds(first.Start, launch, first.Line), Seconds(second.Start, launch, second.Line)))
            .ToList();
        return (Median(times.Select(time => time.Item1)), Median(times.Select(time => time.Item2)));
    }

    private static double Seconds(Func<int, RunningProgram> start, int launch, string line)
    {
        var watch = Stopwatch.StartNew();
        using var program = start(launch);
        program.WaitForLine(line);
        return watch.Elapsed.TotalSeconds;
    }

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(Launches / 2);

    /// <summary>The share of a core that the main thread takes, and the frames that reach the screen each second, over a while.</summary>
    private static (double ShareOfCore, double FramesPerSecond) Observe(RunningProgram program, FrameCounter frames)
    {
        // The 14th and 15th fields are the ticks spent in the program and in the kernel.
        double Seconds() => File.ReadAllText($"/proc/{program.Id}/task/{program.Id}/stat").Split(' ')[13..15].Sum(Number) / TicksPerSecond;

        var (before, counted) = (Seconds(), frames.Readings.Count);
        Thread.Sleep(Observation);
        var share = 100 * (Seconds() - before) / Observation.TotalSeconds;

        // The first reading may cover time from before the observation.
        var readings = frames.Readings.Skip(counted + 1).Order().ToList();
        return (share, readings.Count > 0 ? readings[readings.Count / 2] : 0);
    }

    private static double PeakMiB(RunningProgram program) =>
        Number(File.ReadLines($"/proc/{program.Id}/status").Single(line => line.StartsWith("VmHWM:"))[6..^2]) / 1024;

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Has the software renderer write the frames that it puts on the screen each second to a file: counted by the driver,
    /// the figure needs nothing from the game.
    /// </summary>
    private sealed class FrameCounter(string folder)
    {
        private string Folder => Directory.CreateDirectory(folder).FullName;

        private string File => Path.Combine(Folder, "fps");

        public string[] Environment =>
            ["GALLIUM_HUD=fps", "GALLIUM_HUD_VISIBLE=false", "GALLIUM_HUD_PERIOD=1", $"GALLIUM_HUD_DUMP_DIR={Folder}"];

        public List<double> Readings =>
            System.IO.File.Exists(File) ? [.. System.IO.File.ReadAllLines(File).Where(line => line.Length > 0).Select(Number)] : [];
    }
}
