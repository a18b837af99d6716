namespace Roadstead.Engine.Ui;

/// <summary>Keeps layout, drawing order and the draw list up to date, redoing each only after a change that affects it.</summary>
internal sealed class UiSystem : EngineSystem
{
    private readonly List<UiCanvas> _canvases = [];
    private readonly PaintOrder _order = new();
    private UiMesh? _mesh;
    private Vector2 _displaySize;
    private bool _isLayingOut;
    private bool _isOrderStale = true;
    private int _paintedVersion;

    public static UiSystem? Running => EngineHost.Running?.Ui;

    public Overlay Overlay { get; } = new();

    /// <summary>Rises with every change that could alter what is seen or hit.</summary>
    public int Version { get; private set; }

    public void InvalidateLook() => Version++;

    /// <summary>For a change that may add, remove or reorder graphics, or alter what they inherit: a fade, a sort order or a clipped area.</summary>
    public void InvalidateOrder()
    {
        _isOrderStale = true;
        InvalidateLook();
    }

    /// <summary>For a change that may move or resize something: below <paramref name="within"/>, or anywhere when it is null.</summary>
    public void InvalidateLayout(SceneObject? within = null)
    {
        InvalidateOrder();
        if (_isLayingOut)
            return;
        if (within is null)
        {
            foreach (var canvas in _canvases)
                canvas.IsLayoutStale = true;
        }
        else if (RootCanvas(within) is { } root)
        {
            root.IsLayoutStale = true;
        }
    }

    public void Add(UiCanvas canvas)
    {
        _canvases.Add(canvas);
        InvalidateLayout();
    }

    public void Remove(UiCanvas canvas)
    {
        _canvases.Remove(canvas);
        InvalidateLayout();
    }

    /// <summary>
    /// Lays out the canvas around <paramref name="within"/>, or every canvas when it is null, if something in it has changed.
    /// Canvases are laid out apart, so one that changed leaves the others as they are.
    /// </summary>
    public void LayOut(SceneObject? within = null)
    {
        if (_isLayingOut)
            return;
        FollowDisplay();
        if (within is null)
        {
            foreach (var canvas in _canvases)
                LayOut(canvas);
        }
        else if (RootCanvas(within) is { } root)
        {
            LayOut(root);
        }
    }

    private void LayOut(UiCanvas canvas)
    {
        if (!canvas.IsLayoutStale || !canvas.IsRoot)
            return;
        _isLayingOut = true;
        EngineLog.Guard(canvas.Owner, UiLayout.Run);
        _isLayingOut = canvas.IsLayoutStale = false;
    }

    /// <summary>The outermost canvas above an object, the one that lays it out.</summary>
    private static UiCanvas? RootCanvas(SceneObject target)
    {
        UiCanvas? root = null;
        for (var at = target; at is not null; at = at.Parent)
            root = at.Canvas ?? root;
        return root;
    }

    /// <summary>The topmost object that blocks pointers at a point.</summary>
    public SceneObject? Hit(Vector2 point)
    {
        Order();
        for (var i = _order.Entries.Count - 1; i >= 0; i--)
        {
            if (_order.Entries[i] is var entry && entry.Blocks(point))
                return entry.Graphic.Owner;
        }

        return null;
    }

    protected internal override void OnInput(List<InputEvent> events) => FollowDisplay();

    protected internal override void OnPrepareRender()
    {
        if (Overlay.Redraw())
            InvalidateLook();
        Order();
        if (_paintedVersion == Version)
            return;

        _paintedVersion = Version;
        _mesh ??= new UiMesh(EngineHost.Current.System<UiDrawList>());
        _mesh.Restart();
        foreach (var entry in _order.Entries)
        {
            if (entry.IsVisible)
                EngineLog.Guard((entry, _mesh), static call => call.entry.Paint(call._mesh));
        }

        Overlay.Paint(_mesh);
    }

    private void Order()
    {
        LayOut();
        if (!_isOrderStale)
            return;
        _order.Rebuild(_canvases);
        _isOrderStale = false;
    }

    private void FollowDisplay()
    {
        if (_displaySize == Display.Size)
            return;
        _displaySize = Display.Size;
        foreach (var canvas in _canvases)
            canvas.FitToDisplay();
        InvalidateLayout();
    }
}
