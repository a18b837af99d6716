namespace Roadstead.Engine.Animation;

/// <summary>
/// The parameters, states and transitions that <see cref="StateAnimator"/>s run. The first state is the entry.
/// Transitions are tried in the order added, those from any state first, and name states that were added before them.
/// </summary>
public sealed class AnimationGraph : Asset
{
    private readonly List<Node> _states = [];
    private readonly Dictionary<string, ParameterKind> _parameters = [];

    public AnimationGraph(string name) => Name = name;

    internal enum ParameterKind
    {
        Int,
        Float,
        Bool,
        Trigger,
    }

    internal Node? Entry => _states.Count > 0 ? _states[0] : null;

    internal List<Edge> EdgesFromAnyState { get; } = [];

    /// <summary>A hash of a parameter or state name that is the same in every run (32-bit FNV-1a).</summary>
    public static int HashOf(string name)
    {
        const uint offsetBasis = 2166136261;
        const uint prime = 16777619;
        return unchecked((int)name.Aggregate(offsetBasis, (hash, letter) => (hash ^ letter) * prime));
    }

    public AnimationGraph Int(string parameter) => Declare(ParameterKind.Int, parameter);

    public AnimationGraph Float(string parameter) => Declare(ParameterKind.Float, parameter);

    public AnimationGraph Bool(string parameter) => Declare(ParameterKind.Bool, parameter);

    public AnimationGraph Trigger(params string[] triggers) => Declare(ParameterKind.Trigger, triggers);

    public AnimationGraph State(string state, params StateBehaviour[] behaviours) => State(state, null, behaviours);

    public AnimationGraph State(string state, MotionClip? clip, params StateBehaviour[] behaviours)
    {
        if (_states.Exists(node => node.Name == state))
            throw new ArgumentException($"The graph \"{Name}\" already has a state \"{state}\".", nameof(state));

        _states.Add(new Node(state, $"{Name}.{state}", clip, behaviours));
        return this;
    }

    /// <summary>Adds a trigger, and a state of the same name that it leads to from anywhere.</summary>
    public AnimationGraph StateOnTrigger(string trigger, MotionClip? clip, params StateBehaviour[] behaviours) =>
        Trigger(trigger).State(trigger, clip, behaviours).FromAnyState(trigger, When.Fired(trigger));

    /// <summary>Adds a transition that is taken when all its conditions hold.</summary>
    public AnimationGraph Transition(string from, string to, params When[] conditions)
    {
        Find(from).Edges.Add(new Edge(Find(to), conditions));
        return this;
    }

    /// <summary>Adds a transition from every state. Only a trigger makes it re-enter the state that it leads to.</summary>
    public AnimationGraph FromAnyState(string to, params When[] conditions)
    {
        EdgesFromAnyState.Add(new Edge(Find(to), conditions));
        return this;
    }

    internal bool Declares(string parameter, ParameterKind kind) => _parameters.TryGetValue(parameter, out var found) && found == kind;

    private AnimationGraph Declare(ParameterKind kind, params string[] parameters)
    {
        foreach (var parameter in parameters)
            _parameters[parameter] = kind;

        return this;
    }

    private Node Find(string state) =>
        _states.Find(node => node.Name == state) ?? throw new ArgumentException($"The graph \"{Name}\" has no state \"{state}\".");

    internal sealed record Node(string Name, string FullName, MotionClip? Clip, StateBehaviour[] Behaviours)
    {
        public List<Edge> Edges { get; } = [];
    }

    internal sealed record Edge(Node To, When[] Conditions)
    {
        public bool NeedsTrigger { get; } = Array.Exists(Conditions, condition => condition.Trigger is not null);
    }
}
