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
            {
                canvas.IsLayoutStale = true;
                ForgetStaleParts(canvas);
            }

            return;
        }

        // A change below a part that is already to be laid out is laid out with it. Showing a panel tells of each of its
        // pieces, so without this a handful of panels shown at once would count as hundreds of changes.
        UiCanvas? root = null;
        var isCovered = false;
        for (var at = within; at is not null; at = at.Parent)
        {
            root = at.Canvas ?? root;
            isCovered |= at.IsStaleLayoutPart;
        }

        if (root is { IsLayoutStale: false } && !isCovered)
        {
            root.StaleParts.Add(within);
            within.IsStaleLayoutPart = true;
            if (root.StaleParts.Count > MostStaleParts)
                root.IsLayoutStale = true;
        }
    }

    /// <summary>Past this many changes in a canvas, laying the whole of it out costs less than finding the parts to lay out.</summary>
    private const int MostStaleParts = 256;

    public void Add(UiCanvas canvas)
    {
        _canvases.Add(canvas);
        InvalidateLayout();
    }

    public void Remove(UiCanvas canvas)
    {
        _canvases.Remove(canvas);
        ForgetStaleParts(canvas);
        InvalidateLayout();
    }

    /// <summary>
    /// Lays out the canvas around <paramref name="within"/>, or every canvas when it is null, if something in it has changed.
    /// Canvases are laid out apart, so one that changed leaves the others as they are; and in a canvas, a window or a panel
    /// that nothing around it arranges or measures is laid out alone, so that a window whose rows fill in one by one does not
    /// lay out the whole interface for each row.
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
        if (!canvas.IsRoot || !(canvas.IsLayoutStale || canvas.StaleParts.Count > 0))
            return;
        _isLayingOut = true;
        if (canvas.IsLayoutStale)
        {
            EngineLog.Guard(canvas.Owner, UiLayout.Run);
        }
        else
        {
            _parts.Clear();
            _laidOutBy.Clear();
            foreach (var part in canvas.StaleParts)
            {
                // A part that was switched off leaves its room to the others around it, if anything arranges them.
                var shown = part.IsAlive() ? part : null;
                while (shown is { IsActive: false })
                    shown = shown.Parent;
                if (shown is null)
                    continue;
                var own = OwnLayout(shown, canvas.Owner);
                if (shown != part && own == shown && shown.LayoutParts() is (null, null, null))
                    continue;
                _parts.Add(own);
            }

            foreach (var part in _parts)
            {
                if (!IsBelowAny(part))
                    EngineLog.Guard(part, UiLayout.Run);
            }
        }

        ForgetStaleParts(canvas);
        _isLayingOut = canvas.IsLayoutStale = false;
    }

    private static void ForgetStaleParts(UiCanvas canvas)
    {
        foreach (var part in canvas.StaleParts)
            part.IsStaleLayoutPart = false;
        canvas.StaleParts.Clear();
    }

    /// <summary>Scratch for the parts of a canvas that are laid out apart.</summary>
    private readonly HashSet<SceneObject> _parts = [];

    /// <summary>For each object met while the parts are found, the outermost object above it that lays it out, if any.</summary>
    private readonly Dictionary<SceneObject, SceneObject?> _laidOutBy = [];

    private readonly List<SceneObject> _climb = [];

    /// <summary>
    /// The outermost object around a part, up to the canvas, whose layout is its own: nothing above it arranges, fits or
    /// measures what it holds, so it can be laid out without the rest of the canvas. What one part's search finds on its way
    /// up serves the parts below the same objects.
    /// </summary>
    private SceneObject OwnLayout(SceneObject part, SceneObject canvas)
    {
        _climb.Clear();
        var at = part;
        SceneObject? above;
        while (!_laidOutBy.TryGetValue(at, out above))
        {
            if (at == canvas || at.Parent is not { } parent)
            {
                _laidOutBy[at] = above = null;
                break;
            }

            _climb.Add(at);
            at = parent;
        }

        for (var i = _climb.Count - 1; i >= 0; i--)
        {
            above ??= at.LayoutParts() is (null, null, null) ? null : at;
            at = _climb[i];
            _laidOutBy[at] = above;
        }

        return above ?? part;
    }

    private bool IsBelowAny(SceneObject part)
    {
        for (var at = part.Parent; at is not null; at = at.Parent)
        {
            if (_parts.Contains(at))
                return true;
        }

        return false;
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
        // The graphics under one fader come one after another, and read its fade once.
        var (fades, alpha) = ((Fades?)null, 1f);
        foreach (var entry in _order.Entries)
        {
            if (entry.Context.Fades != fades)
                (fades, alpha) = (entry.Context.Fades, entry.Context.Alpha);
            if (entry.IsVisible(alpha))
                EngineLog.Guard((entry, _mesh, alpha), static call => call.entry.Paint(call._mesh, call.alpha));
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
