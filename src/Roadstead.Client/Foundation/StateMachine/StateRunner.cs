namespace Roadstead.Client.Foundation;

/// <summary>The states of one machine and the stepping between them, shared by both kinds of machine.</summary>
internal sealed class StateRunner(MachineInterface machine)
{
    public OrderedDictionary<Type, State> States { get; } = [];

    public State? Initial { get; set; }

    public State? Current { get; set; }

    public State? Next { get; set; }

    /// <summary>The current state has yet to be entered.</summary>
    public bool EnterPending { get; set; }

    /// <summary>A change to <see cref="Next"/> has been asked for.</summary>
    public bool ExitPending { get; set; }

    public void Add(Type type)
    {
        if (States.ContainsKey(type))
            return;

        var state = (State)Activator.CreateInstance(type)!;
        state.machine = machine;
        States.Add(type, state);
    }

    /// <summary>Makes the initial state current. It is entered by the first <see cref="Execute"/>.</summary>
    public void Initialize()
    {
        Current = Initial ?? throw new InvalidOperationException(
            $"\n{machine.name}.nextState is null on Initialize()!\tDid you forget to call SetInitialState()?\n");

        foreach (var state in States.Values)
            state.Initialize();
        (EnterPending, ExitPending) = (true, false);
    }

    public void Request(Type type, bool nameTypeInFailure)
    {
        try
        {
            Next = States[type];
            ExitPending = true;
        }
        catch (KeyNotFoundException failure)
        {
            throw new InvalidOperationException(
                $"\n{machine.name}.ChangeState() cannot find the state in the machine!"
                + "\tDid you add the state you are trying to change to?\n"
                + (nameTypeInFailure ? $"({type.FullName})" : "") + failure.Message,
                failure);
        }
    }

    /// <summary>A change that a hook asks for waits for the next step, which also repeats an exit or entry that failed.</summary>
    public void Execute()
    {
        if (ExitPending)
            Switch();

        if (EnterPending)
        {
            Current!.Enter();
            EnterPending = false;
        }

        Run(static (state, _) => state.Execute());
    }

    public void PhysicsExecute() => RunUnlessPaused(static (state, _) => state.PhysicsExecute());

    public void PostExecute() => RunUnlessPaused(static (state, _) => state.PostExecute());

    public void OnIkPass(int layerIndex) => RunUnlessPaused(static (state, layer) => state.OnIkPass(layer), layerIndex);

    private void Switch()
    {
        var target = Next;
        (Next, ExitPending) = (null, false);
        try
        {
            Current!.Exit();
        }
        catch
        {
            (Next, ExitPending) = (Next ?? target, true);
            throw;
        }

        (Current, EnterPending) = (target, true);
    }

    private void RunUnlessPaused(Action<State, int> work, int layerIndex = 0)
    {
        if (!(EnterPending && ExitPending))
            Run(work, layerIndex);
    }

    private void Run(Action<State, int> work, int layerIndex = 0)
    {
        try
        {
            work(Current!, layerIndex);
        }
        catch (NullReferenceException failure)
        {
            var question = Initial is null ? "Did you set initial state?" : "Did you change state to a valid state?";
            throw new InvalidOperationException(
                $"\n{machine.name}.currentState is null when calling Execute()!\t{question}\n{failure.Message}", failure);
        }
    }
}
