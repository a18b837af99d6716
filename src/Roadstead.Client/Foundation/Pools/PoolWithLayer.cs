namespace Roadstead.Client.Foundation;

/// <summary>A pool that leaves its free instances switched on and parks them at a place out of sight.</summary>
public class PoolWithLayer : Component
{
    /// <summary>Never raised.</summary>
    public static Action<SceneObject>? OnSpawn;

    public static Action<SceneObject>? OnDespawn;

    public Vector3 DespawnPosition;
    public Vector3 SpawnPosition;

    // Scene data may set these three, but instances are always parked by position.
    public int DespawnLayer;
    public int SpawnLayer;
    public ESpawnDespawnMode Mode;

    public List<Pool.PrefabPreloadAmountInfo> PrefabPreloadAmountInfoList = [];

    /// <summary>Further templates, each with <see cref="CacheCount"/> instances made in advance.</summary>
    public List<SceneObject> PrefabPreloadTrans = [];

    public int CacheCount = 10;

    private readonly InstanceStock _stock = new();

    /// <summary>The free instances of each template.</summary>
    public Dictionary<SceneObject, LinkedList<SceneObject>> PrefabInstanceDictionary => Stock.Free;

    private InstanceStock Stock
    {
        get
        {
            if (!_stock.IsFilled)
                Init();
            return _stock;
        }
    }

    public void Init()
    {
        var further = PrefabPreloadTrans.Select(template => new Pool.PrefabPreloadAmountInfo { Prefab = template, Number = CacheCount });
        _stock.Refill(PrefabPreloadAmountInfoList.Concat(further), instance =>
        {
            instance.Position = DespawnPosition;
            instance.SetParent(Owner, keepWorldPlacement: true);
        });
    }

    public virtual SceneObject Spawn(SceneObject template)
    {
        if (!Stock.Free.ContainsKey(template))
            EDebug.LogError($"PoolWithLayer > Spawn prefab: {template}");

        var instance = Stock.TakeFree(template) ?? Stock.Make(template);
        instance.LocalPosition = SpawnPosition;
        return instance;
    }

    public virtual void Despawn(SceneObject instance)
    {
        instance.LocalPosition = DespawnPosition;
        Stock.PutBack(instance);
        Utility.SafePostEvent(OnDespawn, instance);
    }

    protected override void OnWake() => Init();
}
