namespace Roadstead.Client.Foundation;

/// <summary>Runs actions at a steady rate on a thread of its own. They must not touch scene objects or game state.</summary>
public sealed class ThreadFrame : Singleton<ThreadFrame>
{
    private static readonly List<Action> ActionList = [];

    private static CancellationTokenSource? _ticking;

    /// <summary>Ticks per second, at least 1.</summary>
    public static int TargetFrame { get; set => field = Math.Max(1, value); } = 60;

    /// <summary>Seconds since the thread started, counted in nominal ticks rather than measured.</summary>
    public static float RealTimeSinceStartUp { get; private set; }

    public static void RegisterThreadFrameAction(Action action)
    {
        lock (ActionList)
            ActionList.Add(action);
    }

    public static void UnRegisterThreadFrameAction(Action action)
    {
        lock (ActionList)
            ActionList.Remove(action);
    }

    protected override void OnEnable()
    {
        if (_ticking is not null)
        {
            _ticking.Cancel();
            lock (ActionList)
                ActionList.Clear();
        }

        _ticking = new CancellationTokenSource();
        var stop = _ticking.Token;
        RealTimeSinceStartUp = 0;
        new Thread(() => Tick(stop)) { IsBackground = true, Name = nameof(ThreadFrame) }.Start();
    }

    protected override void OnQuit() => _ticking?.Cancel();

    private static void Tick(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            Action[] actions;
            lock (ActionList)
                actions = stop.IsCancellationRequested ? [] : [.. ActionList];
            foreach (var action in actions)
                EngineLog.Guard(action, Utility.SafePostEvent);

            var seconds = 1f / TargetFrame;
            if (!stop.WaitHandle.WaitOne((int)(seconds * Consts.Kilo)))
                RealTimeSinceStartUp += seconds;
        }
    }
}
