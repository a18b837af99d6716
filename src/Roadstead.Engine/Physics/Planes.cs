namespace Roadstead.Engine.Physics;

/// <summary>What the game needs of a <see cref="Plane"/>.</summary>
public static class Planes
{
    /// <summary>The plane y = 0, facing up.</summary>
    public static Plane Ground => new(Axis.Up, 0);

    /// <summary>How far a point lies from the plane: positive on the side its normal points to.</summary>
    public static float SignedDistance(this Plane plane, Vector3 point) => Plane.DotCoordinate(Plane.Normalize(plane), point);
}
