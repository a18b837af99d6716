using System.Runtime.InteropServices;

namespace Roadstead.Engine.Ui;

/// <summary>
/// Takes one graphic's triangles, in the coordinates of its rectangle, into the draw list. Texture coordinates run from (0, 0) at the
/// bottom left of its sprite to (1, 1) at the top right, wherever the sprite is really kept.
/// </summary>
public sealed class UiMesh
{
    private const float ScaleTolerance = 0.0005f;

    private readonly UiDrawList _list;
    private Matrix3x2 _toScreen;
    private PaintContext _context;
    private float _alpha;
    private bool _isOnPixelGrid;
    private Patch _patch;
    private (int Vertex, int Index) _start;

    internal UiMesh(UiDrawList list) => _list = list;

    /// <summary>How many vertices this graphic has added.</summary>
    public int VertexCount => _list.Vertices.Count - _start.Vertex;

    /// <summary>Pixels to a canvas unit. Pictures are rasterised for it; a passing change of scale only stretches them.</summary>
    internal float Density => _context.Density;

    internal Atlas Atlas { get; } = new();

    /// <summary>The lines of the label being drawn, shared by the passes of its rim.</summary>
    internal List<PlacedLine> Lines { get; } = [];

    /// <summary>The letters of those lines, placed by <see cref="PlaceGlyph"/>.</summary>
    internal List<(Patch Patch, int Pixel)> Glyphs { get; } = [];

    /// <summary>Takes back everything this graphic has added.</summary>
    public void Clear()
    {
        _list.Vertices.RemoveRange(_start.Vertex, VertexCount);
        _list.Indices.RemoveRange(_start.Index, _list.Indices.Count - _start.Index);
        _list.Batches.RemoveAll(batch => batch.FirstIndex >= _start.Index);
        if (_list.Batches is [.., var last])
            _list.Batches[^1] = last with { IndexCount = _start.Index - last.FirstIndex };
    }

    public void AddVertex(Vector2 position, Vector2 uv, Color color) => _list.Vertices.Add(new UiVertex(
        Vector2.Transform(position, _toScreen),
        _patch.UvStart + (_patch.UvEnd - _patch.UvStart) * uv,
        (color with { A = color.A * _alpha }).Packed));

    /// <summary>The corners count from this graphic's first vertex.</summary>
    public void AddTriangle(int a, int b, int c) => AddTriangles([a, b, c]);

