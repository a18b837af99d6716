namespace Roadstead.Content.Models;

public sealed partial class ModelBuilder
{
    /// <summary>How far a panel stands off the wall that it is painted on.</summary>
    private const float Proud = 0.015f;

    public ModelBuilder Box(float width, float height, float depth, Color color, Color? top = null) =>
        Taper(width, depth, height, width, depth, color, top);

    /// <summary>A box whose top has another size than its base. It has no underside.</summary>
    public ModelBuilder Taper(float width, float depth, float height, float topWidth, float topDepth, Color color, Color? top = null)
    {
        var (lower, upper) = (Rectangle(width, depth, 0), Rectangle(topWidth, topDepth, height));
        for (var i = 0; i < 4; i++)
        {
            var next = (i + 1) % 4;
            Face(color, lower[i] + lower[next], lower[i], lower[next], upper[next], upper[i]);
        }

        return Face(top ?? color, Axis.Up, upper);
    }

    /// <summary>A roof that slopes on all four sides.</summary>
    public ModelBuilder Hip(float width, float height, float depth, Color color, float ridge = 0) =>
        Taper(width, depth, height, ridge, 0, color);

    /// <summary>A pitched roof with its ridge along x, overhanging walls of that width and depth, and the two gable ends.</summary>
    public ModelBuilder Gable(float width, float height, float depth, Color roof, Color wall, float eaves = 0.12f)
    {
        const float Thickness = 0.07f;
        var (x, z) = (width / 2, depth / 2);
        var drop = eaves * height / z;
        foreach (var side in (float[])[-1, 1])
        {
            Face(wall, Axis.Right * side, new(x * side, 0, -z), new(x * side, height, 0), new(x * side, 0, z));

            Vector3 lift = new(0, Thickness, 0), along = new(x + eaves, 0, 0);
            Vector3 ridge = new(0, height, 0), edge = new(0, -drop, (z + eaves) * side);
            Face(roof, Axis.Up, ridge + lift - along, ridge + lift + along, edge + lift + along, edge + lift - along);
            Face(roof.Shade(0.8f), Axis.Forward * side, edge - along, edge + along, edge + lift + along, edge + lift - along);
            Face(roof.Shade(0.8f), -Axis.Right, ridge - along, edge - along, edge + lift - along, ridge + lift - along);
        }

        return this;
    }

    /// <summary>A round shape from its outline, bottom to top, closed by a lid.</summary>
    public ModelBuilder Lathe(Color color, int sides, Color lid, params ReadOnlySpan<(float Radius, float Y)> outline)
    {
        var lower = Circle(outline[0].Radius, outline[0].Y, sides);
        for (var ring = 1; ring < outline.Length; ring++)
        {
            var upper = Circle(outline[ring].Radius, outline[ring].Y, sides);
            var (rise, narrowing) = (outline[ring].Y - outline[ring - 1].Y, outline[ring - 1].Radius - outline[ring].Radius);
            for (var i = 0; i < sides; i++)
            {
                var next = (i + 1) % sides;
                var outward = Spoke(i + 0.5f, sides) * rise + Axis.Up * narrowing;
                if (outline[ring].Radius == 0)
                    Face(color, outward, lower[i], lower[next], upper[i]);
                else
                    Face(color, outward, lower[i], lower[next], upper[next], upper[i]);
            }

            lower = upper;
        }

        return Face(lid, Axis.Up, lower);
    }

    public ModelBuilder Cylinder(float radius, float height, Color color, int sides = 10, Color? top = null) =>
        Lathe(color, sides, top ?? color, (radius, 0), (radius, height));

    public ModelBuilder Cone(float radius, float height, Color color, int sides = 10) =>
        Lathe(color, sides, color, (radius, 0), (0, height));

    public ModelBuilder Dome(float radius, float height, Color color, int sides = 10) =>
        Lathe(color, sides, color, (radius, 0), (radius * 0.78f, height * 0.6f), (0, height));

