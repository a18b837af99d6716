namespace Roadstead.Client.Audio;

/// <summary>Keeps an effect on its target. Once it is over, it says so in every frame until its host removes it.</summary>
public sealed class BuffRun : EffectFather
{
    public SceneObject? _target;

    /// <summary>The seconds that a timed buff lasts, and those it has lasted.</summary>
    public float disTimeMax, disTime;

    /// <summary>Whether the buff is timed.</summary>
    public bool disposable;

    /// <summary>Called when a timed buff runs out or loses its target.</summary>
    public Action? actEnd;

    private Action<SceneObject?>? _actEnd;

    public void SetDisposable(Action? actEnd, SceneObject? t0) => (this.actEnd, disTime, _target, disposable) = (actEnd, 0, t0, true);

    /// <summary>Sets what an untimed buff calls with the target that it lost.</summary>
    public void setEnd(Action<SceneObject?>? actEnd) => _actEnd = actEnd;

    /// <summary>A buff needs no start: it follows as soon as it has a target.</summary>
    public void BuffStart(SceneObject? tt)
    {
    }

    protected override void OnUpdate()
    {
        if (disposable)
            disTime += Clock.Delta;

        if (disposable && (disTime >= disTimeMax || !_target.IsAlive()))
            actEnd?.Invoke();
        else if (_target.IsAlive())
            Owner.Position = _target.Position;
        else
            _actEnd?.Invoke(_target);
    }
}
