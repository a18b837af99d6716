namespace Roadstead.Client.City;

/// <summary>
/// Finds a move of the camera, without turning it, after which points on the ground show within a part of the screen: none
/// while they already do, or else one that brings them to its middle, where nothing that stands by the screen's edges (a
/// tutorial's words, say) covers them. Seen in perspective, a move shifts near and far points by different amounts, so the
/// move is found in a few rounds.
/// </summary>
public static class GroundFraming
{
    private const int Rounds = 8;

    /// <summary>Pixels by which the points may still miss the area when the search ends.</summary>
    private const float Tolerance = 0.5f;

    /// <summary>A rise goes a little past the fit, so that the rounds close in on it from the side where all the points show.</summary>
    private const float RiseSlack = 1.05f;

    /// <param name="highest">The height that the camera may rise to when the points do not fit at its present one.</param>
    public static Vector3 PositionShowing(Camera lens, IReadOnlyCollection<Vector3> points, Rect area, float highest)
    {
        var eye = lens.Owner.Position;
        var shift = Vector3.Zero;
        for (var round = 0; round < Rounds && points.Count > 0; round++)
        {
            var bounds = BoundsOnScreen(lens, points, shift);
            var spread = Math.Max(bounds.Width / area.Width, bounds.Height / area.Height);
            var at = eye + shift;
            if (spread > 1 && at.Y < highest && Ground(lens, bounds.Center, shift) is { } middle)
            {
                // Rising along the line of sight through their middle draws the points together about it.
                var rise = Math.Min(spread * RiseSlack, highest / at.Y);
                shift = Vector3.Lerp(middle, at, rise) - eye;
                continue;
            }

            var nudge = new Vector2(Nudge(bounds.X, bounds.Width, area.X, area.Width), Nudge(bounds.Y, bounds.Height, area.Y, area.Height));
            if (nudge.Length() < Tolerance
                || Ground(lens, bounds.Center, shift) is not { } from || Ground(lens, bounds.Center + nudge, shift) is not { } to)
                break;
            shift += from - to;
        }

        return eye + shift;
    }

    /// <summary>Nothing for a span that lies within another, and otherwise how far it must move to share the other's middle.</summary>
    private static float Nudge(float start, float length, float areaStart, float areaLength) =>
        start >= areaStart && start + length <= areaStart + areaLength ? 0 : areaStart + (areaLength - length) / 2 - start;

    /// <summary>Where the points show with the camera moved by a shift.</summary>
    private static Rect BoundsOnScreen(Camera lens, IReadOnlyCollection<Vector3> points, Vector3 shift)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var onScreen = lens.WorldToScreen(point - shift).AsVector2();
            (min, max) = (Vector2.Min(min, onScreen), Vector2.Max(max, onScreen));
        }

        return Rect.Between(min, max);
    }

    /// <summary>The ground that shows at a point of the screen with the camera moved by a shift.</summary>
    private static Vector3? Ground(Camera lens, Vector2 screenPoint, Vector3 shift)
    {
        var ray = lens.ScreenRay(screenPoint);
        var moved = new Ray(ray.Origin + shift, ray.Direction);
        return moved.Intersect(Planes.Ground) is { } distance ? moved.At(distance) with { Y = 0 } : null;
    }
}
