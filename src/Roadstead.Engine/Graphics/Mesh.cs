namespace Roadstead.Engine.Graphics;

/// <param name="Color">A <see cref="Graphics.Color.Packed"/> value.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, uint Color, Vector2 Uv = default);

/// <summary>Triangles that never change. A triangle's front is the side from which its corners run clockwise.</summary>
public sealed class Mesh : Asset
{
    public Mesh(MeshVertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        if (vertices.Length == 0)
            return;

        Min = Max = vertices[0].Position;
        foreach (var vertex in vertices)
            (Min, Max) = (Vector3.Min(Min, vertex.Position), Vector3.Max(Max, vertex.Position));
    }

    public MeshVertex[] Vertices { get; }

    public int[] Indices { get; }

    /// <summary>The lowest corner of the bounding box.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }
}
