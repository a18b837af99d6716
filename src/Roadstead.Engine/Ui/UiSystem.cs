namespace Roadstead.Engine.Ui;

/// <summary>Keeps layout, drawing order and the draw list up to date, redoing each only after a change that affects it.</summary>
internal sealed class UiSystem : EngineSystem
{
    private readonly List<UiCanvas> _canvases = [];
    private readonly PaintOrder _order = new();
    private UiMesh? _mesh;
    private Vector2 _displaySize;
    private bool _isLayoutStale;
    private bool _isLayingOut;
    private bool _isOrderStale = true;
    private int _paintedVersion;

    public static UiSystem? Running => EngineHost.Running?.System<UiSystem>();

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

    public void InvalidateLayout()
    {
        _isLayoutStale = true;
        InvalidateOrder();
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

    public void LayOut()
    {
        if (_isLayingOut)
            return;
        FollowDisplay();
        if (!_isLayoutStale)
            return;

        _isLayingOut = true;
        foreach (var canvas in _canvases)
        {
            if (canvas.IsRoot)
                EngineLog.Guard(canvas.Owner, UiLayout.Run);
        }

        _isLayingOut = _isLayoutStale = false;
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
