/*
 * Drives StateAnimator and ClipPlayer frame by frame on an engine rig and checks which states are
 * entered, how clips pose objects and when their events ring. Recorder writes each callback into
 * the shared _calls list, so one list shows the order across states, and Bell counts the events
 * that clips send. Parameters and triggers are set between steps and take effect when the rig
 * steps or advances.
 */
namespace Roadstead.Engine.Tests.Animation;

public sealed class StateAnimatorTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_trigger_waits_until_a_transition_consumes_it_and_exit_precedes_entry()
    {
        var animator = Run(new AnimationGraph("Flow").Trigger("Go", "Back")
            .State("A", new Recorder(_calls)).State("B", new Recorder(_calls))
            .Transition("A", "B", When.Fired("Go")).Transition("B", "A", When.Fired("Back")));

        // No transition out of A listens to Back, so it stays fired until Go has led to B, where
        // it leads back to A. The log has no update of a state on its way out, only the one of A
        // at the end.
        animator.Fire("Back");
        animator.Fire("Go");
        _rig.Step(3);

        Assert.Equal(["enter A", "exit A", "enter B", "exit B", "enter A", "update A"], _calls);
        Assert.True(animator.Current.IsNamed("Flow.A"));
    }

    [Fact]
    public void A_transition_needs_all_its_conditions_and_undeclared_parameters_are_ignored()
    {
        var animator = Run(new AnimationGraph("G").Int("Id").Bool("Play").Float("Time").State("A").State("B")
            .Transition("A", "B", When.Is("Id", 2), When.Is("Play", true), When.Above("Time", 1)));

        animator.SetInt("Id", 2);
        animator.SetBool("Play", true);
        // Time is declared as a float, so an int set under its name does not count and the third
        // condition stays unmet. Other is not declared at all and reads back as 0.
        animator.SetInt("Time", 5);
        animator.SetInt("Other", 5);
        _rig.Step();
        Assert.Equal(("A", 0), (animator.Current.Name, animator.GetInt("Other")));

        animator.SetFloat("Time", 1.5f);
        _rig.Step();
        Assert.Equal("B", animator.Current.Name);
    }

    [Fact]
    public void Only_a_trigger_reenters_a_state_from_any_state()
    {
        // Rest has no recorder, so the log begins with Hit.
        var animator = Run(new AnimationGraph("G").Int("Id").State("Rest")
            .StateOnTrigger("Hit", null, new Recorder(_calls)).State("Held", new Recorder(_calls)).FromAnyState("Held", When.Is("Id", 1)));

        animator.Fire("Hit");
        _rig.Step();
        animator.Fire("Hit");
        _rig.Step();
        // The condition stays true for both steps, yet Held is entered once and then updated,
        // whereas each firing of Hit entered Hit anew.
        animator.SetInt("Id", 1);
        _rig.Step(2);

        Assert.Equal(["enter Hit", "exit Hit", "enter Hit", "exit Hit", "enter Held", "update Held"], _calls);
    }

    [Fact]
    public void A_clip_poses_each_clone_sends_its_event_once_and_starts_over_when_enabled_again_or_copied()
    {
        // No child is called Missing, so that track must be passed over without disturbing the
        // others. The event sits on the very end of the clip, where it could easily be skipped or
        // sent twice.
        var clip = new MotionClip("Rise", 1).Move("Flag", Vector3.Zero, new Vector3(0, 10, 0)).Scale("Missing", 0, 1).Event(1, "Ring");
        var graph = new AnimationGraph("G").State("Rise", clip).State("Up").Transition("Rise", "Up", When.ClipEnded);
        // The clone is what plays, so graph, bell and flag must all work on the copied objects and
        // not on the ones they were built with.
        var pole = new SceneObject("Pole") { new StateAnimator { Graph = graph }, new Bell(), new SceneObject("Flag") }.Clone();
        var (flag, animator) = (pole.Find("Flag")!, pole.Require<StateAnimator>());

        _rig.Advance(0.5);
        Assert.Equal(5, flag.LocalPosition.Y, 0.01);
        Assert.Equal("Rise", animator.Current.Name);

        // 2.5 seconds in all, far beyond the clip's end: the flag rests exactly on its last pose
        // and the bell has rung once.
        _rig.Advance(2);
        Assert.Equal((10, "Up", 1), (flag.LocalPosition.Y, animator.Current.Name, pole.Require<Bell>().Rings));

        // Deactivating throws the progress away: 0.1 seconds after the restart the flag is at 1,
        // back in the first state.
        pole.SetActive(false);
        pole.SetActive(true);
        _rig.Advance(0.1);
        Assert.Equal(1, flag.LocalPosition.Y, 0.01);

        // A copy of a running pole runs on its own, from the start.
        var copy = pole.Clone();
        // The original has now run 0.1 + 0.5 seconds since its restart and stands at 6, the copy
        // only 0.5 and stands at 5.
        _rig.Advance(0.5);
        Assert.Equal(5, copy.Find("Flag")!.LocalPosition.Y, 0.01);
        Assert.Equal(6, flag.LocalPosition.Y, 0.01);
    }

    [Fact]
    public void A_queued_clip_follows_a_looping_one_at_its_next_end_and_play_drops_the_queue()
    {
        var truck = Stage.Create("Truck");
        var bell = truck.Add(new Bell());
        var walk = new MotionClip("Walk", 1, loops: true).Event(0.25f, "Ring");
        var player = truck.Add(new ClipPlayer { Clips = [walk, new MotionClip("Idle", 1)], DefaultClip = "Walk" });

        _rig.Advance(1.5);
        // Asked for 1.5 seconds in, during the second round of Walk. The unknown name after it
        // neither stops Walk nor drops the queue.
        player.Queue("Idle");
        player.Play("Unknown");
        // At 1.9 seconds the second round still runs, with rings at 0.25 and 1.25; the next 0.2
        // pass its end at 2, where Idle takes over.
        _rig.Advance(0.4);
        Assert.Equal(("Walk", 2), (player.CurrentClip, bell.Rings));
        _rig.Advance(0.2);
        Assert.Equal("Idle", player.CurrentClip);

        player.Queue("Idle");
        // Play comes after Queue here, so the queued Idle is gone and Walk loops on through three
        // ends.
        player.Play("Walk");
        _rig.Advance(3);
        Assert.Equal("Walk", player.CurrentClip);
    }

    [Fact]
    public void Running_animations_allocate_nothing()
    {
        var bob = new MotionClip("Bob", 1, loops: true).Move("", Vector3.Zero, Vector3.One);
        Run(new AnimationGraph("G").State("Bob", bob, new Silent()).StateOnTrigger("Stop", null));
        Stage.Create("Truck").Add(new ClipPlayer { Clips = [bob], DefaultClip = "Bob" });
        Tween.Scale(Stage.Create("Tile"), Vector3.Zero, 1).Yoyo();
        // The first frames may set things up and allocate, so they pass before the counting
        // starts.
        _rig.Step(5);

        // The runtime may allocate once on this thread while it recompiles a hot method; a frame that allocates does so in
        // every stretch, so one clean stretch of 100 frames (each passing a loop's end and a turn of the yoyo) is the proof.
        var allocated = new List<long>();
        // Ends at the first clean stretch: readings of 40 and 0 stop after two and pass, while
        // three readings above 0 fail on the last.
        for (var stretch = 0; stretch < 3 && (allocated.Count == 0 || allocated[^1] != 0); stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _rig.Step(100);
            allocated.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated[^1]);
    }

    /// <summary>
    /// The graph is set in the initializer, so the animator already has it when Add puts it on the
    /// object.
    /// </summary>
    private static StateAnimator Run(AnimationGraph graph) => Stage.Create("Animated").Add(new StateAnimator { Graph = graph });

    /// <summary>
    /// Overrides nothing, so the allocation test can run a behaviour without the strings that a
    /// Recorder would build in each frame.
    /// </summary>
    private sealed class Silent : StateBehaviour;

    private sealed class Recorder(List<string> calls) : StateBehaviour
    {
        public override void OnEnter(StateAnimator animator, StateInfo state) => calls.Add("enter " + state.Name);

        public override void OnUpdate(StateAnimator animator, StateInfo state) => calls.Add("update " + state.Name);

        public override void OnExit(StateAnimator animator, StateInfo state) => calls.Add("exit " + state.Name);
    }

    private sealed class Bell : Component
    {
        public int Rings { get; private set; }

        /// <summary>
        /// Clips reach this method through the name "Ring" in their events, so renaming it means
        /// changing those strings as well.
        /// </summary>
        public void Ring() => Rings++;
    }
}
