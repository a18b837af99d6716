namespace Roadstead.Engine.Physics;

/// <summary>A box whose edges follow the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - Vector3.Abs(size) / 2, center + Vector3.Abs(size) / 2);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The smallest box that holds this one after it was moved, turned and scaled.</summary>
    public Bounds Transform(in Matrix4x4 matrix)
    {
        var size = Size;
        var reach = Vector4.Abs(matrix.X) * size.X + Vector4.Abs(matrix.Y) * size.Y + Vector4.Abs(matrix.Z) * size.Z;
        return Around(Vector3.Transform(Center, matrix), reach.AsVector3());
    }

    /// <summary>
    /// After how many steps a line that enters the box within so many steps first is in it, which is none for one that starts
    /// within it; null when the line does not cross it so soon.
    /// </summary>
    internal float? StepsToCross(Vector3 origin, Vector3 step, float steps) =>
        Crossing(origin, step) is var (enter, leave) && Math.Max(enter, 0) <= Math.Min(leave, steps) ? Math.Max(enter, 0) : null;

    /// <summary>How many steps it takes to enter the box; null when the line misses it or starts inside.</summary>
    internal float? StepsToEnter(Vector3 origin, Vector3 step) =>
        Crossing(origin, step) is var (enter, leave) && enter >= 0 && enter <= leave ? enter : null;

    /// <summary>After how many steps a line enters and leaves the box, before or after its origin; null when it runs beside it.</summary>
    private (float Enter, float Leave)? Crossing(Vector3 origin, Vector3 step)
    {
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (step[axis] == 0)
            {
                if (origin[axis] < Min[axis] || origin[axis] > Max[axis])
                    return null;
                continue;
            }

            var perUnit = 1 / step[axis];
            var (toMin, toMax) = ((Min[axis] - origin[axis]) * perUnit, (Max[axis] - origin[axis]) * perUnit);
            enter = Math.Max(enter, Math.Min(toMin, toMax));
            leave = Math.Min(leave, Math.Max(toMin, toMax));
        }

        return (enter, leave);
    }
}
