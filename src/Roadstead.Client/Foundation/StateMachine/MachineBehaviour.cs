/*
 * Drives one StateRunner from the frame callbacks; the runner holds the states and any pending
 * change. Waking calls Initialize, where AddStates fills the table and picks the initial state
 * before the runner makes it current. ChangeState only records a target: the next OnUpdate exits
 * the old state, enters the new one and executes it in a single step. Contact and zone calls go
 * straight to the current state, even while a change is pending.
 */
namespace Roadstead.Client.Foundation;

/// <summary>A state machine that the frame loop drives. Of several changes asked for within one frame, the last wins.</summary>
public abstract class MachineBehaviour : Component, MachineInterface
{
    public string name { get => Owner.Name; set => Owner.Name = value; }

    protected OrderedDictionary<Type, State> states => Runner.States;

    protected State? initialState { get => Runner.Initial; set => Runner.Initial = value; }

    protected State? currentState { get => Runner.Current; set => Runner.Current = value; }

    /// <summary>
    /// Setting this alone changes nothing: the switch happens only once onExit is set too, as
    /// ChangeState does.
    /// </summary>
    protected State? nextState { get => Runner.Next; set => Runner.Next = value; }

    protected bool onEnter { get => Runner.EnterPending; set => Runner.EnterPending = value; }

    protected bool onExit { get => Runner.ExitPending; set => Runner.ExitPending = value; }

    private StateRunner Runner => field ??= new StateRunner(this);

    /// <summary>Adds the machine's states and chooses the initial one.</summary>
    public abstract void AddStates();

    public void SetInitialState<T>() where T : State => SetInitialState(typeof(T));

    /// <summary>
    /// The state must have been added first, or the lookup throws KeyNotFoundException. The choice
    /// takes effect in Initialize, so a later call does not move a running machine.
    /// </summary>
    public void SetInitialState(Type type) => initialState = states[type];

    public void ChangeState<T>() where T : State => ChangeState(typeof(T));

    public void ChangeState(Type type) => Runner.Request(type, nameTypeInFailure: true);

    public bool IsCurrentState<T>() where T : State => IsCurrentState(typeof(T));

    public bool IsCurrentState(Type type) => currentState!.GetType() == type;

    /// <summary>
    /// Casts rather than tests: a current state of another class throws InvalidCastException, so
    /// check IsCurrentState first.
    /// </summary>
    public T? CurrentState<T>() where T : State => (T?)currentState;

    public T GetState<T>() where T : State => (T)states[typeof(T)];

    public void AddState<T>() where T : State, new() => AddState(typeof(T));

    public void AddState(Type type) => Runner.Add(type);

    public void RemoveState<T>() where T : State => RemoveState(typeof(T));

    public void RemoveState(Type type) => states.Remove(type);

    public bool ContainsState<T>() where T : State => ContainsState(typeof(T));

    public bool ContainsState(Type type) => states.ContainsKey(type);

    public void RemoveAllStates() => states.Clear();

    public virtual void OnContactBegin(Contact collision) => currentState!.OnContactBegin(collision);

    public virtual void OnContactStay(Contact collision) => currentState!.OnContactStay(collision);

    public virtual void OnContactEnd(Contact collision) => currentState!.OnContactEnd(collision);

    public virtual void OnZoneEnter(Component collider) => currentState!.OnZoneEnter(collider);

    public virtual void OnZoneStay(Component collider) => currentState!.OnZoneStay(collider);

    public virtual void OnZoneExit(Component collider) => currentState!.OnZoneExit(collider);

    public void OnIkPass(int layerIndex) => Runner.OnIkPass(layerIndex);

    public virtual void Initialize()
    {
        AddStates();
        Runner.Initialize();
    }

    protected override void OnWake() => Initialize();

    protected override void OnUpdate() => Runner.Execute();

    /// <summary>
    /// Skipped while an entry and an exit are both pending, as when ChangeState is called between
    /// Initialize and the first OnUpdate.
    /// </summary>
    protected override void OnPhysicsStep() => Runner.PhysicsExecute();

    protected override void OnLateUpdate() => Runner.PostExecute();
}
