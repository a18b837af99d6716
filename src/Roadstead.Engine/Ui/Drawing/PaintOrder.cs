namespace Roadstead.Engine.Ui;

/// <summary>What a graphic inherits from the objects above it.</summary>
/// <param name="Density">Pixels to a unit of its canvas.</param>
/// <param name="Fades">The faders above it, read as they stand whenever it is drawn or hit.</param>
internal readonly record struct PaintContext(int SortOrder, float Density, Fades? Fades, Rect? Clip)
{
    public float Alpha => Fades?.Alpha ?? 1;

    public bool TakesPointers => Fades?.BlocksPointer ?? true;
}

/// <summary>
/// A fader and those above it, nearest first. A graphic reads what it inherits from them as they stand, so that a fade, which
/// marks over a moving view do many times a second, needs no new paint order.
/// </summary>
internal sealed class Fades(Fader fader, Fades? outer)
{
    public Fades? Outer => outer;

    public float Alpha => fader.Alpha * (outer?.Alpha ?? 1);

    public bool BlocksPointer => fader.BlocksPointer && (outer?.BlocksPointer ?? true);
}

internal readonly record struct PaintEntry(UiGraphic Graphic, PaintContext Context, int Sequence)
{
    /// <summary>Pixels by which shadows and letters may reach out of their rectangle.</summary>
    private const float Reach = 64;

    /// <param name="alpha">The fade it inherits, <see cref="PaintContext.Alpha"/>, read once for the graphics under one fader.</param>
    public bool IsVisible(float alpha)
    {
        if (alpha <= 0 || Graphic.ShownColor.A <= 0)
            return false;
        if (Context.Clip is not { } clip)
            return true;
        var area = Graphic.Rect.ScreenRect;
        var reached = Rect.Between(area.Min - new Vector2(Reach), area.Max + new Vector2(Reach));
        return clip.Intersect(reached) is { Width: > 0, Height: > 0 };
    }

    public bool Blocks(Vector2 point) =>
        Graphic.BlocksPointer && Context.TakesPointers && Context.Clip?.Contains(point) != false
        && Graphic.Rect.LocalRect.Contains(Graphic.Rect.ScreenToLocal(point));

    public void Paint(UiMesh mesh, float alpha) => mesh.Paint(Graphic, Context, alpha);
}

/// <summary>Every enabled graphic of every canvas, from back to front.</summary>
internal sealed class PaintOrder
{
    /// <summary>The root canvases from back to front, with each one's place in the list of canvases and its number of entries.</summary>
    private readonly List<(UiCanvas Canvas, int Listed, int Count)> _roots = [];

    /// <summary>For each listed canvas, where its entries would start had the canvases been gone through as listed.</summary>
    private readonly List<int> _listedStarts = [];

    public List<PaintEntry> Entries { get; } = [];

    public void Rebuild(List<UiCanvas> canvases)
    {
        Entries.Clear();
        var isReordered = ListRoots(canvases);
        for (var i = 0; i < _roots.Count; i++)
        {
            var (canvas, listed, _) = _roots[i];
            var start = Entries.Count;
            Collect(canvas.Owner, new PaintContext(canvas.SortOrder, canvas.Scale, Fades: null, Clip: null));
            _roots[i] = (canvas, listed, Entries.Count - start);
        }

        // Roots go from back to front so that the tree alone gives the order, but ties between sort orders still go to the
        // canvas listed first.
        if (isReordered)
            NumberAsListed(canvases.Count);

        // Only a nested canvas that lifts its subtree needs a sort.
        if (!IsInOrder())
            Entries.Sort(static (a, b) => a.Context.SortOrder != b.Context.SortOrder ? a.Context.SortOrder.CompareTo(b.Context.SortOrder) : a.Sequence.CompareTo(b.Sequence));
    }

    /// <summary>Puts the root canvases in their sort order, keeping the listed order among equals. True when that moved any.</summary>
    private bool ListRoots(List<UiCanvas> canvases)
    {
        _roots.Clear();
        var isReordered = false;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].IsRoot)
                continue;
            var at = _roots.Count;
            while (at > 0 && _roots[at - 1].Canvas.SortOrder > canvases[i].SortOrder)
                at--;
            isReordered |= at < _roots.Count;
            _roots.Insert(at, (canvases[i], i, 0));
        }

        return isReordered;
    }

    private void NumberAsListed(int listed)
    {
        _listedStarts.Clear();
        for (var i = 0; i < listed; i++)
            _listedStarts.Add(0);
        foreach (var root in _roots)
            _listedStarts[root.Listed] = root.Count;
        for (int i = 0, sum = 0; i < listed; i++)
            (_listedStarts[i], sum) = (sum, sum + _listedStarts[i]);

        var entry = 0;
        foreach (var root in _roots)
        {
            for (var i = 0; i < root.Count; i++, entry++)
                Entries[entry] = Entries[entry] with { Sequence = _listedStarts[root.Listed] + i };
        }
    }

    private bool IsInOrder()
    {
        for (var i = 1; i < Entries.Count; i++)
        {
            var (before, after) = (Entries[i - 1], Entries[i]);
            if (after.Context.SortOrder < before.Context.SortOrder
                || (after.Context.SortOrder == before.Context.SortOrder && after.Sequence < before.Sequence))
            {
                return false;
            }
        }

        return true;
    }

    private void Collect(SceneObject target, PaintContext context)
    {
        if (!target.IsActive)
            return;

        // Every object under a canvas has a rectangle, which reports its changes.
        var rect = target.Rect;
        var (canvas, fader, graphic, clipper) = target.PaintParts();
        if (canvas is not null)
            context = context with { SortOrder = Math.Max(context.SortOrder, canvas.SortOrder), Clip = null };
        if (fader is not null)
            context = context with { Fades = fader.Within(context.Fades) };
        if (graphic is not null)
            Entries.Add(new PaintEntry(graphic, context, Entries.Count));
        if (clipper is not null)
            context = context with { Clip = context.Clip?.Intersect(rect.ScreenRect) ?? rect.ScreenRect };

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], context);
    }
}
