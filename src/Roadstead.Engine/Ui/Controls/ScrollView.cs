namespace Roadstead.Engine.Ui;

/// <summary>Moves its content inside a viewport by drag, wheel and inertia. The content stops at its ends.</summary>
public class ScrollView : UiComponent, IDragTarget, IWheelTarget, IMeasurable
{
    /// <summary>Speed, in units a second, below which coasting ends.</summary>
    private const float RestingSpeed = 4;

    /// <summary>How quickly the velocity follows the pointer, per second.</summary>
    private const float VelocityResponse = 20;

    private const float Tolerance = 0.01f;
    private const float MinThumbShare = 0.1f;

    /// <summary>What is scrolled: a child of the viewport.</summary>
    public UiRect Content = null!;

    /// <summary>Shows the vertical position inside its parent, and is hidden while the content fits.</summary>
    public UiRect? Thumb;

    /// <summary>Shown while the content has no active child.</summary>
    public SceneObject? ShownWhenEmpty;

    public bool Horizontal;
    public bool Vertical = true;
    public bool Inertia = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    public float SpeedKeptPerSecond = 0.05f;

    public float UnitsPerNotch = 64;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity;

    private bool _dragging;
    private Vector2 _draggedThisFrame;
    private (Vector2 Offset, Vector2 Range)? _reported;

    /// <summary>Raised with the normalised position, at most once a frame, when the content has moved or changed size.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    public UiRect Viewport => Content.Owner.Parent?.Rect ?? Rect;

    /// <summary>0 at the left and at the bottom, 1 at the right and at the top. Content that fits reads (0, 1).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            UiLayout.Refresh(Owner);
            var (offset, range) = (Offset, Range);
            return new Vector2(range.X > Tolerance ? offset.X / range.X : 0, range.Y > Tolerance ? 1 - offset.Y / range.Y : 1);
        }
        set
        {
            UiLayout.Refresh(Owner);
            StopMovement();
            ScrollTo(new Vector2(value.X, 1 - value.Y) * Range);
        }
    }

    /// <summary>How far the viewport's top left corner lies to the right of and below the content's.</summary>
    private Vector2 Offset
    {
        get
        {
            var (view, content, position) = (Viewport.LocalRect, Content.LocalRect, Content.Owner.LocalPosition);
            return new Vector2(view.Min.X - content.Min.X - position.X, content.Max.Y + position.Y - view.Max.Y);
        }
    }

    private Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        _dragging = true;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer) =>
        _draggedThisFrame += MoveBy(Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta));

    public virtual void OnEndDrag(PointerEvent pointer) => _dragging = false;

    /// <summary>A row that fits leaves the wheel and the drag to the list around it.</summary>
    bool IWheelTarget.TakesWheel => CanMove;

    bool IDragTarget.TakesDrag => CanMove;

    private bool CanMove => (Horizontal && Range.X > Tolerance) || (Vertical && Range.Y > Tolerance);

    public virtual void OnWheel(PointerEvent pointer)
    {
        StopMovement();
        MoveBy(new Vector2(Vertical ? 0 : 1, -1) * pointer.Wheel * UnitsPerNotch);
    }

    float IMeasurable.Measure(Orientation axis) =>
        Content.Owner.GetEnabled<IMeasurable>()?.Measure(axis) ?? Rect.AuthoredSize[(int)axis];

    /// <summary>Runs during layout, so that a list filled late in a frame is never drawn as empty.</summary>
    internal void ShowWhetherEmpty()
    {
        if (ShownWhenEmpty is null)
            return;
        var cells = Content.Owner.Children;
        var isEmpty = true;
        for (var i = 0; isEmpty && i < cells.Count; i++)
            isEmpty = !cells[i].IsActive;
        ShownWhenEmpty.SetActive(isEmpty);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (!Content.IsAlive())
            return;
        UiLayout.Refresh(Owner);
        Coast(Clock.RealDelta);
        ScrollTo(Offset);
        if (_reported == (Offset, Range))
            return;
        _reported = (Offset, Range);
        ShowThumb();
        Scrolled.Invoke(NormalizedPosition);
    }

    private void Coast(float seconds)
    {
        if (!Inertia || seconds <= 0)
            StopMovement();
        else if (_dragging)
            Velocity = Vector2.Lerp(Velocity, _draggedThisFrame / seconds, Math.Min(1, VelocityResponse * seconds));
        else if (Velocity.Length() > RestingSpeed)
            Velocity = MoveBy(Velocity * seconds) / seconds * MathF.Pow(SpeedKeptPerSecond, seconds);
        else
            StopMovement();
        _draggedThisFrame = Vector2.Zero;
    }

    private Vector2 MoveBy(Vector2 movement) => ScrollTo(Offset + new Vector2(-movement.X, movement.Y));

    /// <summary>Returns how far the content really moved.</summary>
    private Vector2 ScrollTo(Vector2 offset)
    {
        var step = Vector2.Clamp(offset, Vector2.Zero, Range) - Offset;
        var movement = new Vector2(Horizontal ? -step.X : 0, Vertical ? step.Y : 0);
        if (movement.Length() < Tolerance)
            return Vector2.Zero;
        Content.AnchoredPosition += movement;
        return movement;
    }

    private void ShowThumb()
    {
        Thumb?.Owner.SetActive(Range.Y > 1);
        if (Thumb is not { Owner.IsActiveSelf: true })
            return;
        var share = Math.Max(MinThumbShare, Viewport.Size.Y / Content.Size.Y);
        var bottom = NormalizedPosition.Y * (1 - share);
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = bottom };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = bottom + share };
    }
}
