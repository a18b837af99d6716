using Roadstead.Client.City;

namespace Roadstead.Content.Panels;

// Where each building's marks may stand, in the order in which they are tried, and what a place must keep clear of.
internal static partial class CityMarks
{
    /// <summary>
    /// Stands the column on the roof; failing that, lowered against the building; then the same smaller. A place clear of
    /// every other building comes first, for a column in front of the building behind reads as that one's; then one clear of
    /// the buildings nearer to the camera. The column may rise in front of a nearer building only where neither is left, and
    /// then only with its foot on the part of its own building that shows, and clear of the other buildings' lots: what asks
    /// for action is not hidden for a roof in the way.
    /// </summary>
    private static void PlaceColumn(int index, Rect inner, in View view, float fullScale)
    {
        var lot = Lots[index];
        if (lot.Column.Count == 0)
            return;
        if (!lot.IsNear)
        {
            foreach (var mark in lot.Column)
                Hide(mark);
            return;
        }

        var (box, center) = (lot.Box, lot.Box.Center);
        var roof = center with { Y = box.Max.Y };
        var (onRoof, onMiddle) = (view.At(roof), view.At(center));
        var (full, small) = (fullScale, fullScale * Smaller);
        Span<(Vector2 Foot, float Scale)> tries = [(onRoof, full), (onMiddle, full), (onRoof, small), (onMiddle, small)];
        Span<Rect> rects = stackalloc Rect[lot.Column.Count];
        foreach (var room in (ReadOnlySpan<Room>)[Room.ClearOfAll, Room.ClearOfNearer, Room.ClearOfLots])
        {
            for (var round = 0; round < tries.Length; round++)
            {
                var (foot, scale) = tries[round];
                var (x, y) = (foot.X, foot.Y - IntoRoof * scale);
                for (var k = 0; k < lot.Column.Count; k++)
                {
                    var mark = lot.Column[k];
                    var size = (mark.Owner.Rect.LocalRect.Size + new Vector2(0, mark.Below)) * scale;
                    rects[k] = new Rect(new Vector2(x - size.X / 2, y), size);
                    y = rects[k].Max.Y + Theme.Tight * scale;
                    if (round == 0)
                        mark.Wanted = OffsetOf(mark, rects[k], scale);
                }

                if (AreFree(rects, index, inner, room) && (room != Room.ClearOfLots || IsInView(foot, index, view)))
                {
                    for (var k = 0; k < lot.Column.Count; k++)
                        Stand(lot.Column[k], rects[k], scale);
                    return;
                }
            }
        }

        foreach (var mark in lot.Column)
            Hide(mark);
    }

