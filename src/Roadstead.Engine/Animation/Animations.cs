namespace Roadstead.Engine.Animation;

/// <summary>Steps all animators, clip players and tweens in the order they began. Any of them may start or end others meanwhile.</summary>
internal sealed class Animations : EngineSystem
{
    /// <summary>An ended entry leaves a gap until the next step is over.</summary>
    private readonly List<IAnimated?> _running = [];

    public static Animations Current => EngineHost.Current.System<Animations>();

    public void Add(IAnimated animated) => _running.Add(animated);

    public void Remove(IAnimated animated)
    {
        if (_running.IndexOf(animated) is >= 0 and var index)
            _running[index] = null;
    }

    public Tween[] TweensOf(object target) => [.. _running.OfType<Tween>().Where(tween => tween.Target == target)];

    protected internal override void OnAnimate()
    {
        for (int i = 0, due = _running.Count; i < due; i++)
            EngineLog.Guard(_running[i], static animated => animated?.Animate(Clock.Delta));

        _running.RemoveAll(static animated => animated is null);
    }
}
