using Roadstead.Client.City;

namespace Roadstead.Content.Panels;

/// <summary>
/// What a building covers on the screen: the convex hull of the corners of its lot and of its body, or of the box around it,
/// counter-clockwise, with the upright rectangle around it.
/// </summary>
public struct Outline
{
    /// <summary>The most points that a hull is taken of: a lot's four corners and the outermost points of what stands on it.</summary>
    public const int MostPoints = 4 + BuildingView.MostOutermost;

    private Points _points;

    public int Count { get; private set; }

    public Rect Bounds { get; private set; }

    public readonly Vector2 this[int index] => _points[index];

    /// <summary>The hull of a lot's floor and a body's corners as a camera shows them, in pixels from the screen's bottom left.</summary>
    public static Outline InPixels(Bounds lot, Bounds body, Camera eye)
    {
        var view = eye.Projection;
        Span<Vector2> corners = stackalloc Vector2[4 + 8];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = view.ToScreen(i < 4 ? Corner(lot, i) : Corner(body, i - 4)).AsVector2();
        return Around(corners);
    }

    /// <summary>What a building covers as a camera shows it, in pixels from the screen's bottom left: its lot's floor with the outermost points of its body, or with its body's box.</summary>
    public static Outline InPixels(BuildingView building, Camera eye)
    {
        Span<Vector3> outermost = stackalloc Vector3[BuildingView.MostOutermost];
        var count = building.Outermost(outermost);
        if (count == 0)
            return InPixels(building.Box, building.Body, eye);
        Span<Vector2> corners = stackalloc Vector2[4 + count];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = eye.Projection.ToScreen(i < 4 ? Corner(building.Box, i) : outermost[i - 4]).AsVector2();
        return Around(corners);
    }

    /// <summary>One of the eight corners of a box: those from 0 to 3 on its floor.</summary>
    public static Vector3 Corner(Bounds box, int index) => new(
        (index & 1) == 0 ? box.Min.X : box.Max.X, (index & 4) == 0 ? box.Min.Y : box.Max.Y, (index & 2) == 0 ? box.Min.Z : box.Max.Z);

    /// <summary>The convex hull of at most <see cref="MostPoints"/> points.</summary>
    public static Outline Around(ReadOnlySpan<Vector2> given)
    {
        Span<Vector2> hull = stackalloc Vector2[MostPoints * 2];
        var count = ConvexHull.Of(given[..Math.Min(given.Length, MostPoints)], hull);
        var outline = new Outline { Count = Math.Min(count, MostPoints) };
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < outline.Count; i++)
        {
            outline._points[i] = hull[i];
            (least, most) = (Vector2.Min(least, hull[i]), Vector2.Max(most, hull[i]));
        }

        outline.Bounds = Rect.Between(least, most);
        return outline;
    }

    /// <summary>
    /// The outline of a box's floor from its four corners as <see cref="Corner"/> numbers them, which a camera shows as a
    /// convex quadrilateral: its hull is the corners themselves, taken round in turn.
    /// </summary>
    public static Outline OfFloor(ReadOnlySpan<Vector2> corners)
    {
        var outline = new Outline { Count = 4 };
        ReadOnlySpan<int> round = [0, 1, 3, 2];
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < 4; i++)
        {
            outline._points[i] = corners[round[i]];
            (least, most) = (Vector2.Min(least, corners[i]), Vector2.Max(most, corners[i]));
        }

        // Counter-clockwise, as every outline runs.
        var (a, b, c) = (outline._points[0], outline._points[1], outline._points[2]);
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < 0)
            (outline._points[1], outline._points[3]) = (outline._points[3], outline._points[1]);
        outline.Bounds = Rect.Between(least, most);
        return outline;
    }

    /// <summary>Whether a rectangle reaches into the outline; one that only touches its edge does not.</summary>
    public readonly bool Overlaps(Rect rect)
    {
        if (!RectGrid.Overlap(Bounds, rect))
            return false;

        // Separated when the whole rectangle lies outside one edge, which is so when the corner that reaches furthest in
        // does: the rectangle's own sides were asked above.
        var (min, max) = (rect.Min, rect.Max);
        for (var i = 0; i < Count; i++)
        {
            var (from, to) = (_points[i], _points[i + 1 == Count ? 0 : i + 1]);
            var (outwardX, outwardY) = (to.Y - from.Y, from.X - to.X);
            var (x, y) = (outwardX > 0 ? min.X : max.X, outwardY > 0 ? min.Y : max.Y);
            if ((x - from.X) * outwardX + (y - from.Y) * outwardY >= 0)
                return false;
        }

        return true;
    }

    /// <summary>How far a point lies from the outline; nothing when it lies within.</summary>
    public readonly float DistanceTo(Vector2 point)
    {
        var (isInside, nearest) = (true, float.PositiveInfinity);
        for (var i = 0; i < Count; i++)
        {
            var (from, to) = (_points[i], _points[(i + 1) % Count]);
            var edge = to - from;
            isInside &= edge.X * (point.Y - from.Y) - edge.Y * (point.X - from.X) >= 0;
            var along = Math.Clamp(Vector2.Dot(point - from, edge) / Math.Max(edge.LengthSquared(), float.Epsilon), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(point, from + edge * along));
        }

        return isInside ? 0 : nearest;
    }

    [System.Runtime.CompilerServices.InlineArray(MostPoints)]
    private struct Points
    {
        private Vector2 _first;
    }
}
