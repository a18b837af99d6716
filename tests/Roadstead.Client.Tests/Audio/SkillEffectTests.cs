/*
 * Plays effect steps between a sender at the origin and a target ten units along z, and checks
 * where the effect is, when its parts show and how often its callbacks fire. Start feeds one step
 * to EffectRun, whose callbacks only raise two counters; the tests then move the rig's clock and
 * compare the counts. The counters run on through a test, so a test with several steps expects
 * their sum. The last two tests drive PlayShow, the timed buff and the marker without Start.
 */
using Roadstead.Client.Audio;

namespace Roadstead.Client.Tests.Audio;

public sealed class SkillEffectTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the rig is up before the stage objects below
    /// are created.
    /// </summary>
    private readonly EngineRig _rig = new();
    private readonly SceneObject _sender = Stage.Create("Sender");
    private readonly SceneObject _target = Stage.Create("Target").At(0, 0, 10);
    private readonly EffectRun _run = Stage.Create("Effect").Add<EffectRun>();
    private readonly SceneObject _part;
    private int _triggers;
    private int _handBacks;

    public SkillEffectTests() => _run.goList.Add(_part = _run.Owner.Add(new SceneObject("Part") { new LineRenderer() }));

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_parabola_appears_on_its_second_frame_peaks_halfway_and_triggers_once()
    {
        Start(new EffectInfo { EffectEnum = EffectEnum.Parabola, parabolicHigh = 3, triggerTime = [1] });
        _rig.Step();
        Assert.False(_part.IsActive);
        _rig.Step();
        Assert.True(_part.IsActive);
        Assert.True(_run.Owner.Right is { Y: > 0, Z: > 0 });

        // With the two frames above this makes 25, the middle of the one-second flight: z is 5,
        // and the height 5 is the end height 2 plus parabolicHigh 3.
        _rig.Step(23);
        AssertAt(new Vector3(0, 5, 5), _run.Owner.Position);
        Assert.Equal((0, 0), (_triggers, _handBacks));
        _rig.Advance(1);
        AssertAt(new Vector3(0, 2, 10), _run.Owner.Position);
        // Once the flight is over the hand-back comes again and again, while the trigger stays at
        // one.
        Assert.True(_triggers == 1 && _handBacks > 1);
    }

    /// <summary>
    /// A zero gives a flight of 0.1 seconds whether it is read as a time or as a speed. At speed 5
    /// the ten units to the target take 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.1)]
    [InlineData(0, true, 0.1)]
    [InlineData(5, true, 2)]
    public void A_straight_flight_takes_its_time_or_keeps_its_speed(float value, bool isSpeed, double seconds)
    {
        Start(new EffectInfo { EffectEnum = EffectEnum.StraightLine, triggerTime = [value], triIsSpeed = isSpeed });
        _rig.Advance(seconds - 0.02);
        Assert.Equal(0, _triggers);
        _rig.Step(3);
        Assert.Equal(1, _triggers);
    }

    [Fact]
    public void A_still_step_follows_fires_each_trigger_once_and_hides_at_its_end()
    {
        Start(new EffectInfo { posTarget = EffectTarget.other, follow = true, triggerTime = [0.2f, 0.5f], endTime = 1 });
        _target.Position = new Vector3(4, 9, 4);
        _rig.Advance(0.3);
        // The effect follows the target in x and z only: the target's height of 9 is ignored.
        AssertAt(new Vector3(4, 0, 4), _run.Owner.Position);
        Assert.Equal((1, true), (_triggers, _part.IsActive));
        _rig.Advance(0.8);
        Assert.Equal((2, 1, false), (_triggers, _handBacks, _part.IsActive));
    }

    [Fact]
    public void A_link_joins_its_ends_until_one_is_gone()
    {
        Start(new EffectInfo { EffectEnum = EffectEnum.LinkLine, endTime = 9 });
        _rig.Step(3);
        AssertAt(new Vector3(0, 2, 10), _part.Require<LineRenderer>().GetPoint(1));
        _target.DestroyNow();
        _rig.Step();
        Assert.Equal((1, 1), (_triggers, _handBacks));
    }

    [Fact]
    public void Steps_that_cannot_run_are_handed_back_unseen()
    {
        Start(null);
        Start(new EffectInfo { EffectEnum = EffectEnum.StraightLine });
        // The first two steps fail on their own data, one being null and the other having no
        // trigger time. The next two are sound but have lost their target. Each is handed back
        // once, which makes four.
        _target.DestroyNow();
        Start(new EffectInfo { posTarget = EffectTarget.other });
        Start(new EffectInfo { EffectEnum = EffectEnum.Parabola, triggerTime = [1] });
        _rig.Step(3);
        Assert.Equal((0, 4, false), (_triggers, _handBacks, _part.IsActive));

        Start(new EffectInfo { direction = EffectRotate.target2sender });
        AssertAt(-Axis.Right, _run.Owner.Right);
    }

    [Fact]
    public void Children_wait_for_their_delays_only_when_each_has_one()
    {
        var late = _run.Owner.Add(new SceneObject("Late"));
        _run.goList.Add(late);
        // Two delays for two children: after 0.2 seconds the one of 0.1 has passed and the one of
        // 0.3 has not.
        _run.timeList = [0.1f, 0.3f];
        _run.PlayShow();
        _rig.Advance(0.2);
        Assert.Equal((true, false), (_part.IsActive, late.IsActive));

        // One delay for two children is ignored as a whole, so the late child, still hidden until
        // now, shows at once instead of after 5 seconds.
        _run.timeList = [5];
        _run.PlayShow();
        Assert.True(late.IsActive);
    }

    [Fact]
    public void A_timed_buff_follows_until_it_runs_out_and_a_marker_hides_without_its_target()
    {
        var buff = Stage.Create("Buff").Add(new BuffRun { disTimeMax = 0.5f });
        buff.SetDisposable(() => _handBacks++, _target);
        var scope = Stage.Create("Scope").Add(new ScopeRun { goList = [_part] });
        scope.SetTarget(_target, null);
        scope.PlayShow();
        _rig.Advance(0.4);
        Assert.Equal((_target.Position, _target.Position, 0), (buff.Owner.Position, scope.Owner.Position, _handBacks));
        _rig.Advance(0.2);
        Assert.True(_handBacks > 0);

        // The marker has no time limit here; losing its target is what hides its part.
        _target.DestroyNow();
        _rig.Step();
        Assert.False(_part.IsActive);
    }

    private static void AssertAt(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual}");

    private void Start(EffectInfo? step) => _run.EffectParse(
        new EffectPar { effect = [step], _sender = _sender, _target = [_target] }, _ => _triggers++, null, _ => _handBacks++);
}
