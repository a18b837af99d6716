namespace Roadstead.Engine.Graphics;

/// <summary>A corner of a triangle in world space.</summary>
/// <param name="Color">A <see cref="Graphics.Color.Packed"/> value.</param>
/// <param name="Normal">Four signed bytes: x, y, z, and 127 for a lit surface or 0 for a flat one.</param>
public readonly record struct WorldVertex(Vector3 Position, Vector2 Uv, uint Color, uint Normal);

/// <summary>A run of consecutive indices.</summary>
public readonly record struct IndexRange(int First, int Count)
{
    public int End => First + Count;
}

/// <summary>Triangles of <see cref="WorldDrawList.Loose"/> that are drawn in one call.</summary>
/// <param name="Blends">Blended triangles are hidden by nearer things but hide nothing themselves.</param>
public readonly record struct WorldBatch(IndexRange Range, Texture? Texture, bool Blends, bool IsTwoSided);
