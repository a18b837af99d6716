using System.Diagnostics;
using System.Reflection.PortableExecutable;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Benchmarks;

/// <summary>
/// The game's own processor time, garbage and leaks in a full city, against the real server. Its first uses are only the
/// player's if the game's code runs as in the player's build, precompiled, so the measurements run in a published copy.
/// </summary>
internal sealed class FramesBenchmark : IBenchmark
{
    /// <summary>Has the published copy measure in its own process.</summary>
    public const string Option = "--frames-here";

    /// <summary>A frame in which the player only watches the city.</summary>
    private const double IdleBudgetMs = 0.5;

    private const double MedianBudgetMs = 1;
    private const double WorstBudgetMs = 8;
    private const int Rounds = 9;
    private const int Restarts = 20;
    private const int Openings = 1000;
    private const double LeakBudgetMiB = 1;

    /// <summary>A stretch of street that the traffic can go round.</summary>
    private static readonly TileCoordinateEntity[] Stretch = [new(10, 25), new(11, 25), new(12, 25)];

    public void Run(Report report)
    {
        if (IsPrecompiled)
        {
            Measure(report);
            return;
        }

        using var folder = new TemporaryFolder();
        var published = PublishedGame.Publish(folder.Path, "benchmarks/Roadstead.Benchmarks", "Roadstead.Benchmarks");
        using var measuring = Process.Start(published, [Option]);
        measuring.WaitForExit();
        report.Include(measuring.ExitCode switch
        {
            0 => true,
            1 => false,
            var code => throw new InvalidOperationException($"The published measurements failed with exit code {code}."),
        });
    }

    /// <summary>Measures in this process, which is the published copy, and returns the exit code.</summary>
    public static int MeasureHere()
    {
        var report = new Report();
        Measure(report);
        return report.IsWithinBudgets ? 0 : 1;
    }

