namespace Roadstead.Client.Ui;

/// <summary>
/// A pooled grid of equal cells. Each item learns its index from the messages "OnAdd" and "OnRefresh".
/// At the start of the list, the content's origin must be the viewport's, both at their top left.
/// </summary>
public class SimpleOptimizationContents : OptimizationContentsBase
{
    public float Width;
    public float Height;

    /// <summary>Cells in a line while scrolling vertically.</summary>
    public int NumberPerRow;

    /// <summary>Cells in a line while scrolling horizontally.</summary>
    public int NumberPerColumn;
    public bool Horizontal;

    /// <summary>How far the content may move before the items are looked at again.</summary>
    public float DeltaMove;

    private float? _lastPosition;

    public int ItemNumber
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                Refresh();
            }
        }
    }

    protected override ItemRange ShowRange
    {
        get
        {
            if (ItemNumber <= 0)
                return ItemRange.Empty;

            var (cell, view) = Horizontal ? (Width, Viewport.Size.X) : (Height, Viewport.Size.Y);
            var first = Math.Clamp((int)MathF.Floor(Scrolled / cell) * PerLine, 0, ItemNumber - 1);
            var last = (int)MathF.Ceiling((Scrolled + view) / cell) * PerLine - 1;
            return new ItemRange(first, Math.Clamp(last, first, ItemNumber - 1));
        }
    }

    protected override Vector2 ContentsSize => OnGrid(MathF.Ceiling((float)ItemNumber / PerLine), PerLine);

    private int PerLine => Horizontal ? NumberPerColumn : NumberPerRow;

    private float Scrolled => Horizontal ? -Content.Owner.LocalPosition.X : Content.Owner.LocalPosition.Y;

    protected override void OnEnable() => (ItemAddAction, ItemRefreshAction) = (ItemAddMethod, ItemRefreshMethod);

    protected override void OnLateUpdate()
    {
        if (_lastPosition is not { } last || Math.Abs(last - Scrolled) > DeltaMove)
        {
            _lastPosition = Scrolled;
            Refresh();
        }
    }

    protected virtual void ItemAddMethod(SceneObject trans, int index) => RefreshAndSendMessage(trans, index, "OnAdd");

    protected virtual void ItemRefreshMethod(SceneObject trans, int index) => RefreshAndSendMessage(trans, index, "OnRefresh");

    protected virtual void RefreshAndSendMessage(SceneObject trans, int index, string msg)
    {
        var (line, place) = Math.DivRem(index, PerLine);
        var middle = OnGrid(line + 0.5f, place + 0.5f);
        trans.LocalPosition = new Vector3(middle.X, -middle.Y, 0);
        trans.Send(msg, index, requireReceiver: false);
    }

    /// <summary>Turns cells along and across the list into units right and down.</summary>
    private Vector2 OnGrid(float along, float across) =>
        (Horizontal ? new Vector2(along, across) : new Vector2(across, along)) * new Vector2(Width, Height);
}
