using System.Collections;

namespace Roadstead.Engine.Scenes;

/// <summary>A behaviour of a <see cref="SceneObject"/>. Its hooks run only while the object is in a scene and active.</summary>
public abstract class Component
{
    private bool _enabled = true;
    private RunState _run;

    /// <summary>Kept by a copy, which is of the same type.</summary>
    private HookKinds _kinds;

    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Owner is not null)
                Sync();
        }
    }

    /// <summary>True from the enable hook until the disable hook.</summary>
    public bool IsRunning => _run.IsEnabled;

    internal bool IsDestroyed => _run.IsDestroyed || Owner is { IsDestroyed: true };

    internal bool IsAwake => _run.HasWoken;

    internal ref HookSlots Slots => ref _run.Slots;

    internal HookKinds Kinds => _kinds != 0 ? _kinds : _kinds = HookScheduler.KindsOf(GetType());

    /// <summary>Runs the routine's first step at once. It stops when the owner is deactivated or this component destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Owner.IsActive)
        {
            EngineLog.Error($"A routine cannot start on {this}, which is inactive.");
            routine.Stop();
            return routine;
        }

        (_run.Routines ??= []).Add(routine);
        EngineHost.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        while (_run.Routines is [.., var last])
            last.Stop();
    }

    /// <summary>Disables this component now and takes it off its owner at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        _run.IsDestroyed = true;
        Sync();
        if (Owner.IsDetached)
            Remove();
        else
            EngineHost.Current.Hooks.RemoveLater(this);
    }

    public override string ToString() => $"{GetType().Name} of '{Owner?.Name}'";

    /// <summary>Runs once, when the owner first becomes active, even if this component is disabled.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs at the end of the frame of its destruction, if the component ever woke.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>The owner's world matrix went stale. Not repeated until the matrix has been read again.</summary>
    internal virtual void OnMoved()
    {
    }

    internal virtual void OnParentChanged()
    {
    }

    /// <summary>A child of the owner came, went or changed its place among its siblings.</summary>
    internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>Runs whichever of wake, enable and disable are due. Hooks may change the state again while they run.</summary>
    internal void Sync()
    {
        if (_run.IsWaking)
            return;

        if (!_run.HasWoken && Owner.IsActive && !IsDestroyed)
        {
            _run.HasWoken = _run.IsWaking = true;
            EngineLog.Guard(this, static self => self.OnWake());
            _run.IsWaking = false;
        }

        var present = Owner.IsActive && !IsDestroyed;
        if (!present)
            StopAllRoutines();

        var shouldRun = present && _enabled;
        if (shouldRun == _run.IsEnabled)
            return;

        _run.IsEnabled = shouldRun;
        var hooks = EngineHost.Current.Hooks;
        if (shouldRun)
        {
            hooks.Join(this, _run.HasStarted);
            if ((Kinds & HookKinds.OverlayDrawer) != 0)
                UiSystem.Running?.Overlay.Add((IOverlayDrawer)this);
            EngineLog.Guard(this, static self => self.OnEnable());
        }
        else
        {
            hooks.Leave(this);
            EngineLog.Guard(this, static self => self.OnDisable());
        }
    }

    internal void RunStart()
    {
        _run.HasStarted = true;
        OnStart();
    }

    internal void RunPhysicsStep() => OnPhysicsStep();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunQuit() => EngineLog.Guard(this, static self => self.OnQuit());

    internal void RunDestroy()
    {
        if (!_run.HasWoken || _run.HasEnded)
            return;

        _run.HasEnded = true;
        EngineLog.Guard(this, static self => self.OnDestroy());
    }

    internal void Remove()
    {
        RunDestroy();
        Owner.Forget(this);
    }

    internal void Forget(Routine routine) => _run.Routines?.Remove(routine);

    /// <summary>A shallow copy that has no owner and has never run.</summary>
    internal Component CopyUnwoken()
    {
        var copy = (Component)MemberwiseClone();
        copy._run = default;
        copy.Owner = null!;
        return copy;
    }

    private struct RunState
    {
        public bool HasWoken, IsWaking, IsEnabled, HasStarted, IsDestroyed, HasEnded;
        public HookSlots Slots;
        public List<Routine>? Routines;
    }
}
