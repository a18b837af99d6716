/*
 * Lets a state run its own StateRunner inside an outer machine. The outer machine's Initialize
 * reaches this one, which names itself, adds its sub-states and starts its runner; from then on
 * the sub-states step only when the outer machine steps this state. Leaving the holder calls its
 * own Exit but not the current sub-state's, and coming back does not enter that sub-state again. A
 * subclass that overrides a stepping hook must call the base, or its sub-states stand still.
 */
namespace Roadstead.Client.Foundation;

/// <summary>A state that is itself a machine of sub-states, which keep their place while the holder is in another state.</summary>
public abstract class MachineState : State, MachineInterface
{
    public string name { get; set; } = "";

    protected OrderedDictionary<Type, State> states => Runner.States;

    protected State? initialState { get => Runner.Initial; set => Runner.Initial = value; }

    protected State? currentState { get => Runner.Current; set => Runner.Current = value; }

    protected State? nextState { get => Runner.Next; set => Runner.Next = value; }

    protected bool onEnter { get => Runner.EnterPending; set => Runner.EnterPending = value; }

    protected bool onExit { get => Runner.ExitPending; set => Runner.ExitPending = value; }

    private StateRunner Runner => field ??= new StateRunner(this);

    /// <summary>Adds the machine's states and chooses the initial one.</summary>
    public abstract void AddStates();

    public void SetInitialState<T>() where T : State => SetInitialState(typeof(T));

    public void SetInitialState(Type type) => initialState = states[type];

    public void ChangeState<T>() where T : State => ChangeState(typeof(T));

    public void ChangeState(Type type)
    {
        // A second request is refused until the first is carried out: B asked for after A throws
        // here, where a MachineBehaviour would let B win. The runner clears the target before
        // calling Exit, so an Exit hook may ask for a further change. A request still pending when
        // the holder is left blocks others until the holder executes again.
        if (nextState is not null)
            throw new InvalidOperationException($"{name} is already changing states, you must wait to call ChangeState()!\n");

        Runner.Request(type, nameTypeInFailure: false);
    }

    public bool IsCurrentState<T>() where T : State => IsCurrentState(typeof(T));

    public bool IsCurrentState(Type type) => currentState!.GetType() == type;

    public T? CurrentState<T>() where T : State => (T?)currentState;

    public T GetState<T>() where T : State => (T)states[typeof(T)];

    public void AddState<T>() where T : State, new() => AddState(typeof(T));

    public void AddState(Type type) => Runner.Add(type);

    public void RemoveState<T>() where T : State => RemoveState(typeof(T));

    public void RemoveState(Type type) => states.Remove(type);

    public bool ContainsState<T>() where T : State => ContainsState(typeof(T));

    public bool ContainsState(Type type) => states.ContainsKey(type);

    public void RemoveAllStates() => states.Clear();

    public override void OnContactBegin(Contact collision) => currentState!.OnContactBegin(collision);

    public override void OnContactStay(Contact collision) => currentState!.OnContactStay(collision);

    public override void OnContactEnd(Contact collision) => currentState!.OnContactEnd(collision);

    public override void OnZoneEnter(Component collider) => currentState!.OnZoneEnter(collider);

    public override void OnZoneStay(Component collider) => currentState!.OnZoneStay(collider);

    public override void OnZoneExit(Component collider) => currentState!.OnZoneExit(collider);

    public override void OnIkPass(int layerIndex) => Runner.OnIkPass(layerIndex);

    public override void Initialize()
    {
        base.Initialize();
        // Set before the runner starts, because nested machines build their names on this one:
        // under a machine named Bus, Game.Drive becomes Bus.Game.Drive, and Game.Turn inside it
        // Bus.Game.Drive.Game.Turn.
        name = $"{machine?.name}.{GetType().FullName}";
        AddStates();
        Runner.Initialize();
    }

    public override void Execute() => Runner.Execute();

    public override void PhysicsExecute() => Runner.PhysicsExecute();

    public override void PostExecute() => Runner.PostExecute();
}
