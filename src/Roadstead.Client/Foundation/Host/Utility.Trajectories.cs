using Roadstead.Client.Audio;

namespace Roadstead.Client.Foundation;

// Paths for projectiles, and areas on the ground plane (x, z).
public partial class Utility
{
    /// <summary>Evenly spaced points, at least <paramref name="step"/> apart, that end with <paramref name="end"/>.</summary>
    public static List<Vector3> ComputerPointListStraightLine(Vector3 start, Vector3 end, float step) =>
        PointList(start, end, step, (point, _) => point);

    /// <summary>Like <see cref="ComputerPointListStraightLine"/>, but arching from y = 0 up to <paramref name="height"/> halfway.</summary>
    public static List<Vector3> ComputerPointListParabola(Vector3 start, Vector3 end, float height, float step) =>
        PointList(start, end, step, (point, progress) => point with { Y = ArcHeight(height, progress) });

    /// <summary>Sends a projectile to a target within <paramref name="time"/> or, without that, at <paramref name="speed"/>.</summary>
    /// <param name="traced">Whether it follows the target when that moves.</param>
    /// <param name="startOffset">Added to every point of the way.</param>
    public static void MoveToStraightLine(
        SceneObject projectile, Vector3 source, SceneObject target, float? time, float? speed, bool traced,
        Vector3 startOffset, Action? onFinish) =>
        projectile.Add(Aim(new StraightLineTrace { InitTransform = startOffset }, source, target, time, speed, traced, onFinish));

    /// <summary>Like <see cref="MoveToStraightLine"/>, rising <paramref name="height"/> above the straight way.</summary>
    public static void MoveToParabola(
        SceneObject projectile, Vector3 source, SceneObject target, float height, float? time, float? speed, bool traced, Action? onFinish)
    {
        var trace = projectile.Add(Aim(new CurveTrace(), source, target, time, speed, traced, onFinish));
        trace.CurPostionList = PointList(
            source, trace.EndPosition, PointListTrace.PointSpacing, (point, progress) => point + Axis.Up * ArcHeight(height, progress));
    }

    /// <summary>The candidates within a ground distance; null when there are none.</summary>
    public static List<T>? ColliderWithRadius<T>(Vector3 position, float radias, IEnumerable<T?> candidates) where T : Component =>
        Within(position, candidates, offset => MathTool.GetVector2(offset).Length() <= radias);

    /// <summary>The candidates ahead, at most <paramref name="height"/> away and half the width to either side; null for none.</summary>
    public static List<T>? ColliderWithRect<T>(Vector3 position, Vector2 dir, float width, float height, IEnumerable<T?> candidates)
        where T : Component
    {
        var ahead = Vector2.Normalize(dir);
        return Within(position, candidates, offset =>
            Vector2.Dot(ahead, MathTool.GetVector2(offset)) >= 0
            && offset.Length() <= height
            && Math.Abs(Vector2.Cross(ahead, MathTool.GetVector2(offset))) <= width / 2);
    }

    /// <summary>The candidates in a sector whose whole opening is <paramref name="range"/> radians; null when there are none.</summary>
    public static List<T>? ColliderWithSector<T>(Vector3 position, Vector2 dir, float radias, IEnumerable<T?> candidates, float range)
        where T : Component => Within(position, candidates, offset =>
            offset.Length() <= radias && UnsignedAngle(dir, MathTool.GetVector2(offset)) <= float.RadiansToDegrees(range) / 2);

    /// <summary>The even-odd test.</summary>
    public static bool IsPointInPolygon(float pX, float pY, int polySides, float[] polyX, float[] polyY)
    {
        var inside = false;
        for (int i = 0, j = polySides - 1; i < polySides; j = i++)
        {
            if (polyY[i] < pY != polyY[j] < pY && (polyX[i] <= pX || polyX[j] <= pX))
                inside ^= polyX[i] + (pY - polyY[i]) / (polyY[j] - polyY[i]) * (polyX[j] - polyX[i]) < pX;
        }

        return inside;
    }

    /// <summary>A diagonal belongs to the side that follows it anticlockwise, and no offset at all counts as right.</summary>
    public static Direction GetDirection(int originalX, int originalY, int targetX, int targetY)
    {
        var (x, y) = ((long)targetX - originalX, (long)targetY - originalY);
        if (y > 0 && x <= y && x > -y)
            return Direction.Up;
        if (y < 0 && x >= y && x < -y)
            return Direction.Down;
        return x >= 0 ? Direction.Right : Direction.Left;
    }

    /// <summary>The angle in degrees between two directions, negative unless <paramref name="to"/> points upwards.</summary>
    public static float GetAngle(Vector2 from, Vector2 to) => to.Y > 0 ? UnsignedAngle(from, to) : -UnsignedAngle(from, to);

    /// <summary>The height of a parabola that is 0 at progress 0 and 1.</summary>
    internal static float ArcHeight(float apex, float progress) => 4 * apex * progress * (1 - progress);

    private static float UnsignedAngle(Vector2 from, Vector2 to) =>
        float.RadiansToDegrees(MathF.Atan2(Math.Abs(Vector2.Cross(from, to)), Vector2.Dot(from, to)));

    private static List<Vector3> PointList(Vector3 start, Vector3 end, float step, Func<Vector3, float, Vector3> shape)
    {
        var count = (int)(Vector3.Distance(start, end) / step);
        return [.. Enumerable.Range(0, count).Select(i => shape(start + i * ((end - start) / count), (float)i / count)), end];
    }

    /// <summary>A trace builds its path when it is enabled, so it is set up before it is added.</summary>
    private static T Aim<T>(T trace, Vector3 source, SceneObject target, float? time, float? speed, bool traced, Action? onFinish)
        where T : PointListTrace
    {
        trace.Duration = time ?? (speed is { } pace ? Vector3.Distance(target.Position, source) / pace : 0);
        (trace.StartPosition, trace.EndTransform, trace.WhetherTrace, trace.OnFinish) = (source, target, traced, onFinish);
        return trace;
    }

    private static List<T>? Within<T>(Vector3 position, IEnumerable<T?> candidates, Func<Vector3, bool> holdsOffset) where T : Component =>
        ListOrNull(candidates.OfType<T>().Where(candidate => candidate.IsAlive() && holdsOffset(candidate.Owner.Position - position)));
}
