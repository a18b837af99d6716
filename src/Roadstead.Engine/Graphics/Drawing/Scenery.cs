using System.Runtime.InteropServices;

namespace Roadstead.Engine.Graphics;

/// <summary>
/// All opaque meshes that stand still, merged into one buffer that the backend keeps. New pieces go to its end and
/// removed ones leave holes; when it is full, it is laid out anew with room to spare.
/// A piece's triangles that the screen's camera can only see from behind are set apart at the end of the index buffer,
/// in <see cref="HiddenAdditions"/>: the screen leaves them out, and the sun's view takes them too.
/// </summary>
public sealed class Scenery
{
    private const int SpareVertices = 1 << 16;
    private const int SpareIndices = SpareVertices * 2;
    private const int SpareHiddenIndices = SpareIndices / 4;

    /// <summary>A new layout passes through <see cref="Additions"/> in slices, so that the scenery is never held twice.</summary>
    private const int SliceVertices = 1 << 14;

    /// <summary>A screen that turns is given a layout for its new directions once they have held for this many frames.</summary>
    private const int FramesToSettle = 60;

    /// <summary>In world units.</summary>
    private const float StripWidth = 10;

    private readonly List<Piece> _pieces = [];
    private readonly List<MeshRenderer> _arrivals = [];

    /// <summary>Each arrival's world matrix and the first of its triangles' marks, read before they are worked on at once.</summary>
    private readonly List<(Matrix4x4 ToWorld, int FirstMark)> _places = [];

    /// <summary>The arrivals' places in the layout order, while they are sorted.</summary>
    private readonly List<(bool Casts, bool IsBroad, int Strip, float Along, long Serial)> _orders = [];

    /// <summary>The pieces of the slice that is being made, each with the places that it goes to.</summary>
    private readonly List<Emission> _slice = [];

    /// <summary>For each triangle of the latest commit's arrivals, in their layout order, whether it is hidden.</summary>
    private bool[] _marks = [];

    /// <summary>The marks of the first piece that the backend has not been given.</summary>
    private int _unwrittenMarks;
    private (int Vertex, int Index, int Hidden) _end;

    /// <summary>The directions that the hidden triangles are set apart for; null while none are.</summary>
    private ViewCone? _cone;

    /// <summary>The screen's directions when the layout is not made for them, and for how many commits they have held.</summary>
    private (ViewCone Cone, int Frames) _turn;

    /// <summary>The first piece that the backend has not been given.</summary>
    private int _unwritten;

    /// <summary>True when the backend must replace its buffers with empty ones of the two capacities.</summary>
    public bool IsLaidOutAnew { get; private set; }

    public int VertexCapacity { get; private set; }

    public int IndexCapacity { get; private set; }

    /// <summary>Where the hidden triangles' indices begin.</summary>
    public int HiddenStart { get; private set; }

    /// <summary>The slice that <see cref="NextAdditions"/> has just made.</summary>
    public Geometry Additions { get; } = new();

    /// <summary>The indices of the slice's hidden triangles, which use its vertices. It has no vertices of its own.</summary>
    public Geometry HiddenAdditions { get; } = new();

    /// <summary>Rises whenever a piece comes or goes.</summary>
    internal int Version { get; private set; }

    /// <summary>Rises whenever a piece that casts a shadow comes or goes.</summary>
    internal int CasterVersion { get; private set; }

    /// <summary>Makes the next slice of what the backend must write into its buffers before it draws; false when all is written.</summary>
    public bool NextAdditions()
    {
        Additions.Restart(Additions.NextVertex, Additions.NextIndex);
        HiddenAdditions.Restart(0, HiddenAdditions.NextIndex);
        _slice.Clear();
        var (vertices, indices, hidden) = (0, 0, 0);
        while (_unwritten < _pieces.Count && vertices < SliceVertices)
        {
            var piece = _pieces[_unwritten++];
            var renderer = piece.Renderer!;
            var mesh = renderer.Mesh!;
            var marks = piece.Hidden.Count > 0 ? _unwrittenMarks : -1;
            _slice.Add(new Emission(mesh, renderer.Owner.WorldMatrix, renderer.Surface, (vertices, indices), hidden, marks));
            (vertices, indices, hidden) = (vertices + mesh.Vertices.Length, indices + piece.Range.Count, hidden + piece.Hidden.Count);
            _unwrittenMarks += mesh.Indices.Length / 3;
        }

        if (_slice.Count == 0)
            return false;

        // Each piece reads only its own mesh and marks, and writes only the places that the sums above gave it.
        Additions.Reserve(vertices, indices);
        HiddenAdditions.Reserve(0, hidden);
        OnAllCores(_slice.Count, vertices, WriteSlicePiece);
        return true;
    }

