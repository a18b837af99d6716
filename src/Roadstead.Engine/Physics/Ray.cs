namespace Roadstead.Engine.Physics;

/// <summary>A half-line. Its direction has length 1, so distances along it are in world units.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    public Vector3 Direction { get; } = Vector3.Normalize(direction);

    public Vector3 At(float distance) => Origin + (Direction * distance);

    /// <summary>
    /// The ray in the space that a matrix places in the world. The direction is left unnormalised, so that one step there is
    /// one unit in the world; null when the matrix scales to nothing.
    /// </summary>
    internal (Vector3 Origin, Vector3 Step)? Into(in Matrix4x4 toWorld) => Matrix4x4.Invert(toWorld, out var toLocal)
        ? (Vector3.Transform(Origin, toLocal), Vector3.TransformNormal(Direction, toLocal))
        : null;

    /// <summary>The distance at which the ray meets the plane, or null when it runs along it or away from it.</summary>
    public float? Intersect(Plane plane)
    {
        var distance = -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction);
        return float.IsFinite(distance) && distance >= 0 ? distance : null;
    }
}