    /// <summary>A faceted ball resting on the origin.</summary>
    public ModelBuilder Ball(float radius, Color color, int sides = 6) =>
        Lathe(color, sides, color, (radius * 0.5f, 0), (radius, radius * 0.7f), (radius * 0.8f, radius * 1.45f), (0, radius * 1.9f));

    /// <summary>A cylinder lying along z, centred on the origin, with its one end towards the camera.</summary>
    public ModelBuilder Drum(float radius, float length, Color color, Color? end = null, int sides = 8)
    {
        At(0, 0, length / 2).Tilt(-90).Cylinder(radius, length, color, sides, end);
        return this;
    }

    /// <summary>A square bar between two points.</summary>
    public ModelBuilder Beam(Vector3 from, Vector3 to, float thickness, Color color)
    {
        var frame = Matrix4x4.CreateFromQuaternion(Rotations.Facing(to - from)) * Matrix4x4.CreateTranslation(from);
        Within(frame).Tilt(90).Box(thickness, Vector3.Distance(from, to), thickness, color);
        return this;
    }

    /// <summary>An upright rectangle painted just in front of the origin.</summary>
    public ModelBuilder Panel(float width, float height, Color color) =>
        Outline(color, (-width / 2, 0), (width / 2, 0), (width / 2, height), (-width / 2, height));

    /// <summary>A <see cref="Panel"/> with a rounded head.</summary>
    public ModelBuilder Arch(float width, float height, Color color)
    {
        var (x, spring) = (width / 2, height - width * 0.4f);
        return Outline(color, (-x, 0), (x, 0), (x, spring), (x / 2, height), (-x / 2, height), (-x, spring));
    }

    /// <summary>An upright convex shape painted just in front of the origin.</summary>
    public ModelBuilder Outline(Color color, params (float X, float Y)[] corners) =>
        Face(color, -Axis.Forward, [.. corners.Select(corner => new Vector3(corner.X, corner.Y, -Proud))]);

    /// <summary>A level rectangle.</summary>
    public ModelBuilder Patch(float width, float depth, Color color) => Face(color, Axis.Up, Rectangle(width, depth, 0));

    public ModelBuilder Disc(float radius, Color color, int sides = 10) => Face(color, Axis.Up, Circle(radius, 0, sides));

    /// <summary>Draws on the two walls of a box that the camera sees, from the middle of each wall's foot, given its length.</summary>
    public ModelBuilder OnWalls(float width, float depth, Action<ModelBuilder, float> draw)
    {
        draw(At(0, 0, -depth / 2), width);
        draw(At(-width / 2, 0, 0).Turn(90), depth);
        return this;
    }

    /// <summary>Draws <paramref name="count"/> times along x, centred on the origin.</summary>
    public ModelBuilder Row(int count, float spacing, Action<ModelBuilder> draw)
    {
        for (var i = 0; i < count; i++)
            draw(At((i - (count - 1) / 2f) * spacing, 0, 0));

        return this;
    }

    /// <summary>Draws at the four corners of a rectangle.</summary>
    public ModelBuilder Corners(float width, float depth, Action<ModelBuilder> draw)
    {
        foreach (var corner in Rectangle(width, depth, 0))
            draw(At(corner.X, 0, corner.Z));

        return this;
    }

    private static Vector3[] Rectangle(float width, float depth, float y) =>
        [new(-width / 2, y, -depth / 2), new(width / 2, y, -depth / 2), new(width / 2, y, depth / 2), new(-width / 2, y, depth / 2)];

    private static Vector3[] Circle(float radius, float y, int sides)
    {
        var points = new Vector3[sides];
        for (var i = 0; i < sides; i++)
            points[i] = Spoke(i, sides) * radius + Axis.Up * y;

        return points;
    }

    /// <summary>Corners start half a side past the front, so that a flat side faces it.</summary>
    private static Vector3 Spoke(float corner, int sides)
    {
        var (sin, cos) = MathF.SinCos((corner + 0.5f) * MathF.Tau / sides);
        return new Vector3(sin, 0, -cos);
    }
}