    /// <summary>Adds four vertices: bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(Rect area, Vector2 uvStart, Vector2 uvEnd, Color color)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var first = VertexCount;
        AddVertex(area.Min, uvStart, color);
        AddVertex(new Vector2(area.Min.X, area.Max.Y), new Vector2(uvStart.X, uvEnd.Y), color);
        AddVertex(area.Max, uvEnd, color);
        AddVertex(new Vector2(area.Max.X, area.Min.Y), new Vector2(uvEnd.X, uvStart.Y), color);
        AddTriangles([first, first + 1, first + 2, first + 2, first + 3, first]);
    }

    internal void Restart() => _list.Clear();

    /// <summary>
    /// Adds a graphic's triangles: those it added when last drawn if nothing that shapes them has changed, or else those it
    /// draws now, which it then keeps.
    /// </summary>
    internal void Paint(UiGraphic graphic, in PaintContext context, float alpha)
    {
        var key = graphic.KeyFor(context, alpha, Atlas.Pages);
        if (graphic.Reusable(key) is { } reused)
        {
            AddKept(reused, context.Clip);
            return;
        }

        var kept = graphic.StartKeeping();
        Begin(key.ToScreen, context, alpha);
        graphic.Paint(this);
        Keep(kept, key);
    }

    private void AddKept(KeptMesh kept, Rect? clip)
    {
        var first = _list.Vertices.Count;
        _list.Vertices.AddRange(CollectionsMarshal.AsSpan(kept.Vertices));

        var indices = _list.Indices;
        var at = indices.Count;
        CollectionsMarshal.SetCount(indices, at + kept.Corners.Count);
        var added = CollectionsMarshal.AsSpan(indices)[at..];
        var corners = CollectionsMarshal.AsSpan(kept.Corners);
        for (var i = 0; i < corners.Length; i++)
            added[i] = first + corners[i];

        foreach (var (texture, count) in kept.Runs)
        {
            Batch(texture, clip, at, count);
            at += count;
        }
    }

    /// <summary>Keeps what the graphic begun last has added, for the frames in which nothing that shapes it changes.</summary>
    private void Keep(KeptMesh kept, in MeshKey key)
    {
        kept.Vertices.Clear();
        kept.Vertices.AddRange(CollectionsMarshal.AsSpan(_list.Vertices)[_start.Vertex..]);
        kept.Corners.Clear();
        foreach (var index in CollectionsMarshal.AsSpan(_list.Indices)[_start.Index..])
            kept.Corners.Add(index - _start.Vertex);

        // The graphic's first batch may have carried on the one before it.
        kept.Runs.Clear();
        var (batches, end) = (_list.Batches, _list.Indices.Count);
        var at = batches.Count;
        while (at > 0 && batches[at - 1].FirstIndex + batches[at - 1].IndexCount > _start.Index)
            at--;
        for (; at < batches.Count; at++)
        {
            var batch = batches[at];
            var from = Math.Max(batch.FirstIndex, _start.Index);
            kept.Runs.Add((batch.Texture, Math.Min(batch.FirstIndex + batch.IndexCount, end) - from));
        }

        (kept.Key, kept.IsCurrent) = (key, true);
    }

    /// <summary>Carries on the last batch with indices that follow it, if they draw from the same texture within the same area.</summary>
    private void Batch(Texture texture, Rect? clip, int firstIndex, int count)
    {
        var batches = _list.Batches;
        if (batches is [.., var last] && last.Texture == texture && last.Clip == clip)
            batches[^1] = last with { IndexCount = last.IndexCount + count };
        else
            batches.Add(new UiBatch(texture, firstIndex, count, clip));
    }

    /// <summary>Adds triangles, three corners each, counted from this graphic's first vertex: one batch check for them all.</summary>
    private void AddTriangles(ReadOnlySpan<int> corners)
    {
        Batch(_patch.Texture, _context.Clip, _list.Indices.Count, corners.Length);

        var indices = _list.Indices;
        var at = indices.Count;
        CollectionsMarshal.SetCount(indices, at + corners.Length);
        var added = CollectionsMarshal.AsSpan(indices)[at..];
        for (var i = 0; i < corners.Length; i++)
            added[i] = _start.Vertex + corners[i];
    }

    internal void Begin(Matrix3x2 toScreen, PaintContext context) => Begin(toScreen, context, context.Alpha);

    private void Begin(Matrix3x2 toScreen, PaintContext context, float alpha)
    {
        (_toScreen, _context, _alpha, _start) = (toScreen, context, alpha, (_list.Vertices.Count, _list.Indices.Count));
        _isOnPixelGrid = Math.Abs(toScreen.M11 - Density) + Math.Abs(toScreen.M22 - Density) < ScaleTolerance;
        Use(Atlas.Solid);
    }

    internal void Use(Patch patch) => _patch = patch;

    /// <summary>The nearest point on a corner of a pixel, unless the graphic is scaled or turned.</summary>
    internal Vector2 Snap(Vector2 point)
    {
        if (!_isOnPixelGrid)
            return point;
        var screen = Vector2.Transform(point, _toScreen);
        return point + (Vector2.Round(screen + new Vector2(0.01f)) - screen) / Density;
    }

    internal Rect Snap(Rect area) => Rect.Between(Snap(area.Min), Snap(area.Max));

    /// <summary>Adds nine slices whose lower left and upper right borders keep their size, as far as the area has room for them.</summary>
    internal void AddSlices(Rect area, Vector2 near, Vector2 far, Vector2 uvStart, Vector2 uvEnd, Color color, bool withCenter)
    {
        var fit = Vector2.Min(Vector2.One, area.Size / Vector2.Max(near + far, new Vector2(float.Epsilon)));
        ReadOnlySpan<Vector2> stops = [area.Min, area.Min + near * fit, area.Max - far * fit, area.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, uvStart, uvEnd, Vector2.One];
        var first = VertexCount;
        for (var i = 0; i < 16; i++)
            AddVertex(new Vector2(stops[i % 4].X, stops[i / 4].Y), new Vector2(uvs[i % 4].X, uvs[i / 4].Y), color);

        Span<int> corners = stackalloc int[9 * 6];
        var count = 0;
        for (var slice = 0; slice < 9; slice++)
        {
            // A slice that the area has no room for covers no pixel: a round patch is only its four corners.
            var (column, row) = (slice % 3, slice / 3);
            if ((slice == 4 && !withCenter) || stops[column].X == stops[column + 1].X || stops[row].Y == stops[row + 1].Y)
                continue;
            var corner = first + slice / 3 * 4 + slice % 3;
            ReadOnlySpan<int> slicing = [corner, corner + 4, corner + 5, corner + 5, corner + 1, corner];
            slicing.CopyTo(corners[count..]);
            count += slicing.Length;
        }

        AddTriangles(corners[..count]);
    }

    /// <summary>The picture of a letter that starts at a distance along a baseline on the pixel grid, and the whole pixels to it.</summary>
    internal (Patch Patch, int Pixel) PlaceGlyph(Glyph glyph, float size, float distance)
    {
        var steps = (int)MathF.Round(distance * Density * Atlas.SubpixelSteps);
        var (pixel, step) = Math.DivRem(steps, Atlas.SubpixelSteps);
        return (Atlas.Glyph(glyph, size * Density, step), pixel);
    }

    /// <summary>Adds a letter placed by <see cref="PlaceGlyph"/> on a line that starts at a point.</summary>
    internal void AddGlyph((Patch Patch, int Pixel) placed, Vector2 lineStart, Color color)
    {
        Use(placed.Patch);
        var corner = lineStart + (placed.Patch.Ink.Min + new Vector2(placed.Pixel, 0)) / Density;
        AddQuad(new Rect(corner, placed.Patch.Ink.Size / Density), Vector2.Zero, Vector2.One, color);
    }
}
