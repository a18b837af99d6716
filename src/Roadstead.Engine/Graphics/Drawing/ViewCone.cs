namespace Roadstead.Engine.Graphics;

/// <summary>
/// The directions in which a camera looks: its turn, and how far its view spreads to the side and up for each unit ahead.
/// A triangle whose back faces every one of them is never drawn by that camera, wherever it stands.
/// </summary>
internal readonly record struct ViewCone(Quaternion Rotation, Vector2 Spread)
{
    /// <summary>A layout made for a cone allows views this much wider, so that faces on the edge are kept.</summary>
    private const float Room = 1.25f;

    public static ViewCone Of(Camera camera, float aspect)
    {
        var spread = camera.Orthographic ? Vector2.Zero : new Vector2(aspect, 1) * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        return new ViewCone(camera.Owner.Rotation, spread);
    }

    public ViewCone Widened => this with { Spread = Spread * Room };

    /// <summary>Whether every direction of another cone is one of these.</summary>
    public bool Holds(in ViewCone other) =>
        MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1 - 1e-6f && other.Spread.X <= Spread.X && other.Spread.Y <= Spread.Y;

    /// <summary>The directions through the corners of the view; all others lie between them.</summary>
    public void Corners(Span<Vector3> corners)
    {
        ReadOnlySpan<Vector2> signs = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector3.Transform(new Vector3(signs[i] * Spread, 1), Rotation);
    }
}
