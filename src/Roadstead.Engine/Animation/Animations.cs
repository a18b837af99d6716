namespace Roadstead.Engine.Animation;

/// <summary>Steps all animators, clip players and tweens in the order they began. Any of them may start or end others meanwhile.</summary>
internal sealed class Animations : EngineSystem
{
    /// <summary>An ended entry leaves a gap until the next step is over.</summary>
    private readonly List<IAnimated?> _running = [];

    /// <summary>
    /// Where each entry stands in <see cref="_running"/>, so that ending one costs the same in a city full of them. A city's
    /// resource step ends and starts a rise over every building at once.
    /// </summary>
    private readonly Dictionary<IAnimated, int> _slots = new(ReferenceEqualityComparer.Instance);

    /// <summary>The running tweens of each target, in the order they began.</summary>
    private readonly Dictionary<object, List<Tween>> _tweens = new(ReferenceEqualityComparer.Instance);

    /// <summary>Lists of targets that no longer have a tween, kept so that tweening allocates no list in steady play.</summary>
    private readonly Stack<List<Tween>> _spareLists = new();

    public static Animations Current => EngineHost.Current.System<Animations>();

    public void Add(IAnimated animated)
    {
        _slots[animated] = _running.Count;
        _running.Add(animated);
        if (animated is not Tween tween)
            return;

        if (!_tweens.TryGetValue(tween.Target, out var tweens))
            _tweens.Add(tween.Target, tweens = _spareLists.TryPop(out var spare) ? spare : []);
        tweens.Add(tween);
    }

    public void Remove(IAnimated animated)
    {
        // One that was added twice is found by its latest slot first and then by a search.
        var index = _slots.Remove(animated, out var slot) && slot < _running.Count && _running[slot] == animated
            ? slot
            : _running.IndexOf(animated);
        if (index < 0)
            return;

        _running[index] = null;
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

        Compact();
    }

    /// <summary>Closes the gaps, moving each later entry down and noting its new slot.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i] is not { } animated)
                continue;
            if (kept != i)
            {
                _running[kept] = animated;
                _slots[animated] = kept;
            }

            kept++;
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }
}
