namespace Roadstead.Engine.Graphics;

/// <summary>The four sides of a view. Depth is left open: a shadow may be cast from any distance.</summary>
internal readonly struct Frustum
{
    // One lane per side, so that a box is tested against all four at once.
    private readonly Vector4 _x, _y, _z, _offset;

    public Frustum(in Matrix4x4 toClip) =>
        (_x, _y, _z, _offset) = (Sides(toClip.X), Sides(toClip.Y), Sides(toClip.Z), Sides(toClip.W));

    /// <summary>False only for a box that lies wholly outside.</summary>
    public bool Touches(in Bounds box)
    {
        var deepest = _offset
            + Vector4.MaxNative(_x * box.Min.X, _x * box.Max.X)
            + Vector4.MaxNative(_y * box.Min.Y, _y * box.Max.Y)
            + Vector4.MaxNative(_z * box.Min.Z, _z * box.Max.Z);
        return Vector4.GreaterThanOrEqualAll(deepest, Vector4.Zero);
    }

    private static Vector4 Sides(Vector4 row) => new(row.W + row.X, row.W - row.X, row.W + row.Y, row.W - row.Y);
}
