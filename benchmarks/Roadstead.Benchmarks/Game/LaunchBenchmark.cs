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

        var bare = Launch(_ => RunningProgram.Built(display.Name, "Roadstead.Benchmarks", BareWindow.Option), BareWindow.Ready);
        report.Figure("bare window: first frame", bare, "s");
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

            var seconds = Launch(Start, PublishedGame.InCityLine);
            report.Figure($"{name}: launch to a playable city", seconds, "s", LaunchBudgetSeconds);
            report.Figure($"{name}: launch, in bare windows", seconds / bare, "x", BareWindowsAllowed);

            using var game = Start(0);
            game.WaitForLine(PublishedGame.InCityLine);
            report.Figure($"{name}: main thread, driver included", ShareOfCore(game), "%");
            display.Do("search --name Roadstead windowunmap --sync");
            report.Figure($"{name}: main thread, window hidden", ShareOfCore(game), "%");
            report.Figure($"{name}: peak memory", PeakMiB(game), "MiB", MemoryBudgetMiB);
        }
    }

    /// <summary>The median of the seconds from a program's start to a line of its output.</summary>
    private static double Launch(Func<int, RunningProgram> start, string line) => Enumerable.Range(0, Launches)
        .Select(launch =>
        {
            var watch = Stopwatch.StartNew();
            using var program = start(launch);
            program.WaitForLine(line);
            return watch.Elapsed.TotalSeconds;
        })
        .Order().ElementAt(Launches / 2);

    private static double ShareOfCore(RunningProgram program)
    {
        // The 14th and 15th fields are the ticks spent in the program and in the kernel.
        double Seconds() => File.ReadAllText($"/proc/{program.Id}/task/{program.Id}/stat").Split(' ')[13..15].Sum(Number) / TicksPerSecond;

        var before = Seconds();
        Thread.Sleep(Observation);
        return 100 * (Seconds() - before) / Observation.TotalSeconds;
    }

    private static double PeakMiB(RunningProgram program) =>
        Number(File.ReadLines($"/proc/{program.Id}/status").Single(line => line.StartsWith("VmHWM:"))[6..^2]) / 1024;

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