    /// <summary>
    /// Runs a loop over items that each write only their own places on all cores, or on this thread alone where the work is
    /// too little to be worth waking the others for.
    /// </summary>
    /// <param name="size">How many vertices the items have together, or triangles.</param>
    private static void OnAllCores(int count, int size, Action<int> body)
    {
        if (size >= SliceVertices)
        {
            Parallel.For(0, count, body);
            return;
        }

        for (var i = 0; i < count; i++)
            body(i);
    }

    private void WriteSlicePiece(int index)
    {
        var piece = _slice[index];
        var marks = piece.Marks < 0 ? [] : _marks.AsSpan(piece.Marks, piece.Mesh.Indices.Length / 3);
        Additions.WriteMesh(piece.Mesh, piece.ToWorld, piece.Surface, piece.At, marks, HiddenAdditions, piece.HiddenAt);
    }

    /// <summary>Whether the hidden triangles may be left out of a view in these directions.</summary>
    internal bool Hides(in ViewCone view) => _cone?.Holds(view) == true;

    /// <summary>Queues a renderer with a mesh for the next <see cref="Commit"/>.</summary>
    internal void Add(MeshRenderer renderer) => _arrivals.Add(renderer);

    internal void Remove(Renderer renderer)
    {
        if (renderer.State.Piece is not { } index)
            return;

        NoteChange(_pieces[index].CastsShadow);
        _pieces[index] = default;
        renderer.State.Piece = null;
    }

    /// <param name="screen">The directions of the screen's camera; null when it does not draw.</param>
    internal void Commit(ViewCone? screen)
    {
        var isTurned = screen is { } view && !Hides(view) && HasSettled(view);
        SortArrivals();
        var (vertices, indices, hidden) = CountArrivals();
        IsLaidOutAnew = isTurned || _end.Vertex + vertices > VertexCapacity || _end.Index + indices - hidden > HiddenStart
            || _end.Hidden + hidden > IndexCapacity;
        if (IsLaidOutAnew)
        {
            if (isTurned)
                _cone = screen!.Value.Widened;
            StartOver();
        }

        (_unwritten, _unwrittenMarks) = (_pieces.Count, 0);
        Additions.Restart(_end.Vertex, _end.Index);
        HiddenAdditions.Restart(0, _end.Hidden);
        foreach (var renderer in _arrivals)
        {
            var mesh = renderer.Mesh!;
            var range = new IndexRange(_end.Index, mesh.Indices.Length - renderer.State.HiddenIndices);
            var hiddenRange = new IndexRange(_end.Hidden, renderer.State.HiddenIndices);
            _end = (_end.Vertex + mesh.Vertices.Length, range.End, hiddenRange.End);
            renderer.State.Piece = _pieces.Count;
            _pieces.Add(new Piece(renderer, renderer.Bounds, range, hiddenRange, renderer.CastsShadow));
            NoteChange(renderer.CastsShadow);
        }

        _arrivals.Clear();
    }

    /// <summary>Whether the screen has looked in new directions long enough to be worth a new layout.</summary>
    private bool HasSettled(in ViewCone view)
    {
        _turn = (view, _turn.Cone == view ? _turn.Frames + 1 : 0);
        return _turn.Frames >= FramesToSettle || _pieces.Count == 0;
    }

