namespace Roadstead.Engine.Ui;

/// <summary>What a graphic inherits from the objects above it.</summary>
/// <param name="Density">Pixels to a unit of its canvas.</param>
internal readonly record struct PaintContext(int SortOrder, float Density, float Alpha, bool TakesPointers, Rect? Clip);

internal readonly record struct PaintEntry(UiGraphic Graphic, PaintContext Context, int Sequence)
{
    /// <summary>Pixels by which shadows and letters may reach out of their rectangle.</summary>
    private const float Reach = 64;

    public bool IsVisible
    {
        get
        {
            if (Context.Alpha <= 0 || Graphic.ShownColor.A <= 0)
                return false;
            if (Context.Clip is not { } clip)
                return true;
            var area = Graphic.Rect.ScreenRect;
            var reached = Rect.Between(area.Min - new Vector2(Reach), area.Max + new Vector2(Reach));
            return clip.Intersect(reached) is { Width: > 0, Height: > 0 };
        }
    }

    public bool Blocks(Vector2 point) =>
        Graphic.BlocksPointer && Context.TakesPointers && Context.Clip?.Contains(point) != false
        && Graphic.Rect.LocalRect.Contains(Graphic.Rect.ScreenToLocal(point));

    public void Paint(UiMesh mesh)
    {
        mesh.Begin(Graphic.Rect.ToScreen, Context);
        Graphic.Paint(mesh);
    }
}

/// <summary>Every enabled graphic of every canvas, from back to front.</summary>
internal sealed class PaintOrder
{
    public List<PaintEntry> Entries { get; } = [];

    public void Rebuild(List<UiCanvas> canvases)
    {
        Entries.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.IsRoot)
                Collect(canvas.Owner, new PaintContext(canvas.SortOrder, canvas.Scale, Alpha: 1, TakesPointers: true, Clip: null));
        }

        // The tree gives the order within a sort order; only a nested canvas that lifts its subtree needs a sort.
        if (!IsInOrder())
            Entries.Sort(static (a, b) => a.Context.SortOrder != b.Context.SortOrder ? a.Context.SortOrder.CompareTo(b.Context.SortOrder) : a.Sequence.CompareTo(b.Sequence));
    }

    private bool IsInOrder()
    {
        for (var i = 1; i < Entries.Count; i++)
        {
            if (Entries[i].Context.SortOrder < Entries[i - 1].Context.SortOrder)
                return false;
        }

        return true;
    }

    private void Collect(SceneObject target, PaintContext context)
    {
        if (!target.IsActive)
            return;

        // Every object under a canvas has a rectangle, which reports its changes.
        var rect = target.Rect;
        if (target.GetEnabled<UiCanvas>() is { } canvas)
            context = context with { SortOrder = Math.Max(context.SortOrder, canvas.SortOrder), Clip = null };
        if (target.GetEnabled<Fader>() is { } fader)
            context = context with { Alpha = context.Alpha * fader.Alpha, TakesPointers = context.TakesPointers && fader.BlocksPointer };
        if (target.GetEnabled<UiGraphic>() is { } graphic)
            Entries.Add(new PaintEntry(graphic, context, Entries.Count));
        if (target.GetEnabled<Clipper>() is not null)
            context = context with { Clip = context.Clip?.Intersect(rect.ScreenRect) ?? rect.ScreenRect };

        for (var i = 0; i < target.Children.Count; i++)
            Collect(target.Children[i], context);
    }
}
