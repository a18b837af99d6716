namespace Roadstead.Client.Foundation;

/// <summary>A finite state machine with one state object per class. Classes are compared exactly: a subclass is another state.</summary>
public interface MachineInterface
{
    string name { get; set; }

    void SetInitialState<T>() where T : State;

    void SetInitialState(Type type);

    /// <summary>Asks for a change, which the next per-frame step carries out.</summary>
    void ChangeState<T>() where T : State;

    /// <inheritdoc cref="ChangeState{T}"/>
    void ChangeState(Type type);

    bool IsCurrentState<T>() where T : State;

    bool IsCurrentState(Type type);

    T? CurrentState<T>() where T : State;

    T GetState<T>() where T : State;

    /// <summary>Does nothing when the machine has a state of that class already.</summary>
    void AddState<T>() where T : State, new();

    /// <inheritdoc cref="AddState{T}"/>
    void AddState(Type type);

    /// <summary>A removed state that is running goes on until the next change.</summary>
    void RemoveState<T>() where T : State;

    /// <inheritdoc cref="RemoveState{T}"/>
    void RemoveState(Type type);

    bool ContainsState<T>() where T : State;

    bool ContainsState(Type type);

    void RemoveAllStates();

    void OnContactBegin(Contact collision);

    void OnContactStay(Contact collision);

    void OnContactEnd(Contact collision);

    void OnZoneEnter(Component collider);

    void OnZoneStay(Component collider);

    void OnZoneExit(Component collider);
}
