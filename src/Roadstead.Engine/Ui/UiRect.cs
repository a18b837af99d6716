namespace Roadstead.Engine.Ui;

/// <summary>
/// An object's rectangle, y up. Its anchors are points in the parent's rectangle, from (0, 0) to (1, 1); its pivot is where the
/// object itself stands. The anchored position and the object's local position are two views of one place: setting either moves both.
/// </summary>
public sealed class UiRect : UiComponent
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private bool _movingOwner;

    public Vector2 AnchorMin { get => _anchorMin; set => Reshape(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Reshape(ref _anchorMax, value); }

    public Vector2 Pivot { get => _pivot; set => Reshape(ref _pivot, value); }

    /// <summary>From the point between the anchors that matches the pivot, to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            Resolve();
        }
    }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            AuthoredSize = value;
            Reshape(ref _sizeDelta, value);
        }
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The size in canvas units. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => LocalRect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle around the pivot.</summary>
    public Rect LocalRect { get; private set; }

    /// <summary>The upright box, in pixels from the bottom left of the window, that holds the rectangle.</summary>
    public Rect ScreenRect
    {
        get
        {
            var (min, max) = (LocalRect.Min, LocalRect.Max);
            var (a, b) = (LocalToScreen(min), LocalToScreen(max));
            var (c, d) = (LocalToScreen(new Vector2(min.X, max.Y)), LocalToScreen(new Vector2(max.X, min.Y)));
            var lowest = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            return Engine.Rect.Between(lowest, Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The size last given by anything but a layout: what a layout falls back on when there is nothing to measure.</summary>
    internal Vector2 AuthoredSize { get; private set; }

    internal Matrix3x2 ToScreen
    {
        get
        {
            var world = Owner.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>The size of the parent's rectangle, or nothing without one.</summary>
    internal Vector2 ParentSize => ParentRect.Size;

    private Rect ParentRect => Owner?.Parent?.ExistingRect?.LocalRect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    /// <summary>A rectangle that fills its parent.</summary>
    public static UiRect Stretched(Insets insets = default) => new UiRect().Stretch(insets);

    public UiRect Stretch(Insets insets = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(insets.Left, insets.Bottom), -new Vector2(insets.Right, insets.Top));
        return this;
    }

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>A rectangle scaled to nothing has no inside: every point is then infinitely far away.</summary>
    public Vector2 ScreenToLocal(Vector2 screen) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(screen, toLocal) : new Vector2(float.PositiveInfinity);

    /// <summary>Puts the rectangle at a distance from its parent's left or top edge, on behalf of a layout.</summary>
    internal void Place(Orientation axis, float start, float length)
    {
        var i = (int)axis;
        _anchorMin[i] = _anchorMax[i] = axis == Orientation.Horizontal ? 0 : 1;
        _sizeDelta[i] = length;
        _anchoredPosition[i] = axis == Orientation.Horizontal ? start + length * _pivot.X : -start - length * (1 - _pivot.Y);
        Resolve();
    }

    internal void Resize(Orientation axis, float length)
    {
        _sizeDelta[(int)axis] = length - AnchorSpan[(int)axis];
        Resolve();
    }

    /// <summary>
    /// The paint order keeps, for everything below a clipper, the area that it clips to on the screen, so moving a clipper or
    /// anything above it calls for a new order; any other move only changes what is drawn. Every object below a moved one
    /// hears of the move, so the clipper's own rectangle is the one that asks.
    /// </summary>
    internal override void OnMoved()
    {
        if (Owner.Clippers == 0)
            Repaint();
        else
            Reorder();
    }

    internal override void OnParentChanged()
    {
        Resolve();
        Relayout();
    }

    /// <summary>
    /// The children's order moves them only if this object arranges, fits or scrolls them; otherwise it is only the order in
    /// which they are drawn. A child that comes lays itself out.
    /// </summary>
    internal override void OnChildrenChanged()
    {
        if (Owner.LayoutParts() is (null, null, null))
            Reorder();
        else
            Relayout();
    }

    /// <summary>Takes effect on a new owner, whose children may be there already.</summary>
    internal void Attach()
    {
        LocalRect = default;
        Resolve();
    }

    /// <summary>Follows a change of the object's local position.</summary>
    internal void OwnerMoved()
    {
        if (!_movingOwner)
            _anchoredPosition = Owner.LocalPosition.AsVector2() - AnchorPoint;
    }

    /// <summary>Works out the size and the object's local position from the anchors, here and wherever that changes them below.</summary>
    private void Resolve()
    {
        var size = AnchorSpan + _sizeDelta;
        var area = Engine.Rect.Between(-size * _pivot, size * (Vector2.One - _pivot));
        var resized = area != LocalRect;
        LocalRect = area;
        if (Owner is null)
            return;

        var position = new Vector3(AnchorPoint + _anchoredPosition, Owner.LocalPosition.Z);
        if (position != Owner.LocalPosition)
        {
            _movingOwner = true;
            Owner.LocalPosition = position;
            _movingOwner = false;
        }

        if (!resized)
            return;
        Relayout();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].ExistingRect?.Resolve();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _anchoredPosition = min + (max - min) * _pivot;
        SizeDelta = max - min;
    }

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        SetLayout(ref setting, value);
        Resolve();
    }
}
