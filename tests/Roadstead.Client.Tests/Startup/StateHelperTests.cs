/*
 * Tests the behaviours that can be attached to animator states: delayed and random values,
 * parameters set on entry or exit, and messages to scene objects. Play builds a graph whose
 * trigger Next leads from First to Second and plays one frame, so First has been entered when it
 * returns. A test then fires Next or advances the clock and reads the animator's parameters or the
 * inbox.
 */
using Roadstead.Client.Startup;
using ValueKind = Roadstead.Client.Startup.SetAnimatorParameter.Type;

namespace Roadstead.Client.Tests.Startup;

public sealed class StateHelperTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_delayed_value_is_set_even_after_its_state_was_left()
    {
        var delayed = new DelaySetTrigger { NextStateId = 7, DelayTime = 1 };
        var animator = Play([delayed, new DelayRandomSetTrigger { StateString = "Drawn" }], []);
        // First is left right away, while the delay of 1 second still runs; the value must arrive
        // all the same, between 0.9 and 1.1 seconds.
        animator.Fire("Next");

        _rig.Advance(0.9);
        Assert.Equal(0, animator.GetInt("StateId"));
        _rig.Advance(0.2);

        Assert.Equal(7, animator.GetInt("StateId"));
        Assert.InRange(animator.GetInt("Drawn"), 1, 3);
    }

    [Fact]
    public void Parameters_are_set_on_entry_or_exit_when_their_condition_holds_and_their_value_reads()
    {
        // Flag shows that "TRUE" is read regardless of case. StateId stays 0 because the condition
        // on Flag holds back the 5 and "five" is not a number. Time has no EnterSet, so its value
        // is written when the state is left.
        var animator = Play(
            [
                new SetAnimatorParameter { EnterSet = true, ParameterName = "Flag", ValueType = ValueKind.Bool, ResetValue = "TRUE" },
                new SetAnimatorParameter { EnterSet = true, ParameterName = "StateId", ResetValue = "5", ConditionParameterName = "Flag" },
                new SetAnimatorParameter { EnterSet = true, ParameterName = "StateId", ResetValue = "five" },
                new SetAnimatorParameter { Tick = true, ParameterName = "Time", ValueType = ValueKind.Float, ResetValue = "-1.5" },
            ],
            []);

        _rig.Advance(1);
        Assert.Equal((true, 0), (animator.GetBool("Flag"), animator.GetInt("StateId")));
        // With Tick set, the parameter follows the time spent in the state, here one second.
        Assert.Equal(1, animator.GetFloat("Time"), 0.01);
        animator.Fire("Next");
        _rig.Step();
        Assert.Equal(-1.5f, animator.GetFloat("Time"));
    }

    [Fact]
    public void Messages_are_chosen_by_the_state_that_was_left()
    {
        var inbox = new Inbox();
        var receiver = Stage.Add(new SceneObject("Receiver") { inbox }.Inactive());
        // The lookup is static and answers null for "Nobody"; that message must be dropped without
        // stopping the others. The receiver is inactive and must be reached nevertheless.
        SendMessageToGameObjectAccordingToLastState.GetGameObjectFunc = name => name == receiver.Name ? receiver : null;
        var sender = new SendMessageToGameObjectAccordingToLastState
        {
            EnterLastStateGameObjectMessageInfoses =
            [
                new("", [new("Receiver", nameof(Inbox.Always)), new("Nobody", nameof(Inbox.Always))]),
                new("Test.First", new GameObjectMessageInfo("Receiver", nameof(Inbox.AfterFirst))),
            ],
        };

        // The sender runs in both states. Entering First sends only the entry with the empty state
        // name; entering Second sends that one again and then the entry for Test.First, which
        // makes three messages.
        Play([sender, new StateHistoryRecorder()], [sender]).Fire("Next");
        _rig.Step();

        Assert.Equal(["always", "always", "after first"], inbox.Heard);
    }

    private StateAnimator Play(StateBehaviour[] first, StateBehaviour[] second)
    {
        var graph = new AnimationGraph("Test").Int("StateId").Int("Drawn").Float("Time").Bool("Flag").Trigger("Next")
            .State("First", first).State("Second", second).Transition("First", "Second", When.Fired("Next"));
        var animator = Stage.Create("Animated").Add(new StateAnimator { Graph = graph });
        // Without this frame First would not have been entered yet, and its entry behaviours would
        // not have run.
        _rig.Step();
        return animator;
    }

    /// <summary>
    /// Its methods are called by name through the messages, so they have no direct caller here.
    /// </summary>
    private sealed class Inbox : Component
    {
        public List<string> Heard { get; } = [];

        public void Always() => Heard.Add("always");

        public void AfterFirst() => Heard.Add("after first");
    }
}
