namespace Roadstead.Engine.Animation;

/// <summary>Steps all animators, clip players and tweens in the order they began. Any of them may start or end others meanwhile.</summary>
internal sealed class Animations : EngineSystem
{
    /// <summary>An ended entry leaves a gap until the next step is over. A city's resource step ends and starts a rise over every building at once.</summary>
    private readonly GappedList<IAnimated> _running = new(animated => ref animated.AnimationSlot);

    /// <summary>The running tweens of each target, in the order they began.</summary>
    private readonly Dictionary<object, List<Tween>> _tweens = new(ReferenceEqualityComparer.Instance);

    /// <summary>Lists of targets that no longer have a tween, kept so that tweening allocates no list in steady play.</summary>
    private readonly Stack<List<Tween>> _spareLists = new();

    public static Animations Current => EngineHost.Current.System<Animations>();

    public void Add(IAnimated animated)
    {
        if (!_running.Add(animated) || animated is not Tween tween)
            return;

        if (!_tweens.TryGetValue(tween.Target, out var tweens))
            _tweens.Add(tween.Target, tweens = _spareLists.TryPop(out var spare) ? spare : []);
        tweens.Add(tween);
    }

    public void Remove(IAnimated animated)
    {
        if (!_running.Remove(animated))
            return;

        if (animated is Tween tween && _tweens.TryGetValue(tween.Target, out var tweens) && tweens.Remove(tween) && tweens.Count == 0)
        {
            _tweens.Remove(tween.Target);
            _spareLists.Push(tweens);
        }
    }

    public Tween[] TweensOf(object target) => _tweens.TryGetValue(target, out var tweens) ? [.. tweens] : [];

    protected internal override void OnAnimate()
    {
        for (int i = 0, due = _running.Count; i < due; i++)
            EngineLog.Guard(_running[i], static animated => animated?.Animate(Clock.Delta));

        _running.CloseGaps();
    }
}
