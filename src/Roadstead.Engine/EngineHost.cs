using System.Collections.Concurrent;

namespace Roadstead.Engine;

/// <summary>One run of the engine: owns all of its state and drives the frame. A process runs one at a time.</summary>
public sealed class EngineHost : IDisposable
{
    private readonly Dictionary<Type, EngineSystem> _systemsByType = [];
    private readonly List<EngineSystem> _systems = [];
    private readonly List<InputEvent> _events = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private int _backgroundWork;
    private volatile bool _quitRequested;

    public EngineHost(EngineOptions options)
    {
        if (Running is not null)
            throw new InvalidOperationException("An engine is already running in this process.");

        Options = options;
        DataFolder = Directory.CreateDirectory(Path.Combine(options.ProfileFolder, "data")).FullName;
        CacheFolder = Directory.CreateDirectory(Path.Combine(options.ProfileFolder, "cache")).FullName;
        Clock = new FrameClock(options.Time);
        Assets = new AssetCache(options.Catalog);
        Preferences = new PreferenceStore(Path.Combine(options.ProfileFolder, PreferenceStore.FileName), options.Log);
        Running = this;

        // These two must see the very first events, and in this order: a resize comes before the pointers that follow it.
        Ui = System<UiSystem>();
        System<InputSystem>();
    }

    /// <summary>The running engine, or null before it starts and after it shut down.</summary>
    public static EngineHost? Running { get; private set; }

    public static EngineHost Current => Running ?? throw new InvalidOperationException("No engine is running.");

    public EngineOptions Options { get; }

    public IBackend Backend => Options.Backend;

    public bool IsQuitRequested => _quitRequested;

    /// <summary>True while a web request or a thread that called <see cref="BeginBackgroundWork"/> is under way.</summary>
    public bool HasBackgroundWork => Volatile.Read(ref _backgroundWork) > 0;

    internal string DataFolder { get; }

    internal string CacheFolder { get; }

    internal FrameClock Clock { get; }

    internal AssetCache Assets { get; }

    internal PreferenceStore Preferences { get; }

    internal SceneSet Scenes { get; } = new();

    internal HookScheduler Hooks { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>The interface system, which every switch of an interface component asks for, kept to spare the search.</summary>
    internal UiSystem Ui { get; }

    /// <summary>The host's one system of this type.</summary>
    public T System<T>() where T : EngineSystem, new()
    {
        if (!_systemsByType.TryGetValue(typeof(T), out var system))
        {
            _systemsByType[typeof(T)] = system = new T();
            _systems.Add(system);
        }

        return (T)system;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Marks work off the main thread until the result is disposed, so that a manual clock can wait for it.</summary>
    public IDisposable BeginBackgroundWork()
    {
        Interlocked.Increment(ref _backgroundWork);
        return new BackgroundWork(this);
    }

    /// <summary>Asks the loop to end after this frame. Any thread may call this.</summary>
    public void RequestQuit() => _quitRequested = true;

    public void RunFrame()
    {
        Clock.BeginFrame();
        ReadInput();
        RunPosted();

        while (Clock.TakePhysicsStep())
            Hooks.RunPhysicsStep();

        Hooks.RunStarts();
        Hooks.RunUpdates();
        Routines.Resume(Clock);
        Hooks.RunStarts();
        RunSystems(static (system, _) => system.OnAnimate());
        Hooks.RunLateUpdates();
        Hooks.RunStarts();

        RunSystems(static (system, _) => system.OnPrepareRender());
        Camera.RenderTargets();
        Backend.Render(this);

        Routines.ResumeAtEndOfFrame();
        Hooks.RemoveDestroyed();
        Preferences.SaveIfDue(Clock.RealTime);
    }

    /// <summary>Runs the quit hooks, tears down every object and saves the preferences.</summary>
    public void Dispose()
    {
        if (Running != this)
            return;

        foreach (var component in Stage.FindAll<Component>())
            component.RunQuit();

        Scenes.DestroyEverything();
        Hooks.RemoveDestroyed();
        RunSystems(static (system, _) => system.OnShutdown());
        Preferences.Save();
        Running = null;
    }

    private void ReadInput()
    {
        _events.Clear();
        Backend.PollEvents(_events);
        foreach (var input in _events)
            _quitRequested |= input.Kind == InputKind.Close;

        RunSystems(static (system, events) => system.OnInput(events));
    }

    private void RunPosted()
    {
        // What these actions post in turn waits for the next frame.
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
            EngineLog.Guard(action, static action => action());
    }

    private void RunSystems(Action<EngineSystem, List<InputEvent>> phase)
    {
        // A phase may create systems, so the list can grow.
        for (var i = 0; i < _systems.Count; i++)
            EngineLog.Guard((phase, system: _systems[i], _events), static call => call.phase(call.system, call._events));
    }

    private sealed class BackgroundWork(EngineHost host) : IDisposable
    {
        private int _ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0)
                Interlocked.Decrement(ref host._backgroundWork);
        }
    }
}
