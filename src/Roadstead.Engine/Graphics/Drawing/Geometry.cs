using System.Runtime.InteropServices;

namespace Roadstead.Engine.Graphics;

/// <summary>A growing list of world-space triangles.</summary>
public sealed class Geometry
{
    private const uint LitFlag = 127u << 24;

    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly List<WorldVertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>Where the first of these vertices lies in the backend's buffer. The indices allow for it.</summary>
    public int FirstVertex { get; private set; }

    /// <summary>Where the first of these indices lies in the backend's buffer.</summary>
    public int FirstIndex { get; private set; }

    public ReadOnlySpan<WorldVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    internal int NextVertex => FirstVertex + _vertices.Count;

    internal int NextIndex => FirstIndex + _indices.Count;

    internal void Restart(int firstVertex = 0, int firstIndex = 0)
    {
        (FirstVertex, FirstIndex) = (firstVertex, firstIndex);
        _vertices.Clear();
        _indices.Clear();
    }

    internal IndexRange Since(int firstIndex) => new(firstIndex, NextIndex - firstIndex);

    internal void AddMesh(Mesh mesh, in Matrix4x4 toWorld, in Surface surface)
    {
        var at = (_vertices.Count, _indices.Count);
        Reserve(mesh.Vertices.Length, mesh.Indices.Length);
        WriteMesh(mesh, toWorld, surface, at, [], this, 0);
    }

    /// <summary>Makes room at the end for vertices and indices that <see cref="WriteMesh"/> then fills.</summary>
    internal void Reserve(int vertices, int indices)
    {
        Extend(_vertices, vertices);
        Extend(_indices, indices);
    }

    /// <summary>
    /// Writes a mesh into room that <see cref="Reserve"/> made, with the marked triangles, in their order, in another list's
    /// reserved indices. It touches only the places that it is given, so that meshes given places apart can be written from
    /// several threads at once.
    /// </summary>
    /// <param name="at">Where its vertices and its unmarked indices begin in these lists.</param>
    /// <param name="marked">One for each triangle, or empty when none is.</param>
    /// <param name="markedAt">Where the marked triangles begin in the other list's indices.</param>
    internal void WriteMesh(Mesh mesh, in Matrix4x4 toWorld, in Surface surface, (int Vertex, int Index) at, ReadOnlySpan<bool> marked,
        Geometry markedInto, int markedAt)
    {
        var source = mesh.Indices;
        var kept = CollectionsMarshal.AsSpan(_indices)[at.Index..];
        var moved = CollectionsMarshal.AsSpan(markedInto._indices)[markedAt..];
        var (offset, (second, third)) = (FirstVertex + at.Vertex, IsMirrored(toWorld) ? (2, 1) : (1, 2));
        var (keptCount, movedCount) = (0, 0);
        for (var i = 0; i + 2 < source.Length; i += 3)
        {
            var corners = !marked.IsEmpty && marked[i / 3] ? moved.Slice(3 * movedCount++, 3) : kept.Slice(3 * keptCount++, 3);
            corners[0] = source[i] + offset;
            corners[1] = source[i + second] + offset;
            corners[2] = source[i + third] + offset;
        }

        WriteVertices(mesh, toWorld, surface, CollectionsMarshal.AsSpan(_vertices).Slice(at.Vertex, mesh.Vertices.Length));
    }

    private static bool IsMirrored(in Matrix4x4 toWorld) =>
        Vector3.Dot(Vector3.Cross(toWorld.X.AsVector3(), toWorld.Y.AsVector3()), toWorld.Z.AsVector3()) < 0;

    private static void WriteVertices(Mesh mesh, in Matrix4x4 toWorld, in Surface surface, Span<WorldVertex> target)
    {
        // Normals follow these axes, which keep them square to their faces under any scale.
        var (x, y, z) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3(), toWorld.Z.AsVector3());
        var sign = IsMirrored(toWorld) ? -1 : 1;
        var (normalX, normalY, normalZ) = (Vector3.Cross(y, z) * sign, Vector3.Cross(z, x) * sign, Vector3.Cross(x, y) * sign);
        var isTinted = surface.Tint != Color.White;
        var (lastNormal, packedNormal) = (Vector3.Zero, 0u);
        var source = mesh.Vertices;
        for (var i = 0; i < source.Length; i++)
        {
            ref readonly var vertex = ref source[i];
            // The corners of a flat face share their normal.
            if (surface.IsLit && vertex.Normal != lastNormal)
            {
                lastNormal = vertex.Normal;
                packedNormal = Pack(normalX * lastNormal.X + normalY * lastNormal.Y + normalZ * lastNormal.Z);
            }

            var color = isTinted ? (Color.FromPacked(vertex.Color) * surface.Tint).Packed : vertex.Color;
            target[i] = new WorldVertex(Vector3.Transform(vertex.Position, toWorld), vertex.Uv, color, packedNormal);
        }
    }

    /// <summary>Adds a flat rectangle of the x-y plane. The lowest corner of <paramref name="uv"/> goes to its lowest corner.</summary>
    internal void AddRect(Rect area, Rect uv, in Matrix4x4 toWorld, Color color)
    {
        var corner = Vector3.Transform(new Vector3(area.Min, 0), toWorld);
        var (right, up) = (toWorld.X.AsVector3() * area.Width, toWorld.Y.AsVector3() * area.Height);
        AddQuad([corner, corner + up, corner + up + right, corner + right], uv, color);
    }

    /// <summary>Adds a flat quad whose corners run clockwise from the bottom left.</summary>
    internal void AddQuad(ReadOnlySpan<Vector3> corners, Rect uv, Color color)
    {
        AddIndices(QuadIndices, reverse: false);
        ReadOnlySpan<Vector2> uvs = [uv.Min, new(uv.X, uv.Max.Y), uv.Max, new(uv.Max.X, uv.Y)];
        var packed = color.Packed;
        for (var i = 0; i < uvs.Length; i++)
            _vertices.Add(new WorldVertex(corners[i], uvs[i], packed, Normal: 0));
    }

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        var start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        return CollectionsMarshal.AsSpan(list)[start..];
    }

    private static uint Pack(Vector3 normal)
    {
        var scaled = Vector3.Normalize(normal) * sbyte.MaxValue;
        return (byte)(int)scaled.X | (uint)(byte)(int)scaled.Y << 8 | (uint)(byte)(int)scaled.Z << 16 | LitFlag;
    }

    private void AddIndices(ReadOnlySpan<int> source, bool reverse)
    {
        var offset = NextVertex;
        var (second, third) = reverse ? (2, 1) : (1, 2);
        var target = Extend(_indices, source.Length);
        for (var i = 0; i + 2 < source.Length; i += 3)
        {
            target[i] = source[i] + offset;
            target[i + 1] = source[i + second] + offset;
            target[i + 2] = source[i + third] + offset;
        }
    }
}
