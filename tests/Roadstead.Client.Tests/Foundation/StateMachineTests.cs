/*
 * Pins down when a state machine applies a change and what it does if a hook throws. `ChangeState`
 * merely notes the target, and the next frame runs Exit, Enter and Execute. The `Traced` states
 * write each hook into the machine's `Trace`, and `NextFrame` returns the hooks of exactly one
 * frame as a string. `Nested` is a state that is itself a machine and follows a stricter rule for
 * pending changes.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Tests.Foundation;

public sealed class StateMachineTests : FoundationTest
{
    private readonly Machine _machine;

    /// <summary>
    /// No frame has run yet when a test begins, so the initial state is set but not entered.
    /// </summary>
    public StateMachineTests() => _machine = Stage.Create("Truck").Add<Machine>();

    [Fact]
    public void Of_two_changes_in_one_frame_the_second_wins()
    {
        Assert.Equal("Idle.Enter Idle.Execute", NextFrame());

        _machine.ChangeState<A>();
        // B replaces the pending A, which therefore leaves no trace. The refused third change does
        // not disturb B either.
        _machine.ChangeState<B>();
        Assert.Throws<InvalidOperationException>(() => _machine.ChangeState<Traced>());

        Assert.Equal("Idle.Exit B.Enter B.Execute", NextFrame());
        Assert.Equal((true, false), (_machine.GetState<B>().isActive, _machine.IsCurrentState<Traced>()));
    }

    [Fact]
    public void A_change_before_the_first_frame_exits_the_initial_state_without_entering_it()
    {
        // Idle already counts as the current state, so its Exit runs although its Enter did not.
        _machine.ChangeState<A>();

        Assert.Equal("Idle.Exit A.Enter A.Execute", NextFrame());
    }

    [Fact]
    public void A_nested_machine_refuses_a_second_change_while_one_is_pending()
    {
        var nested = _machine.GetState<Nested>();
        // The change is requested while the nested machine is not yet active; it stays pending and
        // is applied in the frame that enters `Nested`.
        nested.ChangeState<Second>();
        Assert.Contains("is already changing states", Assert.Throws<InvalidOperationException>(() => nested.ChangeState<First>()).Message);

        _machine.ChangeState<Nested>();
        NextFrame();

        Assert.True(Rig.HasLogged($"Truck.{typeof(Nested).FullName}.Second::Enter()"));
    }

    [Theory]
    [InlineData("Idle.Exit", "Idle.Exit A.Enter A.Execute")]
    [InlineData("A.Enter", "A.Enter A.Execute")]
    public void A_change_that_fails_halfway_is_taken_up_again_in_the_next_frame(string failingHook, string nextFrame)
    {
        NextFrame();
        _machine.ChangeState<A>();
        _machine.FailingHook = failingHook;
        NextFrame();
        Assert.Single(Rig.TakeExceptions());

        _machine.FailingHook = null;

        Assert.Equal(nextFrame, NextFrame());
    }

    private string NextFrame()
    {
        // Clearing first also drops what a failed frame had recorded, so the retry is compared on
        // its own.
        _machine.Trace.Clear();
        Rig.Step();
        return string.Join(' ', _machine.Trace);
    }

    private sealed class Machine : MachineBehaviour
    {
        public List<string> Trace { get; } = [];

        public string? FailingHook { get; set; }

        public override void AddStates()
        {
            // `Traced` itself is not added, which is why changing to it throws.
            Array.ForEach([typeof(Idle), typeof(A), typeof(B), typeof(Nested)], AddState);
            SetInitialState<Idle>();
        }
    }

    private sealed class Nested : MachineState
    {
        public override void AddStates()
        {
            AddState<First>();
            AddState<Second>();
            SetInitialState<First>();
        }
    }

    private class Traced : State<Machine>
    {
        public override void Enter() => Run($"{GetType().Name}.Enter");

        public override void Execute() => Run($"{GetType().Name}.Execute");

        public override void Exit() => Run($"{GetType().Name}.Exit");

        /// <summary>
        /// The throw happens before `Add` is reached, so a failing hook is missing from the trace.
        /// The name must match exactly, as in `Idle.Exit`.
        /// </summary>
        private void Run(string hook) => Unit.Trace.Add(hook == Unit.FailingHook ? throw new InvalidOperationException(hook) : hook);
    }

    private sealed class Idle : Traced;

    private sealed class A : Traced;

    private sealed class B : Traced;

    private sealed class First : State;

    private sealed class Second : State;
}
