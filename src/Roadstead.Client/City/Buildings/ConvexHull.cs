namespace Roadstead.Client.City;

/// <summary>The convex hull of a few points, by the monotone chain: what a building covers on the screen is one.</summary>
public static class ConvexHull
{
    /// <summary>The most points that a hull is taken of.</summary>
    public const int MostPoints = 32;

    /// <summary>
    /// Writes the corners of the hull of at most <see cref="MostPoints"/> points, counter-clockwise, into a span that holds
    /// twice as many as there are points, and returns how many it wrote. Points on an edge are left out.
    /// </summary>
    public static int Of(ReadOnlySpan<Vector2> given, Span<Vector2> hull)
    {
        Span<Vector2> points = stackalloc Vector2[Math.Min(given.Length, MostPoints)];
        given[..points.Length].CopyTo(points);
        // An insertion sort by x, then y: for a dozen points it is quicker than a general sort through a comparer.
        for (var i = 1; i < points.Length; i++)
        {
            var point = points[i];
            var j = i - 1;
            for (; j >= 0 && (points[j].X > point.X || (points[j].X == point.X && points[j].Y > point.Y)); j--)
                points[j + 1] = points[j];
            points[j + 1] = point;
        }

        var count = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            var start = count;
            for (var k = 0; k < points.Length; k++)
            {
                var point = points[pass == 0 ? k : points.Length - 1 - k];
                while (count >= start + 2 && Turn(hull[count - 2], hull[count - 1], point) <= 0)
                    count--;
                hull[count++] = point;
            }

            count--;
        }

        return Math.Max(count, 0);
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
