using System.Collections.Concurrent;
using System.Diagnostics;

namespace Roadstead.Testing;

/// <summary>A headless engine on a manual clock, with a profile of its own and fresh statics.</summary>
/// <remarks>Disposing it fails the test if game code threw and <see cref="TakeExceptions"/> was not asked.</remarks>
public partial class EngineRig : IDisposable
{
    /// <summary>A round figure, so that whole frames add up to the times that tests name.</summary>
    public const double FrameSeconds = 0.02;

    /// <summary>How long a wait gives sockets and threads before it calls the test hung.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<Exception> _exceptions = new();
    private readonly EngineOptions _options;

    public EngineRig(Func<EngineOptions, EngineOptions>? configure = null)
    {
        var options = new EngineOptions
        {
            Backend = new HeadlessBackend(),
            ProfileFolder = Profile.Path,
            Time = new ManualClock(),
            Log = Record
        };

        // An earlier test that failed while setting up had no chance to dispose its rig.
        EngineHost.Running?.Dispose();
        Statics.Reset();
        _options = configure?.Invoke(options) ?? options;
        Host = new EngineHost(_options);
    }

    public EngineHost Host { get; private set; }

    public TemporaryFolder Profile { get; } = new();

    public ManualClock Time => (ManualClock)_options.Time;

    public HeadlessBackend Backend => (HeadlessBackend)_options.Backend;

    public AssetCatalog Catalog => _options.Catalog;

    public IReadOnlyList<LogEntry> Logs => [.. _log];

    /// <summary>Sees every entry before it is kept, on the thread that writes it; it may throw, as a log that fails would.</summary>
    public Action<LogEntry>? BeforeLog { get; set; }

    public void ForgetLogs() => _log.Clear();

    public bool HasLogged(string fragment) => _log.Any(entry => entry.Text.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The exceptions logged since the last call, which thereby count as expected.</summary>
    public List<Exception> TakeExceptions()
    {
        List<Exception> taken = [];
        while (_exceptions.TryDequeue(out var exception))
            taken.Add(exception);

        return taken;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(TimeSpan.FromSeconds(FrameSeconds));
    }

    /// <summary>Runs frames for exactly so long. Longer frames, of up to a second, make long waits cheap.</summary>
    public void Advance(double seconds, double frameSeconds = FrameSeconds)
    {
        var frame = TimeSpan.FromSeconds(frameSeconds);
        for (var left = TimeSpan.FromSeconds(Math.Round(seconds, 6)); left > TimeSpan.Zero; left -= frame)
            RunFrame(left < frame ? left : frame);
    }

    /// <summary>
    /// Runs frames until the condition holds. The clock stands still while background work is under way,
    /// and for good once <paramref name="maxSeconds"/> have passed on it.
    /// </summary>
    public void WaitUntil(
        Func<bool> condition,
        double maxSeconds = 30,
        double frameSeconds = FrameSeconds,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var stalled = new Stopwatch();
        for (var passed = 0.0; !condition();)
        {
            if (passed < maxSeconds && !IsWaitingForOutside)
            {
                stalled.Reset();
                passed += frameSeconds;
                RunFrame(TimeSpan.FromSeconds(frameSeconds));
                continue;
            }

            stalled.Start();
            if (stalled.Elapsed > Patience)
                throw new TimeoutException(
                    $"Never came true: {what}\nThe log ends:\n{string.Join('\n', _log.TakeLast(15).Select(entry => entry.PlainText))}");

            Thread.Sleep(1);
            RunFrame(TimeSpan.Zero);
        }
    }

    /// <summary>Quits and starts a new engine on the same profile, as a new process would.</summary>
    public virtual void Relaunch()
    {
        Host.Dispose();
        Statics.Reset();
        Host = new EngineHost(_options);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Profile.Dispose();
        GC.SuppressFinalize(this);
        if (TakeExceptions() is { Count: > 0 } thrown)
            throw new AggregateException("Game code threw.", thrown.Take(5));
    }

    /// <summary>Whether game code has thrown since the last <see cref="TakeExceptions"/>.</summary>
    protected bool HasThrown => !_exceptions.IsEmpty;

    /// <summary>Whether the game is waiting for a thread or a peer, which the manual clock must not outrun.</summary>
    protected virtual bool IsWaitingForOutside => Host.HasBackgroundWork;

    protected virtual void RunFrame(TimeSpan length)
    {
        Time.Advance(length);
        Host.RunFrame();
    }

    private void Record(LogEntry entry)
    {
        BeforeLog?.Invoke(entry);
        _log.Enqueue(entry);
        if (entry.Exception is { } exception)
            _exceptions.Enqueue(exception);
    }
}
