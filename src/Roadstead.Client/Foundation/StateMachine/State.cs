/*
 * Supplies the hooks that a machine calls on its states, and the link back to that machine. The
 * runner sets the link right after construction, so a constructor still sees null. Enter and the
 * first Execute come in the same step, and Exit in the step that carries out a change.
 */
using System.Runtime.CompilerServices;

namespace Roadstead.Client.Foundation;

/// <summary>Base of a machine's states. The hooks that run once per occasion write a trace line unless overridden.</summary>
public abstract class State : StateInterface
{
    public MachineInterface? machine { get; internal set; }

    /// <summary>
    /// Still true in Exit and already true in Enter, since the current state is replaced between
    /// those calls. A sub-state can be active while its holder is not, because only its direct
    /// machine is asked.
    /// </summary>
    public bool isActive => machine?.IsCurrentState(GetType()) ?? false;

    public virtual void Initialize() => Trace();

    public virtual void Enter() => Trace();

    public virtual void Exit() => Trace();

    public virtual void Execute()
    {
    }

    public virtual void PhysicsExecute()
    {
    }

    public virtual void PostExecute()
    {
    }

    public virtual void OnContactBegin(Contact collision) => Trace();

    public virtual void OnContactStay(Contact collision)
    {
    }

    public virtual void OnContactEnd(Contact collision) => Trace();

    public virtual void OnZoneEnter(Component collider) => Trace();

    public virtual void OnZoneStay(Component collider)
    {
    }

    public virtual void OnZoneExit(Component collider) => Trace();

    public virtual void OnIkPass(int layerIndex)
    {
    }

    public T? GetMachine<T>() where T : class, MachineInterface
    {
        try
        {
            // A null machine passes the cast and is returned as null, so the handler has a machine
            // to name.
            return (T?)machine;
        }
        catch (InvalidCastException failure)
        {
            var hint = typeof(T).IsAssignableTo(typeof(MachineState)) ? "\tYour machine is derived from MachineBehaviour not MachineState!"
                : typeof(T).IsAssignableTo(typeof(MachineBehaviour)) ? "\tYour machine is derived from MachineState not MachineBehaviour!"
                : "\n";
            throw new InvalidOperationException(
                $"{machine!.name}.GetMachine() cannot return the type you requested!{hint}{failure.Message}", failure);
        }
    }

    /// <summary>
    /// The compiler fills in the calling hook's name: state Drive in machine Bus writes
    /// "Bus.Drive::Enter()".
    /// </summary>
    private void Trace([CallerMemberName] string operation = "") => EngineLog.Message($"{machine?.name}.{GetType().Name}::{operation}()");
}

/// <summary>A state that knows the class of its machine.</summary>
public class State<T> : State where T : class
{
    /// <summary>The machine; set from the moment the state is added to one.</summary>
    public T Unit => (T)(object)machine!;
}
