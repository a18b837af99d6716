/*
 * Checks the order and number of the hooks that run as objects are added, switched, destroyed,
 * loaded and quit, and how placement survives a change of parent. Probed builds objects whose
 * probes write name and hook into the shared journal; a test then steps the rig and compares the
 * text. Take empties the journal, so an expectation covers what came after the last Take or Clear.
 * To act in the middle of a frame, a test sets a probe's Inside, which runs right after the hook
 * is noted.
 */
using System.Collections;

namespace Roadstead.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly Journal _journal = [];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_template_sleeps_unseen_and_its_clone_wakes_parent_first()
    {
        // Not added to the stage, so neither a step nor a search reaches it. Its clone goes on the
        // stage and wakes at once, except for the inactive child, whose wake waits until it is
        // switched on.
        var template = Probed("a", Probed("b"), Probed("off").Inactive());
        _rig.Step();
        Assert.Empty(_journal);
        Assert.Null(Stage.Find<Probe>(includeInactive: true));

        var clone = template.Clone();
        Assert.Equal("a.wake a.enable b.wake b.enable", _journal.Take());

        clone.Find("off")!.SetActive(true);
        Assert.Equal("off.wake off.enable", _journal.Take());
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = Stage.Add(Probed("a")).Require<Probe>();
        var doomed = Stage.Add(Probed("x"));
        _rig.Step();
        // Runs to its first yield at once and goes on after the updates of the next step. By then
        // "a" has already started, while "new" gets its start after the physics phase and so
        // misses that phase.
        probe.StartRoutine(Steps());
        doomed.Destroy();
        Stage.Add(Probed("new"));
        _journal.Clear();

        _rig.Step();

        Assert.Equal("a.physics new.start a.update new.update routine a.late new.late end-of-frame x.destroy", _journal.Take());

        IEnumerator Steps()
        {
            yield return null;
            _journal.Add("routine");
            yield return Wait.EndOfFrame;
            _journal.Add("end-of-frame");
        }
    }

    [Fact]
    public void Destroying_disables_at_once_and_removes_at_the_end_of_the_frame_even_from_a_disable_hook()
    {
        var parent = Stage.Create("parent");
        var child = parent.Add(Probed("a"));
        // Destroys the object from within its own switching off, and the test destroys it again
        // afterwards; the disable hook must still run only once.
        child.Require<Probe>().Inside = (probe, hook) => { if (hook == "disable") probe.Owner.Destroy(); };
        _journal.Clear();

        child.SetActive(false);
        child.Destroy();
        Assert.Equal("a.disable", _journal.Take());
        Assert.False(child.IsAlive());
        Assert.Null(parent.Find("a"));
        // Until the frame ends the object stays among the children, though it already counts as
        // dead and is no longer found.
        Assert.Single(parent.Children);

        _rig.Step();
        Assert.Equal("a.destroy", _journal.Take());
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void Switching_off_and_on_within_a_frame_runs_each_hook_once_per_switch_and_each_frame_hook_once()
    {
        var started = Stage.Add(Probed("a"));
        _rig.Step();
        var fresh = Stage.Add(Probed("b"));
        // Set after the object was added, so its first enable passes quietly. The loop switches it
        // on twice more, which makes the two exceptions, and neither keeps it from starting and
        // updating.
        fresh.Require<Probe>().Inside = (_, hook) => { if (hook == "enable") throw new InvalidOperationException(); };
        _journal.Clear();

        foreach (var active in new[] { false, true, false, true })
        {
            started.SetActive(active);
            fresh.SetActive(active);
        }

        Assert.Equal("a.disable b.disable a.enable b.enable a.disable b.disable a.enable b.enable", _journal.Take());
        Assert.Equal(2, _rig.TakeExceptions().Count);
        _rig.Step();
        // Two more enables each, yet one entry per phase. "b" starts after this frame's physics,
        // so its first physics step comes in the next frame.
        Assert.Equal("a.physics b.start a.update b.update a.late b.late", _journal.Take());
        _rig.Step();
        Assert.Equal("a.physics b.physics a.update b.update a.late b.late", _journal.Take());
    }

    [Fact]
    public void An_object_that_hides_itself_on_waking_is_never_enabled()
    {
        var shy = Probed("a", Probed("b"));
        // Runs within the wake of "a", before its enable and before the child's turn, so "a" has
        // nothing to disable and "b" does not even wake.
        shy.Require<Probe>().Inside = (probe, _) => probe.Owner.SetActive(false);

        Stage.Add(shy);
        _rig.Step();

        Assert.Equal("a.wake", _journal.Take());
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        Stage.Add(Probed("a")).Require<Probe>().Inside = (_, hook) => { if (hook == "update") throw new InvalidOperationException(); };
        Stage.Add(Probed("b"));

        _rig.Step();

        Assert.Contains("b.update", _journal);
        Assert.IsType<InvalidOperationException>(Assert.Single(_rig.TakeExceptions()));
    }

    [Fact]
    public void Quit_hooks_may_create_objects_and_what_they_store_is_saved()
    {
        Stage.Add(Probed("a")).Require<Probe>().Inside = (_, hook) =>
        {
            if (hook == "quit")
                Preferences.SetText("last", Stage.Add(Probed("b")).Name);
        };
        _journal.Clear();

        // "b" appears during the quit hooks, so it gets no quit of its own but is disabled and
        // destroyed with the rest. Its name is read back afterwards, so saving has to follow the
        // hooks.
        _rig.Relaunch();

        Assert.Equal("a.quit b.wake b.enable a.disable b.disable a.destroy b.destroy", _journal.Take());
        Assert.Equal("b", Preferences.GetText("last"));
    }

    [Fact]
    public void Scenes_load_fresh_objects_and_spare_the_persistent_ones()
    {
        // Each load calls the factory again, so the second "keep" is a different object from the
        // one carried over.
        _rig.Catalog.AddScene("First", () => [Probed("keep"), Probed("lose").Inactive()])
            .AddScene("Second", () => [new SceneObject("other")]);
        var first = Stage.Load("First")!;
        var (kept, lost) = (first.Roots[0], first.Roots[1]);
        // Takes the object out of its scene's roots, so the later load of "First" unloads the
        // scene without it.
        Stage.KeepAcrossLoads(kept);
        Assert.Equal([lost], first.Roots);

        var loading = Stage.LoadAsync("Second", additive: true);
        Assert.False(loading.IsDone);
        _rig.Step();
        Stage.ActiveScene = loading.Result!;
        Assert.Equal("Second", Stage.Create("made").Scene!.Name);

        var again = Stage.Load("First")!;
        Assert.Equal([again], Stage.LoadedScenes);
        Assert.True(kept.IsAlive());
        Assert.False(lost.IsAlive());
        Assert.Null(Stage.Find("made"));
        Assert.DoesNotContain(kept, again.Roots);
    }

    [Fact]
    public void World_placement_survives_reparenting_under_a_mirror()
    {
        // The mirror turns the corner's local z of 40 into 82 - 40 = 42, while x is -18 + 20 = 2.
        var mirror = Stage.Add(new SceneObject("mirror") { LocalScale = new Vector3(1, 1, -1) }.At(-18, 0, 82));
        Assert.Equal(new Vector3(2, 0, 42), mirror.Add(new SceneObject("corner").At(20, 0, 40)).Position);

        var truck = Stage.Create("truck").At(4, 0, 6);
        // From (4, 0, 6) to (7, 0, 10) is (3, 0, 4), of length 5. Five units forward is therefore
        // the target, and the direction is (0.6, 0, 0.8).
        truck.LookAt(new Vector3(7, 0, 10));
        truck.SetParent(mirror, keepWorldPlacement: true);

        Assert.Equal(0, Vector3.Distance(new Vector3(7, 0, 10), truck.ToWorld(Axis.Forward * 5)), 3);
        Assert.Equal(0, Vector3.Distance(new Vector3(0.6f, 0, 0.8f), truck.Forward), 3);
    }

    /// <summary>One without a start hook skips the start queue; its first update must come in the same frame all the same.</summary>
    [Theory]
    [InlineData("between frames")]
    [InlineData("physics")]
    [InlineData("update")]
    [InlineData("routine")]
    [InlineData("late")]
    [InlineData("end of frame")]
    public void Components_switched_on_together_first_update_together_with_or_without_a_start_hook(string when)
    {
        var host = Stage.Add(Probed("host")).Require<Probe>();
        var withStart = Stage.Add(Probed("s").Inactive());
        var withoutStart = Stage.Add(new SceneObject("t") { new Ticker(_journal) }.Inactive());
        _rig.Step();
        _journal.Clear();

        // The chosen hook comes round in each frame, but the switch must happen once.
        var isDone = false;
        void SwitchOn()
        {
            if (isDone)
                return;

            isDone = true;
            withStart.SetActive(true);
            withoutStart.SetActive(true);
        }

        host.Inside = (_, hook) => { if (hook == when) SwitchOn(); };
        if (when == "between frames")
            SwitchOn();
        else if (when is "routine" or "end of frame")
            host.StartRoutine(SwitchingOn(when == "end of frame"));

        for (var frame = 0; frame < 3; frame++)
        {
            _rig.Step();
            _journal.Add("|");
        }

        // Counts the frame marks before the entry, so 0 is the first frame. An absent entry would
        // give 0 as well, hence the two checks that both are there.
        int FirstFrameOf(string entry) => _journal.Take(_journal.IndexOf(entry)).Count(seen => seen == "|");
        Assert.Contains("s.update", _journal);
        Assert.Contains("t.update", _journal);
        Assert.Equal(FirstFrameOf("s.update"), FirstFrameOf("t.update"));

        IEnumerator SwitchingOn(bool atTheEnd)
        {
            yield return atTheEnd ? Wait.EndOfFrame : null;
            SwitchOn();
        }
    }

    private SceneObject Probed(string name, params SceneObject[] children)
    {
        var probed = new SceneObject(name) { new Probe(_journal) };
        foreach (var child in children)
            probed.Add(child);

        return probed;
    }
}

/// <summary>Has an update and nothing to do at its start.</summary>
internal sealed class Ticker(Journal journal) : Component
{
    protected override void OnUpdate() => journal.Add($"{Owner.Name}.update");
}
