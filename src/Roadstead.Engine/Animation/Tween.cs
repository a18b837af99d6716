namespace Roadstead.Engine.Animation;

/// <summary>A change over scaled time that runs by itself from its creation, and ends silently when its target is destroyed.</summary>
[SharedByClones]
public sealed partial class Tween : IAnimated
{
    private readonly float _seconds;
    private readonly Action<float> _apply;
    private Ease _ease = Ease.OutQuad;
    private Action? _completed;
    private bool _yoyo;
    private double _time;
    private int _animationSlot;

    private Tween(object target, float seconds, Action<float> apply)
    {
        (Target, _seconds, _apply) = (target, seconds, apply);
        Animations.Current.Add(this);

        // Completion still waits for the frame's animation step: the caller has yet to attach its callback.
        if (seconds <= 0)
            apply(1);
    }

    public bool IsRunning { get; private set; } = true;

    internal object Target { get; }

    private bool TargetIsGone => Target switch
    {
        SceneObject sceneObject => !sceneObject.IsAlive(),
        Component component => !component.IsAlive(),
        _ => false,
    };

    /// <summary>Kills every tween of a target; see <see cref="Kill"/>.</summary>
    public static void KillAll(object target, bool complete = false)
    {
        foreach (var tween in Animations.Current.TweensOf(target))
            tween.Kill(complete);
    }

    public Tween WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Goes there and back until killed.</summary>
    public Tween Yoyo()
    {
        _yoyo = true;
        return this;
    }

    public Tween OnComplete(Action completed)
    {
        _completed += completed;
        return this;
    }

    /// <summary>Stops where it is or, with <paramref name="complete"/>, jumps to the end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        Animations.Current.Remove(this);
        if (!complete || TargetIsGone)
            return;

        if (_seconds > 0)
            _apply(1);

        _completed?.Invoke();
    }

    ref int IAnimated.AnimationSlot => ref _animationSlot;

    void IAnimated.Animate(float seconds)
    {
        _time += seconds;
        if (TargetIsGone || _seconds <= 0 || (_time + Playhead.Tolerance >= _seconds && !_yoyo))
        {
            Kill(complete: true);
            return;
        }

        var leg = (float)(_time / _seconds % 2);
        _apply(_ease.At(leg <= 1 ? leg : 2 - leg));
    }
}
