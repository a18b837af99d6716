using Silk.NET.OpenGL;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>One part of a vertex. Parts follow each other without gaps; bytes are read as fractions.</summary>
internal readonly record struct VertexPart(int Count, VertexAttribPointerType Type)
{
    public int Bytes => Type == VertexAttribPointerType.Float ? Count * sizeof(float) : Count;

    public static VertexPart Floats(int count) => new(count, VertexAttribPointerType.Float);

    public static VertexPart Color => new(4, VertexAttribPointerType.UnsignedByte);

    public static VertexPart Normal => new(4, VertexAttribPointerType.Byte);

    /// <summary>Leaves a shader's input unfed, so that it reads its default.</summary>
    public static VertexPart None => new(0, VertexAttribPointerType.Float);
}

/// <summary>A corner of the scenery, which is never textured and so needs no point on a picture.</summary>
internal readonly record struct SceneryVertex(Vector3 Position, uint Color, uint Normal)
{
    public static SceneryVertex Of(in WorldVertex vertex) => new(vertex.Position, vertex.Color, vertex.Normal);
}

/// <summary>Indexed triangles in the driver's memory.</summary>
internal sealed unsafe class TriangleBuffer<TVertex> where TVertex : unmanaged
{
    private readonly GL _gl;
    private readonly DrawCounter _counter;
    private readonly uint _layout;
    private readonly uint _vertices;
    private uint[] _counts = [];
    private nint[] _offsets = [];

    public TriangleBuffer(GL gl, DrawCounter counter, params ReadOnlySpan<VertexPart> parts)
    {
        (_gl, _counter) = (gl, counter);
        (_layout, _vertices) = (gl.GenVertexArray(), gl.GenBuffer());
        Bind();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        var (location, offset) = (0u, 0);
        foreach (var part in parts)
        {
            if (part.Count == 0)
            {
                location++;
                continue;
            }

            var isFraction = part.Type != VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location++, part.Count, part.Type, isFraction, (uint)sizeof(TVertex), (void*)offset);
            offset += part.Bytes;
        }
    }

    /// <summary>Makes room for content that is written piece by piece. What was there is lost.</summary>
    public void Allocate(int vertices, int indices)
    {
        Bind();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices * sizeof(TVertex)), null, BufferUsageARB.DynamicDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices * sizeof(int)), null, BufferUsageARB.DynamicDraw);
    }

    /// <summary>Writes either part, or both; an empty one is left as it is.</summary>
    public void Write(int firstVertex, ReadOnlySpan<TVertex> vertices, int firstIndex, ReadOnlySpan<int> indices)
    {
        Bind();
        if (!vertices.IsEmpty)
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, firstVertex * sizeof(TVertex), vertices);
        if (!indices.IsEmpty)
            _gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, firstIndex * sizeof(int), indices);
    }

    public void Replace(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.IsEmpty)
            return;

        Bind();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
    }

    public void Draw(IndexRange range)
    {
        if (range.Count == 0)
            return;

        _gl.BindVertexArray(_layout);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)range.Count, DrawElementsType.UnsignedInt, (void*)(range.First * sizeof(int)));
        _counter.Calls++;
    }

    /// <summary>Draws any number of ranges in one call.</summary>
    public void Draw(List<IndexRange> ranges) => Draw(ranges, 0, ranges.Count);

    /// <summary>Draws <paramref name="count"/> of the ranges from <paramref name="start"/> on in one call.</summary>
    public void Draw(List<IndexRange> ranges, int start, int count)
    {
        if (count == 0)
            return;

        if (_counts.Length < count)
            (_counts, _offsets) = (new uint[ranges.Capacity], new nint[ranges.Capacity]);
        for (var i = 0; i < count; i++)
            (_counts[i], _offsets[i]) = ((uint)ranges[start + i].Count, ranges[start + i].First * sizeof(int));

        _gl.BindVertexArray(_layout);
        fixed (uint* counts = _counts)
        fixed (nint* offsets = _offsets)
            _gl.MultiDrawElements(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, (void**)offsets, (uint)count);
        _counter.Calls++;
    }

    private void Bind()
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }
}
