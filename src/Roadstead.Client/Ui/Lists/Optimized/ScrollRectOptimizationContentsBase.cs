using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A view that keeps only the items in view of a long list. It follows its model view's changes, not the scrolling.</summary>
public abstract class ScrollRectOptimizationContentsBase<T> : ViewBase<T>
    where T : ModelViewBase
{
    public ScrollView ScrollRect = null!;

    /// <summary>The item template; one of those that the pool preloads.</summary>
    public SceneObject ItemPrefabTransform = null!;
    public Pool ItemsPool = null!;

    public LiveItems CurrentUseDictionary { get; } = [];

    /// <summary>The range that the last refresh applied.</summary>
    public ItemRange LastShowRange { get; private set; } = ItemRange.Empty;

    /// <summary>Runs for every live item at the end of each refresh.</summary>
    protected abstract Action<SceneObject, int> ItemRefreshAction { get; }

    protected virtual Func<SceneObject, SceneObject> SpawnItemFunc => ItemsPool.Spawn;

    protected virtual Action<SceneObject> DespawnItemAction => ItemsPool.Despawn;

    /// <summary>The indexes that are in view now.</summary>
    protected abstract ItemRange ShowRange { get; }

    protected abstract Vector2 ContentsSize { get; }

    protected virtual UiRect Content => ScrollRect.Content;

    protected virtual UiRect Viewport => ScrollRect.Viewport;

    public override void Refresh(object? dataChangedInfos)
    {
        Content.Size = ContentsSize;
        var range = ShowRange;
        LastShowRange.ChangeTo(range, DespawnItems, SpawnItems);
        LastShowRange = range;
        CurrentUseDictionary.Refresh(ItemRefreshAction);
    }

    protected virtual void SpawnItems(int min, int max) =>
        CurrentUseDictionary.Spawn(min, max, ItemPrefabTransform, Content, SpawnItemFunc);

    protected virtual void DespawnItems(int min, int max) => CurrentUseDictionary.Despawn(min, max, DespawnItemAction);
}
