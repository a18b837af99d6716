namespace Roadstead.Client.Foundation;

/// <summary>What a machine calls on a state. <see cref="State"/> is the base to derive from.</summary>
public interface StateInterface
{
    bool isActive { get; }

    MachineInterface? machine { get; }

    void Initialize();

    void Enter();

    void Execute();

    void PhysicsExecute();

    void PostExecute();

    void Exit();

    void OnContactBegin(Contact collision);

    void OnContactStay(Contact collision);

    void OnContactEnd(Contact collision);

    void OnZoneEnter(Component collider);

    void OnZoneStay(Component collider);

    void OnZoneExit(Component collider);

    void OnIkPass(int layerIndex);

    T? GetMachine<T>() where T : class, MachineInterface;
}
