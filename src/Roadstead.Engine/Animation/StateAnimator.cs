using static Roadstead.Engine.Animation.AnimationGraph;

namespace Roadstead.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimationGraph"/> on its object, taking at most one transition a frame. Each enabling starts from the entry
/// state and keeps the parameters. A trigger stays set until a transition consumes it; parameters that the graph lacks are ignored.
/// </summary>
public sealed class StateAnimator : Component, IAnimated
{
    public AnimationGraph? Graph;

    /// <summary>Parameters of all kinds; flags and triggers are 0 or 1.</summary>
    private readonly Dictionary<string, double> _values = [];

    [NotCloned]
    private Playhead? _playhead;

    [NotCloned]
    private int _animationSlot;

    [NotCloned]
    private Node? _state;

    /// <summary>The running state; before the first frame, the entry state.</summary>
    public StateInfo Current
    {
        get
        {
            var state = _state ?? Graph?.Entry;
            var length = state?.Clip?.Seconds ?? 0;
            var progress = _state is not null && length > 0 ? (float)(Playhead.Time / length) : 0;
            return new StateInfo(state?.Name ?? "", state?.FullName ?? "", progress, length, state?.Clip is { Loops: true });
        }
    }

    internal bool ClipEnded => Playhead.ReachedEnd;

    private Playhead Playhead => _playhead ??= new Playhead(Owner);

    public void SetInt(string parameter, int value) => Write(parameter, ParameterKind.Int, value);

    public int GetInt(string parameter) => (int)Read(parameter, ParameterKind.Int);

    public void SetFloat(string parameter, float value) => Write(parameter, ParameterKind.Float, value);

    public float GetFloat(string parameter) => (float)Read(parameter, ParameterKind.Float);

    public void SetBool(string parameter, bool value) => Write(parameter, ParameterKind.Bool, value ? 1 : 0);

    public bool GetBool(string parameter) => Read(parameter, ParameterKind.Bool) != 0;

    public void Fire(string trigger) => Write(trigger, ParameterKind.Trigger, 1);

    /// <summary>Whether a transition out of the running state (before the first frame, the entry state) waits for the trigger.</summary>
    public bool Awaits(string trigger)
    {
        if (Graph is not { Entry: { } entry } graph)
            return false;

        static bool Names(List<Edge> edges, string trigger) =>
            edges.Exists(edge => Array.Exists(edge.Conditions, condition => condition.Trigger == trigger));
        return Names(graph.EdgesFromAnyState, trigger) || Names((_state ?? entry).Edges, trigger);
    }

    /// <summary>Starts again from the entry state and strikes the first pose now, so that no frame shows the pose before it.</summary>
    public void Restart()
    {
        _state = null;
        Step(0);
    }

    ref int IAnimated.AnimationSlot => ref _animationSlot;

    void IAnimated.Animate(float seconds) => Step(seconds);

    internal bool IsFired(string trigger) => Read(trigger, ParameterKind.Trigger) != 0;

    protected override void OnEnable() => Animations.Current.Add(this);

    protected override void OnDisable()
    {
        Animations.Current.Remove(this);
        _state = null;
    }

    private void Step(float seconds)
    {
        if (Graph is not { Entry: { } entry } graph)
            return;

        var running = _state is not null;
        if (!running)
            Enter(entry);

        if (_state is { } state && (FirstOpen(graph.EdgesFromAnyState, barred: state) ?? FirstOpen(state.Edges, barred: null)) is { } edge)
            Take(edge);
        else if (running)
            Notify(static (behaviour, animator, info) => behaviour.OnUpdate(animator, info));

        if (_state is not null)
            Playhead.Advance(seconds);
    }

    private Edge? FirstOpen(List<Edge> edges, Node? barred)
    {
        foreach (var edge in edges)
        {
            if ((edge.NeedsTrigger || !ReferenceEquals(edge.To, barred)) && AllHold(edge.Conditions))
                return edge;
        }

        return null;
    }

    private bool AllHold(When[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (!condition.Holds(this))
                return false;
        }

        return true;
    }

    private void Take(Edge edge)
    {
        foreach (var condition in edge.Conditions)
        {
            if (condition.Trigger is { } trigger)
                _values.Remove(trigger);
        }

        Notify(static (behaviour, animator, info) => behaviour.OnExit(animator, info));

        // An exit behaviour may have disabled the animator.
        if (_state is not null)
            Enter(edge.To);
    }

    private void Enter(Node state)
    {
        _state = state;
        Playhead.Start(state.Clip);
        Notify(static (behaviour, animator, info) => behaviour.OnEnter(animator, info));
    }

    private void Notify(Action<StateBehaviour, StateAnimator, StateInfo> hook)
    {
        var info = Current;
        foreach (var behaviour in _state!.Behaviours)
            EngineLog.Guard((hook, behaviour, animator: this, info), static call => call.hook(call.behaviour, call.animator, call.info));
    }

    private double Read(string parameter, ParameterKind kind) =>
        Graph?.Declares(parameter, kind) == true && _values.TryGetValue(parameter, out var value) ? value : 0;

    private void Write(string parameter, ParameterKind kind, double value)
    {
        if (Graph?.Declares(parameter, kind) == true)
            _values[parameter] = value;
    }
}
