namespace Roadstead.Client.Foundation;

/// <summary>Keeps switched-off instances of its templates for reuse. The one returned last is handed out first.</summary>
public class Pool : Component
{
    /// <summary>Every template that will be spawned must be listed.</summary>
    public List<PrefabPreloadAmountInfo> PrefabPreloadAmountInfoList = [];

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

    public void Init() => _stock.Refill(PrefabPreloadAmountInfoList, instance =>
    {
        instance.SetActive(false);
        instance.SetParent(Owner, keepWorldPlacement: true);
    });

    /// <summary>A free instance, switched on; when there is none, a new one without a parent.</summary>
    public SceneObject Spawn(SceneObject template)
    {
        if (Stock.TakeFree(template) is not { } instance)
            return Stock.Make(template);

        instance.SetActive(true);
        return instance;
    }

    /// <summary>Switches the instance off where it is. Call it once for each spawn.</summary>
    public void Despawn(SceneObject instance)
    {
        instance.SetActive(false);
        Stock.PutBack(instance);
    }

    protected override void OnWake() => Init();

    /// <summary>A template, and how many instances of it to make in advance.</summary>
    public sealed class PrefabPreloadAmountInfo
    {
        public SceneObject Prefab = null!;
        public int Number = 1;
    }
}
