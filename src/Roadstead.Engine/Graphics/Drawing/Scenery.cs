using System.Runtime.InteropServices;

namespace Roadstead.Engine.Graphics;

/// <summary>
/// All opaque meshes that stand still, merged into one buffer that the backend keeps. New pieces go to its end and
/// removed ones leave holes; when it is full, it is laid out anew with room to spare.
/// </summary>
public sealed class Scenery
{
    private const int SpareVertices = 1 << 16;
    private const int SpareIndices = SpareVertices * 2;

    /// <summary>A new layout passes through <see cref="Additions"/> in slices, so that the scenery is never held twice.</summary>
    private const int SliceVertices = 1 << 14;

    /// <summary>In world units.</summary>
    private const float StripWidth = 10;

    private readonly List<Piece> _pieces = [];
    private readonly List<MeshRenderer> _arrivals = [];
    private (int Vertex, int Index) _end;

    /// <summary>The first piece that the backend has not been given.</summary>
    private int _unwritten;

    /// <summary>True when the backend must replace its buffers with empty ones of the two capacities.</summary>
    public bool IsLaidOutAnew { get; private set; }

    public int VertexCapacity { get; private set; }

    public int IndexCapacity { get; private set; }

    /// <summary>The slice that <see cref="NextAdditions"/> has just made.</summary>
    public Geometry Additions { get; } = new();

    /// <summary>Rises whenever a piece comes or goes.</summary>
    internal int Version { get; private set; }

    /// <summary>Rises whenever a piece that casts a shadow comes or goes.</summary>
    internal int CasterVersion { get; private set; }

    /// <summary>Makes the next slice of what the backend must write into its buffers before it draws; false when all is written.</summary>
    public bool NextAdditions()
    {
        Additions.Restart(Additions.NextVertex, Additions.NextIndex);
        while (_unwritten < _pieces.Count && Additions.Vertices.Length < SliceVertices)
            _pieces[_unwritten++].Renderer!.Emit(Additions, default);
        return !Additions.Vertices.IsEmpty;
    }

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

    internal void Commit()
    {
        var (vertices, indices) = CountArrivals();
        IsLaidOutAnew = _end.Vertex + vertices > VertexCapacity || _end.Index + indices > IndexCapacity;
        if (IsLaidOutAnew)
            StartOver();

        _unwritten = _pieces.Count;
        Additions.Restart(_end.Vertex, _end.Index);
        _arrivals.Sort(static (a, b) => LayoutOrder(a).CompareTo(LayoutOrder(b)));
        foreach (var renderer in _arrivals)
        {
            var range = new IndexRange(_end.Index, renderer.Mesh!.Indices.Length);
            _end = (_end.Vertex + renderer.Mesh.Vertices.Length, range.End);
            renderer.State.Piece = _pieces.Count;
            _pieces.Add(new Piece(renderer, renderer.Bounds, range, renderer.CastsShadow));
            NoteChange(renderer.CastsShadow);
        }

        _arrivals.Clear();
    }

    /// <summary>Appends the pieces in view that do, or do not, cast shadows. Neighbours in the buffer become one range.</summary>
    internal void Collect(in Frustum view, bool casters, List<IndexRange> ranges)
    {
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(_pieces))
        {
            if (piece.Renderer is null || piece.CastsShadow != casters || !view.Touches(piece.Bounds))
                continue;

            if (ranges is [.., var last] && last.End == piece.Range.First)
                ranges[^1] = last with { Count = last.Count + piece.Range.Count };
            else
                ranges.Add(piece.Range);
        }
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

        _pieces.Clear();
        var (vertices, indices) = CountArrivals();
        (VertexCapacity, IndexCapacity) = (vertices * 3 / 2 + SpareVertices, indices * 3 / 2 + SpareIndices);
        _end = default;
    }

    private (int Vertices, int Indices) CountArrivals()
    {
        var (vertices, indices) = (0, 0);
        foreach (var renderer in _arrivals)
            (vertices, indices) = (vertices + renderer.Mesh!.Vertices.Length, indices + renderer.Mesh.Indices.Length);
        return (vertices, indices);
    }

    private void NoteChange(bool castsShadow)
    {
        Version++;
        if (castsShadow)
            CasterVersion++;
    }

    private readonly record struct Piece(MeshRenderer? Renderer, Bounds Bounds, IndexRange Range, bool CastsShadow);
}
