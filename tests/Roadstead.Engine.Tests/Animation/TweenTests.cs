/*
 * Starts tweens on an engine rig, advances the clock by fixed amounts and compares the values with
 * ones worked out by hand. Most tests use a linear ease so that value and time stay in proportion.
 * The _completions field counts the finished callbacks, which tells a tween that ended by itself
 * from one that was stopped.
 */
namespace Roadstead.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private int _completions;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_tween_eases_on_scaled_time_and_completes_once_at_its_end_value()
    {
        var box = Stage.Create("Box");
        Tween.Move(box, new Vector3(8, 0, 0), 1).OnComplete(() => _completions++);

        // At half scale one second advances the tween by 0.5. The default ease is then at 0.75 of
        // the way, 6 of 8, where a linear one would be at 4.
        Clock.Scale = 0.5f;
        _rig.Advance(1);
        Assert.Equal(6, box.Position.X, 0.01);

        _rig.Advance(1);
        Assert.Equal((8, 1), (box.Position.X, _completions));
        _rig.Advance(1);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_tween_ends_silently_when_killed_or_when_its_target_dies()
    {
        var (killed, destroyed, finished) = (Stage.Create("A"), Stage.Create("B"), Stage.Create("C"));
        foreach (var box in new[] { killed, destroyed, finished })
            Tween.MoveLocal(box, new Vector3(10, 0, 0), 1).WithEase(Ease.Linear).OnComplete(() => _completions++);

        _rig.Advance(0.5);
        Tween.KillAll(killed);
        destroyed.Destroy();
        // Asked to complete, the tween jumps to its end value and calls back, so the count of 1
        // below comes from this box alone.
        Tween.KillAll(finished, complete: true);
        _rig.Advance(1);

        Assert.Equal(5, killed.LocalPosition.X, 0.01);
        Assert.Equal(5, destroyed.LocalPosition.X, 0.01);
        Assert.Equal((10, 1), (finished.LocalPosition.X, _completions));
    }

    [Fact]
    public void Killing_tweens_after_earlier_ones_have_ended_stops_only_those()
    {
        var boxes = Enumerable.Range(0, 4).Select(i => Stage.Create($"Box {i}")).ToArray();
        foreach (var box in boxes)
            Tween.MoveLocal(box, new Vector3(10, 0, 0), 1).WithEase(Ease.Linear);
        var lift = 0f;
        // A second tween with the same target as the fourth box, so that one KillAll has to stop
        // both.
        Tween.Value(boxes[3], 0, 10, 1, value => lift = value).WithEase(Ease.Linear);

        _rig.Advance(0.2);
        Tween.KillAll(boxes[1]);
        _rig.Advance(0.2);
        Tween.KillAll(boxes[3]);
        // The target has no tweens left, so this must not hit a neighbour. Box 1 stopped at 0.2
        // seconds, box 3 and the lift at 0.4, and the others run on to 0.6, which gives 6, 2, 6,
        // 4.
        Tween.KillAll(boxes[3]);
        _rig.Advance(0.2);

        Assert.Equal([6, 2, 6, 4], boxes.Select(box => Math.Round(box.LocalPosition.X)));
        Assert.Equal(4, lift, 0.01);
    }

    [Fact]
    public void A_yoyo_comes_back_and_a_tween_without_duration_applies_at_once()
    {
        var alpha = 1f;
        var breathing = Tween.Value(this, 1, 0, 1, value => alpha = value).WithEase(Ease.Linear).Yoyo();
        // Down, up and down again take 3 seconds, and the remaining 0.2 climb from 0 to 0.2.
        _rig.Advance(3.2);
        Assert.Equal(0.2, alpha, 0.01);

        breathing.Kill();
        // With a duration of 0 the end value is there when the call returns, before any step.
        Tween.Value(this, alpha, 1, 0, value => alpha = value).OnComplete(() => _completions++);
        Assert.Equal(1, alpha);
        _rig.Step();
        Assert.Equal((1, 1), (alpha, _completions));
    }

    [Fact]
    public void A_path_is_driven_at_constant_speed_facing_ahead()
    {
        var truck = Stage.Create("Truck");
        // The path is 1 + 9 = 10 long and takes 10 seconds, so 4 seconds lead 1 up the first leg
        // and 3 along the last. The repeated point makes a leg of no length, which must disturb
        // neither speed nor direction.
        Tween.Path(truck, [new(0, 0, 0), new(0, 0, 1), new(0, 0, 1), new(9, 0, 1)], 10);

        _rig.Advance(4);

        Assert.Equal(0, Vector3.Distance(new Vector3(3, 0, 1), truck.LocalPosition), 0.01);
        Assert.Equal(1, truck.Forward.X, 0.01);
    }

    [Fact]
    public void Typed_text_keeps_its_markup_whole()
    {
        List<string> shown = [];
        // Both tags are present from the first text on, so the markup is balanced at each stage.
        // The emoji takes two chars in a string and must appear in one piece.
        Tween.TypeText(this, "a<b>路😀</b>", 1, shown.Add);

        _rig.Advance(1);

        Assert.Equal(["<b></b>", "a<b></b>", "a<b>路</b>", "a<b>路😀</b>"], shown);
    }
}
