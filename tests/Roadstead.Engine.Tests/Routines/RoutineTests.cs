/*
 * Checks when routines run on, when they end and what they can wait for. Each test starts routines
 * on one host component, moves the rig's time forward and reads the journal, which the host's own
 * hooks never enter, since its probe has a separate one.
 */
using System.Collections;

namespace Roadstead.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly Journal _journal = [];
    private readonly Component _host = Stage.Create("host").Add(new Probe([]));

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_routine_begins_at_once_and_waits_for_scaled_time_routines_and_requests()
    {
        _host.StartRoutine(Outer());
        Assert.Equal("begun", _journal.Take());

        Clock.Scale = 0;
        _rig.Advance(5);
        Clock.Scale = 2;
        // At scale 2 this is 0.96 of the routine's one second, and the 5 seconds at scale 0
        // counted for nothing, so the next step crosses the mark.
        _rig.Advance(0.48);
        Assert.Empty(_journal);

        _rig.Step();
        Assert.Equal("waited joined", _journal.Take());
        _rig.Step();
        Assert.Equal("work done", _journal.Take());

        IEnumerator Outer()
        {
            _journal.Add("begun");
            yield return _host.StartRoutine(NoteAfter(1));
            _journal.Add("joined");
            yield return Request.NextFrame(() => { _journal.Add("work"); return 0; });
            _journal.Add("done");
        }
    }

    [Fact]
    public void A_routine_outlives_its_disabled_component_but_not_its_handle_or_a_deactivated_owner()
    {
        _host.StartRoutine(NoteAfter(1));
        _host.StartRoutine(NoteAfter(1)).Stop();
        _host.StartRoutine(NoteAfter(2));
        _host.Enabled = false;
        _rig.Advance(1);

        // The third routine still has a second to wait. Deactivating the owner ends it for good,
        // and switching the owner on again does not revive it.
        _host.Owner.SetActive(false);
        _host.Owner.SetActive(true);
        _rig.Advance(2);

        Assert.Equal("waited", _journal.Take());
    }

    private IEnumerator NoteAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _journal.Add("waited");
    }
}
