namespace Roadstead.Client.Ui;

/// <summary>
/// Keeps only the items in view of a list of equal items that grows rightwards or upwards from its content's origin.
/// Its owner sets the four properties before the first frame.
/// </summary>
public class OptimizedList : Component
{
    /// <summary>The lines that may be partly in view, one at each end.</summary>
    private const int SpareLines = 2;

    /// <summary>The moving content.</summary>
    public UiRect RangeRectTransform = null!;
    public UiRect VisibleRectTransform = null!;
    public float ItemSize;
    public bool Horizontal;
    public SceneObject ItemPrefab = null!;

    /// <summary>The message that tells a new item its index.</summary>
    public string UpdateMessage = "";

    private readonly LiveItems _items = [];
    private ItemRange _shown = ItemRange.Empty;
    private float _lastFramePosition = float.MaxValue;

    public Func<SceneObject, SceneObject> SpawnMethod { get; set; } = template => template.Clone();

    public Action<SceneObject> DespawnMethod { get; set; } = item => item.Destroy();

    public int TotalNumber { get; set; }

    public int ItemNumberPerRowOrColumn { get; set; } = 1;

    private int Along => Horizontal ? 0 : 1;

    protected override void OnLateUpdate()
    {
        var position = RangeRectTransform.Owner.LocalPosition[Along];
        if (position != _lastFramePosition)
        {
            Show(RangeAt(position));
            _lastFramePosition = position;
        }
    }

    private ItemRange RangeAt(float position)
    {
        if (TotalNumber <= 0)
            return ItemRange.Empty;

        var line = (int)MathF.Floor(-position / ItemSize);
        var lines = (int)MathF.Floor(VisibleRectTransform.Size[Along] / ItemSize) + SpareLines;
        return new ItemRange(
            Math.Clamp(line * ItemNumberPerRowOrColumn, 0, TotalNumber - 1),
            Math.Clamp((line + lines) * ItemNumberPerRowOrColumn - 1, 0, TotalNumber - 1));
    }

    private void Show(ItemRange range)
    {
        _shown.ChangeTo(
            range,
            (min, max) => _items.Despawn(min, max, DespawnMethod),
            (min, max) => _items.Spawn(min, max, ItemPrefab, RangeRectTransform, SpawnMethod, Place));
        _shown = range;
    }

    private void Place(SceneObject item, int index)
    {
        item.Rect.AnchoredPosition = new Vector2 { [Along] = index * ItemSize / ItemNumberPerRowOrColumn };
        item.Send(UpdateMessage, index);
    }
}