    /// <summary>
    /// Appends the pieces in view that do, or do not, cast shadows: the triangles that the screen may see, or the hidden ones.
    /// Neighbours in the buffer become one range.
    /// </summary>
    internal void Collect(in Frustum view, bool casters, bool hidden, List<IndexRange> ranges)
    {
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (piece.Renderer is null || piece.CastsShadow != casters || !view.Touches(piece.Bounds))
                continue;

            var range = hidden ? piece.Hidden : piece.Range;
            if (range.Count == 0)
                continue;

            if (ranges is [.., var last] && last.End == range.First)
                ranges[^1] = last with { Count = last.Count + range.Count };
            else
                ranges.Add(range);
        }
    }

    /// <summary>Puts the arrivals in layout order, working out each one's place in it only once.</summary>
    private void SortArrivals()
    {
        _orders.Clear();
        foreach (var renderer in _arrivals)
            _orders.Add(LayoutOrder(renderer));
        CollectionsMarshal.AsSpan(_orders).Sort(CollectionsMarshal.AsSpan(_arrivals));
    }

    /// <summary>
    /// Strip by strip across the ground, so that any view is a few long ranges: a driver pays for each one. Broad pieces,
    /// such as the land, come after the small ones that lie on them, whose pixels then hide theirs before they are shaded.
    /// </summary>
    private static (bool Casts, bool IsBroad, int Strip, float Along, long Serial) LayoutOrder(MeshRenderer renderer) =>
        (renderer.CastsShadow, IsBroad(renderer.Bounds), (int)(renderer.Bounds.Min.Z / StripWidth), renderer.Bounds.Min.X, renderer.State.Serial);

    private static bool IsBroad(in Bounds bounds) => bounds.Size.X * bounds.Size.Z > StripWidth * StripWidth;

    private void StartOver()
    {
        foreach (var piece in _pieces)
        {
            if (piece.Renderer is not null)
                _arrivals.Add(piece.Renderer);
        }

        if (_pieces.Count > 0)
            SortArrivals();
        _pieces.Clear();
        var (vertices, indices, hidden) = CountArrivals();
        VertexCapacity = vertices * 3 / 2 + SpareVertices;
        // Whole triangles, so that the hidden ones start on one.
        HiddenStart = ((indices - hidden) / 2 + SpareIndices / 3) * 3;
        IndexCapacity = HiddenStart + (hidden / 2 + SpareHiddenIndices / 3) * 3;
        _end = (0, 0, HiddenStart);
    }

    /// <summary>The room that the arrivals take, and how many of their indices are hidden ones, whose triangles it marks.</summary>
    private (int Vertices, int Indices, int Hidden) CountArrivals()
    {
        var (vertices, indices, triangles) = (0, 0, 0);
        _places.Clear();
        foreach (var renderer in _arrivals)
        {
            var mesh = renderer.Mesh!;
            (vertices, indices) = (vertices + mesh.Vertices.Length, indices + mesh.Indices.Length);
            _places.Add((renderer.Owner.WorldMatrix, triangles));
            triangles += mesh.Indices.Length / 3;
        }

        if (_cone is not { } cone)
        {
            foreach (var renderer in _arrivals)
                renderer.State.HiddenIndices = 0;
            return (vertices, indices, 0);
        }

        if (_marks.Length < triangles)
            _marks = new bool[triangles];
        if (_arrivals.Count > 0)
            MarkArrivals(cone, triangles);

        var hidden = 0;
        foreach (var renderer in _arrivals)
            hidden += renderer.State.HiddenIndices;
        return (vertices, indices, hidden);
    }

    /// <summary>Marks the arrivals' hidden triangles, and counts them into their states.</summary>
    private void MarkArrivals(ViewCone cone, int triangles) =>
        // Each arrival reads only its own mesh and place, and writes only its own state and marks.
        OnAllCores(_arrivals.Count, triangles, i =>
        {
            var (renderer, (toWorld, firstMark)) = (_arrivals[i], _places[i]);
            var mesh = renderer.Mesh!;
            renderer.State.HiddenIndices = new BackFaces(mesh, toWorld, cone).Mark(_marks.AsSpan(firstMark, mesh.Indices.Length / 3));
        });

    private void NoteChange(bool castsShadow)
    {
        Version++;
        if (castsShadow)
            CasterVersion++;
    }

    /// <param name="At">Where its vertices and seen indices go in the slice's additions.</param>
    /// <param name="HiddenAt">Where its hidden indices go in the slice's hidden additions.</param>
    /// <param name="Marks">The first of its triangles' marks; -1 when none is hidden.</param>
    private readonly record struct Emission(Mesh Mesh, Matrix4x4 ToWorld, Surface Surface, (int Vertex, int Index) At, int HiddenAt, int Marks);

    /// <param name="Range">The triangles that the screen may see.</param>
    /// <param name="Hidden">Those that it sees only from behind.</param>
    private readonly record struct Piece(MeshRenderer? Renderer, Bounds Bounds, IndexRange Range, IndexRange Hidden, bool CastsShadow);
}
