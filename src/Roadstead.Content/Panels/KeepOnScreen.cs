namespace Roadstead.Content.Panels;

/// <summary>
/// Moves a pinned part of an anchored panel as little as it takes to stand wholly on the screen and clear of the HUD, for as
/// long as the anchor is in view or just beyond the edge. A part that steps aside also keeps clear of the parts that stepped
/// aside before it in the same frame, so that the bubbles of neighbouring buildings stand side by side, not on top of each other.
/// </summary>
public sealed class KeepOnScreen : Component
{
    /// <summary>How far beyond the screen's edge an anchor may go with its part still on the screen: the building may yet show.</summary>
    private const float Reach = 160;

    /// <summary>Where the parts that stepped aside stand this frame, in their layer's units.</summary>
    private static readonly List<Rect> Taken = [];

    private static long _takenFrame = -1;

    private Vector2 _rest;

    public bool StepsAside;

    /// <summary>A tail pinned to the part's top, which slides along it towards the anchor, and hides once the part is not below.</summary>
    public UiRect? Tail;

    protected override void OnWake() => _rest = Owner.Rect.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        if (Owner.Parent is not { Parent: { } layer } root)
            return;

        var (area, screen) = (Owner.Rect, layer.Rect.LocalRect);
        var at = root.LocalPosition.AsVector2();
        var anchor = Vector2.Clamp(at, screen.Min - new Vector2(Reach), screen.Max + new Vector2(Reach));
        var margin = new Vector2(Theme.Gap);
        var box = area.LocalRect;
        var (least, most) = (screen.Min + margin - box.Min, screen.Max - margin - box.Max);
        var place = Choose(anchor + _rest, box, least, most, Obstacles(layer.Rect, margin));
        area.AnchoredPosition = place - anchor;
        if (Tail is { } tail)
            PointAt(tail, anchor - place, box);

        if (StepsAside && area.Owner.IsActive)
        {
            var gap = new Vector2(Theme.Tight);
            Taken.Add(Rect.Between(at + area.AnchoredPosition + box.Min - gap, at + area.AnchoredPosition + box.Max + gap));
        }
    }

    /// <summary>
    /// The nearest place to the resting one that lies within the bounds and overlaps nothing. Each obstacle offers a place just
    /// beside each of its sides, so the answer, if there is one, is among them and their crossings.
    /// </summary>
    private static Vector2 Choose(Vector2 rest, Rect box, Vector2 least, Vector2 most, IReadOnlyList<Rect> obstacles)
    {
        var start = Vector2.Clamp(rest, least, Vector2.Max(least, most));
        if (!obstacles.Any(obstacle => Overlaps(obstacle, start, box)))
            return start;

        var xs = obstacles.SelectMany(o => new[] { o.Min.X - box.Max.X, o.Max.X - box.Min.X }).Where(x => x >= least.X && x <= most.X);
        var ys = obstacles.SelectMany(o => new[] { o.Min.Y - box.Max.Y, o.Max.Y - box.Min.Y }).Where(y => y >= least.Y && y <= most.Y);
        var places = xs.Prepend(start.X).SelectMany(_ => ys.Prepend(start.Y), (x, y) => new Vector2(x, y));
        return places.Where(place => !obstacles.Any(obstacle => Overlaps(obstacle, place, box)))
            .DefaultIfEmpty(start).MinBy(place => Vector2.DistanceSquared(place, rest));
    }

    private static void PointAt(UiRect tail, Vector2 anchor, Rect box)
    {
        var reach = Math.Max(0, box.Width / 2 - Theme.WindowRadius - tail.Size.X / 2);
        tail.AnchoredPosition = tail.AnchoredPosition with { X = Math.Clamp(anchor.X - box.Center.X, -reach, reach) };
        var isBelow = anchor.Y > box.Max.Y;
        if (tail.Owner.IsActiveSelf != isBelow)
            tail.Owner.SetActive(isBelow);
    }

    private static bool Overlaps(Rect obstacle, Vector2 place, Rect box) =>
        obstacle.Intersect(Rect.Between(place + box.Min, place + box.Max)) is { Width: > 0, Height: > 0 };

    /// <summary>The shown parts of the HUD with a margin around them, and the parts that stepped aside before this one.</summary>
    private List<Rect> Obstacles(UiRect layer, Vector2 margin)
    {
        if (_takenFrame != Clock.Frame)
        {
            _takenFrame = Clock.Frame;
            Taken.Clear();
        }

        var obstacles = new List<Rect>();
        foreach (var part in KeptClear.Shown)
        {
            var shown = part.Owner.Rect.ScreenRect;
            obstacles.Add(Rect.Between(layer.ScreenToLocal(shown.Min) - margin, layer.ScreenToLocal(shown.Max) + margin));
        }

        if (StepsAside)
            obstacles.AddRange(Taken);
        return obstacles;
    }
}