    /// <summary>Whether the game's code is precompiled, as in the player's build, rather than compiled as it first runs.</summary>
    private static bool IsPrecompiled
    {
        get
        {
            using var image = new PEReader(File.OpenRead(typeof(ClientMain).Assembly.Location));
            return image.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
    }

    private static void Measure(Report report)
    {
        var pgo = AppContext.TryGetSwitch("System.Runtime.TieredPGO", out var isOn) && !isOn ? "without" : "with";
        Console.WriteLine(IsPrecompiled
            ? $"  The game's code runs precompiled, {pgo} counting probes, as in the player's build."
            : $"  The game's code is compiled as it first runs, {pgo} counting probes, unlike the player's build.");

        using var content = new TemporaryFolder();
        Metropolis.WriteContent(content.Path);
        using var game = new MeteredGame(new GameOptions { ContentFolder = content.Path });
        Metropolis.Found(game);
        game.Advance(ClientMain.ResourceUpdateReq);

        var idle = game.Record(() => game.Advance(ClientMain.ResourceUpdateReq));
        report.Figure("median frame", Median(idle.Select(frame => frame.Ms)), "ms", IdleBudgetMs);
        var busy = $"{idle.Count(frame => frame.Bytes > 0)} of {idle.Count} frames allocate: resource steps and their answers";
        report.Figure("allocation in an idle frame", Median(idle.Select(frame => (double)frame.Bytes)), "B", 0, busy);
        var panning = game.Record(() => Enumerable.Range(0, 20).ToList().ForEach(i => Pan(game, i)));
        report.Figure("median frame while panning", Median(panning.Select(frame => frame.Ms)), "ms", MedianBudgetMs);

        game.LookAt(Metropolis.Gate.X, Metropolis.Gate.Z);
        Worst("resource steps and sync", () => game.Advance(ClientMain.ResourceUpdateReq));
        Worst("road edit", () => RemoveAndLay(game, Stretch));
        Worst("cut network", () => RemoveAndLay(game, Lifelines(game)));
        var windows = Windows(game);
        foreach (var window in windows)
            Worst($"opening {window.Name}", () => OpenAndClose(game, window, seconds: 0.4));

        // The published game's peak memory moves by several MiB from one launch to the next, with what the driver and the
        // allocator happen to hold; the heap that a full city keeps alive moves by a few hundredths of one, so it tells two
        // builds apart where the peak cannot. It is read after the frames are timed, whose figures its collection would move.
        report.Figure("live heap in a full city, server included", HeapMiB(game), "MiB");
        Growth($"{Openings:N0} window openings", Openings, i => OpenAndClose(game, windows[i % windows.Length], seconds: 0.04));
        Growth($"{Restarts} restarts", Restarts, _ => game.Restart());

        // A resource step or a collection that happens to fall into one round is not that action's cost. The first round is
        // the player's first use of it in this process, which has to meet the budget on its own.
        void Worst(string name, Action play)
        {
            var worst = Enumerable.Range(0, Rounds).Select(_ => game.Record(play).Max(frame => frame.Ms)).ToList();
            var remark = FormattableString.Invariant($"worst later: {worst.Skip(1).Max():F1}");
            report.Figure($"worst frame: {name}", Median(worst), "ms", WorstBudgetMs, remark);
            report.Figure($"  on first use", worst[0], "ms", WorstBudgetMs);
        }

        void Growth(string name, int times, Action<int> act)
        {
            act(0);
            var before = HeapMiB(game);
            for (var i = 0; i < times; i++)
                act(i);
            report.Figure($"heap growth over {name}", HeapMiB(game) - before, "MiB", LeakBudgetMiB);
        }
    }

    private static (UiEnum Name, object? Data)[] Windows(GameRig game) =>
    [
        (UiEnum.BuildingClassifyView, null),
        (UiEnum.BuildingListView, game.Building(BuildingType.BT_Granary).GdsBuildingBasic.BuildingClassify),
        (UiEnum.BuildingCarView, false),
        (UiEnum.RoadBuildView, null),
        (UiEnum.ChapterTaskView, null),
        (UiEnum.ResourceInfoView, ResourceType.Food),
        (UiEnum.BackPackView, null),
        (UiEnum.DiamondShopView, null),
        (UiEnum.SettingView, null),
    ];

    private static void OpenAndClose(MeteredGame game, (UiEnum Name, object? Data) window, double seconds)
    {
        game.Act(() => GameWindowManager.Instance.Open(window.Name, window.Data), seconds);
        game.Find(window.Name.ToString());
        game.Act(() => GameWindowManager.Instance.CloseWindow(window.Name), seconds);
    }

    /// <summary>The roads on a ring round the castle and its first, fixed roads.</summary>
    private static TileCoordinateEntity[] Lifelines(GameRig game) =>
    [
        .. from x in Enumerable.Range(14, 20)
           from z in Enumerable.Range(17, 17)
           where (x is 14 or 33 || z is 17 or 33) && game.Player.PlayerDataRoad.IsRoad(x, z)
           select new TileCoordinateEntity(x, z),
    ];

    private static void RemoveAndLay(MeteredGame game, TileCoordinateEntity[] tiles)
    {
        game.Act(() => PlayerNetManager.NotifyRoadRemove(tiles));
        if (game.Player.PlayerDataRoad.IsRoad(tiles[0].X, tiles[0].Z))
            throw new InvalidOperationException("The roads were not removed.");
        game.Act(() => PlayerNetManager.NotifyRoadBuild(tiles));
    }

    private static void Pan(GameRig game, int stroke)
    {
        var (middle, way) = (Display.Size / 2, new Vector2(stroke % 4 < 2 ? 200 : -200, 0));
        game.DragBetween(middle - way, middle + way);
    }

    private static double HeapMiB(GameRig game)
    {
        game.Advance(3);
        game.ForgetLogs();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
    }

    private static double Median(IEnumerable<double> values) => values.Order().ToList() is var sorted ? sorted[sorted.Count / 2] : 0;
}
