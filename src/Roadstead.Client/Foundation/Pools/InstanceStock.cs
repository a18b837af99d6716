namespace Roadstead.Client.Foundation;

/// <summary>The bookkeeping of a pool: which instances are free, and which template each came from.</summary>
internal sealed class InstanceStock
{
    private readonly Dictionary<SceneObject, SceneObject> _templates = [];

    /// <summary>By template; the first is the next to be handed out.</summary>
    public Dictionary<SceneObject, LinkedList<SceneObject>> Free { get; } = [];

    public bool IsFilled { get; private set; }

    /// <summary>Starts the free lists afresh with new instances, each put away by <paramref name="park"/>.</summary>
    public void Refill(IEnumerable<Pool.PrefabPreloadAmountInfo> amounts, Action<SceneObject> park)
    {
        IsFilled = true;
        Free.Clear();
        foreach (var amount in amounts)
        {
            Free.TryAdd(amount.Prefab, []);
            for (var i = 0; i < amount.Number; i++)
            {
                var instance = Make(amount.Prefab);
                park(instance);
                Free[amount.Prefab].AddLast(instance);
            }
        }
    }

    public SceneObject Make(SceneObject template)
    {
        var instance = template.Clone();
        _templates[instance] = template;
        return instance;
    }

    /// <exception cref="KeyNotFoundException">The template was not among the amounts.</exception>
    public SceneObject? TakeFree(SceneObject template)
    {
        var free = Free[template];
        if (free.First is not { Value: var instance })
            return null;

        free.RemoveFirst();
        return instance;
    }

    /// <exception cref="KeyNotFoundException">The instance was not made here.</exception>
    public void PutBack(SceneObject instance) => Free[_templates[instance]].AddFirst(instance);
}
