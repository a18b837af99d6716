namespace Roadstead.Engine.Ui;

/// <summary>
/// The root of a piece of interface: it covers the window and scales its units to pixels. Inside another canvas it only
/// lifts its subtree to its own sort order, out of any clipping.
/// </summary>
public sealed class UiCanvas : UiComponent
{
    /// <summary>Higher orders are drawn later and hit first. A nested canvas is never drawn below the one around it.</summary>
    public int SortOrder { get; set => SetOrder(ref field, value); }

    public Vector2 ReferenceSize { get; set => SetScaling(ref field, value); } = new(1280, 720);

    /// <summary>
    /// For marks that float over the scene: the wheel and drags over this canvas are the scene's, as if it were not there,
    /// and only a press and release without a drag belongs to what it shows under the pointer.
    /// </summary>
    public bool PassesGestures { get; set; }

    /// <summary>0 keeps the reference width, 1 the reference height. Null keeps the whole reference size in view.</summary>
    public float? MatchHeight { get; set => SetScaling(ref field, value); }

    public Rect PixelRect => Engine.Rect.Between(Vector2.Zero, Display.Size);

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale
    {
        get
        {
            var fit = Vector2.Max(Display.Size, Vector2.One) / ReferenceSize;
            return MatchHeight is { } match ? MathF.Pow(fit.X, 1 - match) * MathF.Pow(fit.Y, match) : Math.Min(fit.X, fit.Y);
        }
    }

    /// <summary>Whether the whole canvas is to be laid out again.</summary>
    internal bool IsLayoutStale { get; set; } = true;

    /// <summary>Where something changed since the canvas was last laid out, while the canvas as a whole is not stale.</summary>
    internal List<SceneObject> StaleParts { get; } = [];

    internal bool IsRoot => Owner.Parent?.GetInParents<UiCanvas>() is null;

    /// <summary>Whether an object lies in a canvas that passes the wheel and drags to the scene.</summary>
    internal static bool PassesGesturesAt(SceneObject? hit)
    {
        for (var at = hit; at is not null; at = at.Parent)
        {
            if (at.Canvas is { PassesGestures: true })
                return true;
        }

        return false;
    }

    protected override void OnEnable()
    {
        UiSystem.Running?.Add(this);
        FitToDisplay();
    }

    protected override void OnDisable() => UiSystem.Running?.Remove(this);

    internal override void OnParentChanged()
    {
        if (IsRunning)
            FitToDisplay();
    }

    /// <summary>Places a root canvas so that world coordinates below it are screen pixels.</summary>
    internal void FitToDisplay()
    {
        if (!IsRoot)
            return;
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new Vector2(0.5f);
        Rect.SizeDelta = Display.Size / Scale;
        Owner.LocalScale = new Vector3(Scale);
        Owner.Position = new Vector3(Display.Size / 2, 0);
    }

    private void SetScaling<T>(ref T field, T value)
    {
        if (SetLayout(ref field, value) && Owner is { IsActive: true })
            FitToDisplay();
    }
}