    /// <summary>Whether a point of a building shows, with no other building in front of it where the pointer would meet that first.</summary>
    private static bool IsInView(Vector2 point, int index, in View view)
    {
        var spot = new Rect(point - Vector2.One, new Vector2(2));
        Span<Vector2> corners = stackalloc Vector2[8];
        foreach (var nearer in OutlineGrid.Find(spot))
        {
            if (nearer >= index)
                break;
            var lot = Lots[nearer];
            if (lot.SolidOutline is null)
            {
                for (var i = 0; i < corners.Length; i++)
                    corners[i] = view.At(Outline.Corner(lot.Solid, i));
                lot.SolidOutline = Outline.Around(corners);
            }

            if (lot.SolidOutline.Value.Overlaps(spot))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Puts the badge at the front corner of the lot; failing that, half-way from there to the middle of the lot, or on the
    /// building's face; then the same smaller. The other corners of a lot lie by its neighbours', where a badge reads as theirs.
    /// </summary>
    private static void PlaceBadge(int index, Rect inner, in View view, float fullScale)
    {
        var lot = Lots[index];
        if (lot.Badge is not { } badge)
            return;
        if (!lot.IsNear)
        {
            Hide(badge);
            return;
        }

        // The corner nearest to the camera is the lowest on the screen; the places further in are worked out only if need be.
        var (box, rise) = (lot.Box, BuildingView.BadgeRise);
        var nearest = new Vector3(box.Min.X, rise, box.Min.Z);
        for (var i = 1; i < 4; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, rise, (i & 2) == 0 ? box.Min.Z : box.Max.Z);
            nearest = Vector3.Dot(corner, view.Forward) < Vector3.Dot(nearest, view.Forward) ? corner : nearest;
        }

        var front = view.At(nearest);
        var (inward, face) = (Vector2.Zero, Vector2.Zero);
        var size = badge.Owner.Rect.LocalRect.Size;
        Span<Rect> one = stackalloc Rect[1];
        for (var (scale, round) = (fullScale, 0); round < 2; (scale, round) = (scale * Smaller, round + 1))
        {
            // The round end of the board stands on the corner, and the board reaches in over the lot.
            var (width, height) = (size.X * scale, size.Y * scale);
            for (var place = 0; place < 3; place++)
            {
                if (place == 1 && round == 0)
                    (inward, face) = (Vector2.Lerp(front, view.At(box.Center with { Y = rise }), 0.5f), view.At(box.Center));
                var at = place switch { 0 => front, 1 => inward, _ => face };
                one[0] = place == 0 ? new Rect(at.X - height / 2, at.Y - height / 2, width, height)
                    : new Rect(at.X - width / 2, at.Y - height / 2, width, height);
                if (round == 0 && place == 0)
                    badge.Wanted = OffsetOf(badge, one[0], scale);
                if (AreFree(one, index, inner, Room.ClearOfNearer))
                {
                    Stand(badge, one[0], scale);
                    return;
                }
            }
        }

        Hide(badge);
    }

    /// <summary>How much of the buildings' room a mark may take.</summary>
    private enum Room
    {
        /// <summary>None of any other building, in front of its own or behind it.</summary>
        ClearOfAll,

        /// <summary>None of any building that is nearer to the camera than its own, which would be drawn over its own.</summary>
        ClearOfNearer,

        /// <summary>None of another building's lot on the ground, in front of its own.</summary>
        ClearOfLots,
    }

    /// <summary>Whether places lie within the screen and clear of the HUD, of the marks placed before, and of the room of the other buildings that a room names.</summary>
    private static bool AreFree(ReadOnlySpan<Rect> rects, int index, Rect inner, Room room)
    {
        foreach (var rect in rects)
        {
            if (rect.Min.X < inner.Min.X || rect.Min.Y < inner.Min.Y || rect.Max.X > inner.Max.X || rect.Max.Y > inner.Max.Y)
                return false;
            foreach (var part in Hud)
            {
                if (RectGrid.Overlap(part, rect))
                    return false;
            }

            foreach (var taken in TakenGrid.Find(rect))
            {
                if (RectGrid.Overlap(Taken[taken], rect))
                    return false;
            }

            foreach (var other in OutlineGrid.Find(rect))
            {
                if (other >= index && room != Room.ClearOfAll)
                    break;
                if (other != index && (room == Room.ClearOfLots ? Lots[other].Ground : Lots[other].Outline).Overlaps(rect))
                    return false;
            }
        }

        return true;
    }

    private static void Hide(CityMark mark)
    {
        mark.Placed = default;
        mark.Show(false);
    }

    private static void Stand(CityMark mark, Rect rect, float scale)
    {
        mark.Placed = OffsetOf(mark, rect, scale);
        mark.Stand(mark.Placed);
        mark.Show(true);
        var gap = new Vector2(Theme.Tight);
        var taken = Rect.Between(rect.Min - gap, rect.Max + gap);
        Taken.Add(taken);
        TakenGrid.Add(taken);
    }

    /// <summary>The offset from the mark's panel root that puts it, drawn at a scale, over a rectangle of the screen with what hangs below it.</summary>
    private static (Vector2 Offset, float Scale) OffsetOf(CityMark mark, Rect rect, float scale)
    {
        var root = mark.Owner.Parent!.LocalPosition.AsVector2();
        return (rect.Min + new Vector2(0, mark.Below * scale) - mark.Owner.Rect.LocalRect.Min * scale - root, scale);
    }
}
