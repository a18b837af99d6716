namespace Roadstead.Content.Panels;

/// <summary>
/// Moves a pinned part of an anchored panel, such as a building's menu, as little as it takes to stand wholly on the screen
/// and clear of the HUD, following its anchor a little way beyond the edge. The marks of the city place themselves: see
/// <see cref="CityMarks"/>.
/// </summary>
public sealed class KeepOnScreen : Component
{
    /// <summary>How far beyond the screen's edge an anchor may go with its part still on the screen: the building may yet show.</summary>
    private const float Reach = 160;

    /// <summary>The shown parts of the HUD with a margin around them, in the layer's units.</summary>
    private readonly List<Rect> _hud = [];

    private Vector2 _rest;

    /// <summary>A tail pinned to the part's top, which slides along it towards the anchor, and hides once the part is not below.</summary>
    public UiRect? Tail;

    protected override void OnWake() => _rest = Owner.Rect.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        if (Owner.Parent is not { Parent: { } layer } root)
            return;

        var (area, screen) = (Owner.Rect, layer.Rect.LocalRect);
        var margin = new Vector2(Theme.Gap);
        ReadHud(layer.Rect, margin);
        var anchor = Vector2.Clamp(root.LocalPosition.AsVector2(), screen.Min - new Vector2(Reach), screen.Max + new Vector2(Reach));
        var box = area.LocalRect;
        var (least, most) = (screen.Min + margin - box.Min, screen.Max - margin - box.Max);
        var place = Choose(anchor + _rest, box, least, Vector2.Max(least, most));
        area.AnchoredPosition = place - anchor;
        if (Tail is { } tail)
            PointAt(tail, anchor - place, box);
    }

    private void ReadHud(UiRect layer, Vector2 margin)
    {
        _hud.Clear();
        foreach (var part in KeptClear.Shown)
        {
            var shown = part.Owner.Rect.ScreenRect;
            _hud.Add(Rect.Between(layer.ScreenToLocal(shown.Min) - margin, layer.ScreenToLocal(shown.Max) + margin));
        }
    }

    /// <summary>
    /// The resting place within the bounds; where that lies over the HUD, the nearest place just beside a part of the HUD,
    /// straight across or past its corner, that is clear of all of it. The HUD has few parts, so every such place is asked.
    /// </summary>
    private Vector2 Choose(Vector2 rest, Rect box, Vector2 least, Vector2 most)
    {
        var start = Vector2.Clamp(rest, least, most);
        if (IsClear(start, box))
            return start;

        var (best, bestDistance) = (start, float.PositiveInfinity);
        foreach (var part in _hud)
        {
            ReadOnlySpan<float> xs = [part.Min.X - box.Max.X, start.X, part.Max.X - box.Min.X];
            ReadOnlySpan<float> ys = [part.Min.Y - box.Max.Y, start.Y, part.Max.Y - box.Min.Y];
            foreach (var x in xs)
            {
                foreach (var y in ys)
                {
                    var place = new Vector2(x, y);
                    var distance = Vector2.DistanceSquared(place, rest);
                    if (distance < bestDistance && Vector2.Clamp(place, least, most) == place && IsClear(place, box))
                        (best, bestDistance) = (place, distance);
                }
            }
        }

        return best;
    }

    private bool IsClear(Vector2 place, Rect box)
    {
        var rect = Rect.Between(place + box.Min, place + box.Max);
        foreach (var part in _hud)
        {
            if (RectGrid.Overlap(part, rect))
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
