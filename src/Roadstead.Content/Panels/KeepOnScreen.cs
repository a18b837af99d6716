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

    /// <summary>
    /// How far around its first place, in sizes of the part, a part looks for the other parts that it must keep clear of: the
    /// nearest clear place lies beside something in the way, so parts farther off cannot decide it. The HUD is always looked at.
    /// </summary>
    private const float Neighbourhood = 3;

    /// <summary>Where the parts that stepped aside stand this frame, in their layer's units.</summary>
    private static readonly List<Rect> Taken = [];

    /// <summary>The shown parts of the HUD with a margin around them, in the units of the layer that they were worked out for.</summary>
    private static readonly List<Rect> Hud = [];

    /// <summary>Scratch for one part's search, kept so that a frame allocates nothing however many parts there are.</summary>
    private static readonly List<Rect> Near = [];
    private static readonly List<float> Xs = [], Ys = [];

    private static long _frame = -1;
    private static UiRect? _hudLayer;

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
        var margin = new Vector2(Theme.Gap);
        BeginFrame(layer.Rect, margin);

        var at = root.LocalPosition.AsVector2();
        var anchor = Vector2.Clamp(at, screen.Min - new Vector2(Reach), screen.Max + new Vector2(Reach));
        var box = area.LocalRect;
        var (least, most) = (screen.Min + margin - box.Min, screen.Max - margin - box.Max);
        var place = Choose(anchor + _rest, box, least, most, StepsAside);
        area.AnchoredPosition = place - anchor;
        if (Tail is { } tail)
            PointAt(tail, anchor - place, box);

        // A part that the anchor has taken off the screen stands in nobody's way.
        var shown = Rect.Between(at + area.AnchoredPosition + box.Min, at + area.AnchoredPosition + box.Max);
        if (StepsAside && area.Owner.IsActive && shown.Intersect(screen) is { Width: > 0, Height: > 0 })
        {
            var gap = new Vector2(Theme.Tight);
            Taken.Add(Rect.Between(shown.Min - gap, shown.Max + gap));
        }
    }

    /// <summary>Forgets the last frame's parts, and reads the HUD once a frame rather than once a part.</summary>
    private static void BeginFrame(UiRect layer, Vector2 margin)
    {
        if (_frame == Clock.Frame && _hudLayer == layer)
            return;

        if (_frame != Clock.Frame)
            Taken.Clear();
        (_frame, _hudLayer) = (Clock.Frame, layer);
        Hud.Clear();
        var parts = KeptClear.Shown;
        for (var i = 0; i < parts.Count; i++)
        {
            var shown = parts[i].Owner.Rect.ScreenRect;
            Hud.Add(Rect.Between(layer.ScreenToLocal(shown.Min) - margin, layer.ScreenToLocal(shown.Max) + margin));
        }
    }

    /// <summary>
    /// The nearest place to the resting one that lies within the bounds and overlaps nothing. Each obstacle offers a place just
    /// beside each of its sides, so the answer, if there is one, is among them and their crossings.
    /// </summary>
    private static Vector2 Choose(Vector2 rest, Rect box, Vector2 least, Vector2 most, bool stepsAside)
    {
        var start = Vector2.Clamp(rest, least, Vector2.Max(least, most));
        var around = Rect.Between(start + box.Min - Neighbourhood * box.Size, start + box.Max + Neighbourhood * box.Size);
        Near.Clear();
        Near.AddRange(Hud);
        if (stepsAside)
            Gather(Taken, around);
        if (IsClear(start, box))
            return start;

        Xs.Clear();
        Ys.Clear();
        Xs.Add(start.X);
        Ys.Add(start.Y);
        foreach (var obstacle in Near)
        {
            AddWithin(Xs, obstacle.Min.X - box.Max.X, least.X, most.X);
            AddWithin(Xs, obstacle.Max.X - box.Min.X, least.X, most.X);
            AddWithin(Ys, obstacle.Min.Y - box.Max.Y, least.Y, most.Y);
            AddWithin(Ys, obstacle.Max.Y - box.Min.Y, least.Y, most.Y);
        }

        var (best, bestDistance) = (start, float.PositiveInfinity);
        foreach (var x in Xs)
        {
            foreach (var y in Ys)
            {
                var place = new Vector2(x, y);
                var distance = Vector2.DistanceSquared(place, rest);
                if (distance < bestDistance && IsClear(place, box))
                    (best, bestDistance) = (place, distance);
            }
        }

        return best;
    }

    private static void Gather(List<Rect> obstacles, Rect around)
    {
        foreach (var obstacle in obstacles)
        {
            if (obstacle.Intersect(around) is { Width: > 0, Height: > 0 })
                Near.Add(obstacle);
        }
    }

    private static void AddWithin(List<float> values, float value, float least, float most)
    {
        if (value >= least && value <= most)
            values.Add(value);
    }

    private static bool IsClear(Vector2 place, Rect box)
    {
        var rect = Rect.Between(place + box.Min, place + box.Max);
        foreach (var obstacle in Near)
        {
            if (obstacle.Intersect(rect) is { Width: > 0, Height: > 0 })
                return false;
        }

        return true;
    }

    private static void PointAt(UiRect tail, Vector2 anchor, Rect box)
    {
        var reach = Math.Max(0, box.Width / 2 - Theme.WindowRadius - tail.Size.X / 2);
        tail.AnchoredPosition = tail.AnchoredPosition with { X = Math.Clamp(anchor.X - box.Center.X, -reach, reach) };
        var isBelow = anchor.Y > box.Max.Y;
        if (tail.Owner.IsActiveSelf != isBelow)
            tail.Owner.SetActive(isBelow);
    }
}
