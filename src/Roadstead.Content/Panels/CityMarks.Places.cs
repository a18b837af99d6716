using System.Runtime.InteropServices;
using Roadstead.Client.City;

namespace Roadstead.Content.Panels;

// Where each building's marks may stand, in the order in which they are tried, and what a place must keep clear of.
internal static partial class CityMarks
{
    /// <summary>
    /// Stands the column on the roof; failing that, lowered against the building; then the same smaller, as far as it stays
    /// a target for a click. A place clear of every other building comes first, for a column in front of the building behind
    /// reads as that one's; then one clear of the buildings nearer to the camera. The column may rise in front of a nearer
    /// building only where neither is left, and then only with its foot on the part of its own building that shows, and clear
    /// of the other buildings' lots: what asks for action is not hidden for a roof in the way. A bubble or a timer whose
    /// building is hidden wholly stands so too, over the building in front.
    /// </summary>
    private static void PlaceColumn(int index, Rect inner, in View view, float fullScale)
    {
        var lot = Lots[index];
        if (lot.Column.Count == 0)
            return;
        var (box, center) = (lot.Box, lot.Box.Center);
        var roof = center with { Y = box.Max.Y };
        var (onRoof, onMiddle) = (view.At(roof), view.At(center));
        // Smaller, the column still gives a click its room: a bubble stays a target of 44 units.
        var (full, small) = (fullScale, Math.Max(fullScale * Smaller, FarthestColumn));
        Span<(Vector2 Foot, float Scale)> tries = [(onRoof, full), (onMiddle, full), (onRoof, small), (onMiddle, small)];
        if (small >= full)
            tries = tries[..2];
        var count = lot.Column.Count;
        Span<Rect> rects = stackalloc Rect[count * tries.Length];
        Span<Crossed> crossed = stackalloc Crossed[tries.Length];
        for (var round = 0; round < tries.Length; round++)
        {
            var (foot, scale) = tries[round];
            var (x, y) = (foot.X, foot.Y - IntoRoof * scale);
            for (var k = 0; k < count; k++)
            {
                var mark = lot.Column[k];
                var size = (mark.Owner.Rect.LocalRect.Size + new Vector2(0, mark.Below)) * scale;
                var rect = rects[round * count + k] = new Rect(new Vector2(x - size.X / 2, y), size);
                y = rect.Max.Y + Theme.Tight * scale;
                if (round == 0)
                    mark.Wanted = OffsetOf(mark, rect, scale);
            }

            // What a place crosses is the same whatever room it is asked for, so it is worked out once.
            var column = rects.Slice(round * count, count);
            crossed[round] = IsOpen(column, inner) ? Crossing(column, index) : Crossed.Closed;
        }

        var rooms = AllRooms.AsSpan(0, AsksForAction(lot) ? AllRooms.Length : AllRooms.Length - 1);
        foreach (var room in rooms)
        {
            for (var round = 0; round < tries.Length; round++)
            {
                var fits = (room, crossed[round]) switch
                {
                    (_, Crossed.Closed) => false,
                    (Room.ClearOfAll, var crossing) => crossing == Crossed.Nothing,
                    (Room.ClearOfNearer, var crossing) => crossing != Crossed.Nearer,
                    (Room.ClearOfLots, _) => !CrossesLot(rects.Slice(round * count, count), index) && IsInView(tries[round].Foot, index, view),
                    _ => !CrossesLot(rects.Slice(round * count, count), index),
                };
                if (fits)
                {
                    for (var k = 0; k < count; k++)
                        Stand(lot.Column[k], rects[round * count + k], tries[round].Scale);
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
        foreach (var nearer in OutlineGrid.Near(spot))
        {
            if (nearer >= index)
                continue;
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
    /// Puts the badge at the front corner of the lot; failing that, half-way from there to the middle of the lot, on the
    /// building's face, or at its roof, which is what shows of a building behind another; then the same smaller, as far as
    /// its figure can still be read. The other corners of a lot lie by its neighbours', where a badge reads as theirs.
    /// </summary>
    private static void PlaceBadge(int index, Rect inner, in View view, float fullScale)
    {
        var lot = Lots[index];
        if (lot.Badge is not { } badge)
            return;
        // The corner nearest to the camera is the lowest on the screen.
        var (box, rise) = (lot.Box, BuildingView.BadgeRise);
        var nearest = new Vector3(box.Min.X, rise, box.Min.Z);
        for (var i = 1; i < 4; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, rise, (i & 2) == 0 ? box.Min.Z : box.Max.Z);
            nearest = Vector3.Dot(corner, view.Forward) < Vector3.Dot(nearest, view.Forward) ? corner : nearest;
        }

        // The round end of the board stands on the corner, and the board reaches in over the lot. Each smaller board lies
        // within the full one at the same place, so a place where the smaller has no room is no place for the full one
        // either: the smaller is asked first, once for each place that is tried.
        var (front, size) = (view.At(nearest), badge.Owner.Rect.LocalRect.Size);
        var roof = view.At(box.Center with { Y = box.Max.Y });
        Span<Vector2> places = [front, Vector2.Lerp(front, view.At(box.Center with { Y = rise }), 0.5f), view.At(box.Center), roof, roof];
        Span<Fit> fits = stackalloc Fit[places.Length];
        // The smaller board is no smaller than its figure can be read.
        var (full, small) = (fullScale, Math.Max(fullScale * Smaller, FarthestBadge));
        badge.Wanted = OffsetOf(badge, BadgeAt(0, front, size * full), full);
        // A board at a place reaches no farther from it than its longer side and the depth of the roof, whichever its size.
        var (least, most) = (front, front);
        foreach (var place in places)
            (least, most) = (Vector2.Min(least, place), Vector2.Max(most, place));
        var margin = new Vector2(Math.Max(size.X, size.Y) * Math.Max(full, small) + IntoRoof);
        var inTheWay = new InTheWay(Rect.Between(least - margin, most + margin));
        foreach (var scale in (ReadOnlySpan<float>)[full, small])
        {
            for (var place = 0; place < places.Length; place++)
            {
                if (fits[place] == Fit.Unknown)
                    fits[place] = IsFree(BadgeAt(place, places[place], size * small), index, inner, place == OnRoof, ref inTheWay) ? Fit.Free : Fit.Taken;
                var rect = BadgeAt(place, places[place], size * scale);
                if (fits[place] == Fit.Free && (scale == small || IsFree(rect, index, inner, place == OnRoof, ref inTheWay)))
                {
                    Stand(badge, rect, scale);
                    return;
                }
            }
        }

        Hide(badge);
    }

    /// <summary>Whether the smaller board has room at a place, which is asked only once a place is tried.</summary>
    private enum Fit : byte
    {
        Unknown,
        Free,
        Taken,
    }

    /// <summary>
    /// Where a board of a size stands at a place: at the front corner on its round end, under the top of the roof on its
    /// top, on the roof on its foot, elsewhere on its middle.
    /// </summary>
    private static Rect BadgeAt(int place, Vector2 at, Vector2 size) => place switch
    {
        0 => new Rect(at.X - size.Y / 2, at.Y - size.Y / 2, size.X, size.Y),
        UnderRoof => new Rect(at.X - size.X / 2, at.Y - IntoRoof - size.Y, size.X, size.Y),
        OnRoof => new Rect(at.X - size.X / 2, at.Y - IntoRoof, size.X, size.Y),
        _ => new Rect(at.X - size.X / 2, at.Y - size.Y / 2, size.X, size.Y),
    };

    /// <summary>
    /// The last places that a badge tries, where the front of a building behind another is hidden: hung from the top of its
    /// roof, over its own building; then standing on the roof, where nothing behind is in the way.
    /// </summary>
    private const int UnderRoof = 3, OnRoof = 4;

    /// <summary>
    /// Whether a badge may stand over a rectangle: on the screen, clear of the HUD, the other marks, any building in front of
    /// its own and the lot of any building behind it, where a badge reads as that one's, unless it stands wholly on its own
    /// building, which is drawn over that lot. A badge that rises from its own roof, as the column does, may rise over the
    /// building behind.
    /// </summary>
    private static bool IsFree(Rect rect, int index, Rect inner, bool risesFromRoof, ref InTheWay inTheWay)
    {
        if (!IsOnScreen(rect, inner))
            return false;
        inTheWay.Gather(index);
        foreach (var taken in CollectionsMarshal.AsSpan(RectsInTheWay))
        {
            if (RectGrid.Overlap(taken, rect))
                return false;
        }

        return BadgeCrossing(rect, index) switch
        {
            Crossed.Nothing => true,
            Crossed.Farther => risesFromRoof || IsWithin(rect, Lots[index].Outline),
            _ => false,
        };
    }

    /// <summary>
    /// Whether a badge's place reaches over a building nearer to the camera, or else over the lot on the ground of one behind
    /// its own (then <see cref="Crossed.Farther"/>). A lot lies within its building's outline, so it is asked only where the
    /// outline is crossed.
    /// </summary>
    private static Crossed BadgeCrossing(Rect rect, int index)
    {
        var reachesLotBehind = false;
        foreach (var other in CollectionsMarshal.AsSpan(LotsInTheWay))
        {
            if ((other > index && reachesLotBehind) || !Lots[other].Outline.Overlaps(rect))
                continue;
            if (other < index)
                return Crossed.Nearer;
            reachesLotBehind = Lots[other].Ground.Overlaps(rect);
        }

        return reachesLotBehind ? Crossed.Farther : Crossed.Nothing;
    }

    /// <summary>The parts of the HUD and the marks placed before that reach into the area of the badge being placed.</summary>
    private static readonly List<Rect> RectsInTheWay = [];

    /// <summary>The other buildings whose outlines reach into the area of the badge being placed, each once.</summary>
    private static readonly List<int> LotsInTheWay = [];

    /// <summary>The marks placed before that reach into that area, by their place in <see cref="Taken"/>, while they are gathered.</summary>
    private static readonly List<int> TakenInTheWay = [];

    /// <summary>
    /// What may be in the way of one badge, gathered from the grids once for all the places that it tries, which lie close
    /// together, and only once one of them lies on the screen: most badges of a large city off the screen need none of it.
    /// </summary>
    private struct InTheWay(Rect reach)
    {
        private bool _isGathered;

        public void Gather(int index)
        {
            if (_isGathered)
                return;
            _isGathered = true;
            RectsInTheWay.Clear();
            foreach (var part in CollectionsMarshal.AsSpan(Hud))
            {
                if (RectGrid.Overlap(part, reach))
                    RectsInTheWay.Add(part);
            }

            TakenInTheWay.Clear();
            TakenGrid.Overlapping(reach, TakenInTheWay);
            foreach (var taken in CollectionsMarshal.AsSpan(TakenInTheWay))
                RectsInTheWay.Add(Taken[taken]);
            LotsInTheWay.Clear();
            OutlineGrid.Overlapping(reach, LotsInTheWay);
            LotsInTheWay.Remove(index);
        }
    }

    /// <summary>
    /// Whether a rectangle lies wholly within an outline, which is so when its four corners do: an outline is convex, so
    /// they do when none lies beyond any edge.
    /// </summary>
    private static bool IsWithin(Rect rect, in Outline outline)
    {
        var bounds = outline.Bounds;
        if (rect.Min.X < bounds.Min.X || rect.Min.Y < bounds.Min.Y || rect.Max.X > bounds.Max.X || rect.Max.Y > bounds.Max.Y)
            return false;
        for (var i = 0; i < outline.Count; i++)
        {
            // Counter-clockwise, the inside lies to the left of each edge; the corner that reaches furthest right of it decides.
            var (from, to) = (outline[i], outline[i + 1 == outline.Count ? 0 : i + 1]);
            var edge = to - from;
            var (x, y) = (edge.Y > 0 ? rect.Max.X : rect.Min.X, edge.X > 0 ? rect.Min.Y : rect.Max.Y);
            if (edge.X * (y - from.Y) - edge.Y * (x - from.X) < 0)
                return false;
        }

        return true;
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

        /// <summary>
        /// The same, where nothing of its own building takes the pointer: a site that a tall building hides wholly still shows
        /// its bubble, which is then the only way to it.
        /// </summary>
        BehindNearer,
    }

    private static readonly Room[] AllRooms = [Room.ClearOfAll, Room.ClearOfNearer, Room.ClearOfLots, Room.BehindNearer];

    /// <summary>What of the other buildings a place crosses, or that it is closed to any mark.</summary>
    private enum Crossed
    {
        /// <summary>Nothing of any other building.</summary>
        Nothing,

        /// <summary>Only buildings farther from the camera than its own.</summary>
        Farther,

        /// <summary>A building that is nearer to the camera than its own.</summary>
        Nearer,

        /// <summary>The screen's edge, the HUD or a mark placed before.</summary>
        Closed,
    }

    /// <summary>Whether places lie within the screen and clear of the HUD and of the marks placed before.</summary>
    private static bool IsOpen(ReadOnlySpan<Rect> rects, Rect inner)
    {
        foreach (var rect in rects)
        {
            if (!IsOnScreen(rect, inner))
                return false;
            foreach (var part in Hud)
            {
                if (RectGrid.Overlap(part, rect))
                    return false;
            }

            foreach (var taken in TakenGrid.Near(rect))
            {
                if (RectGrid.Overlap(Taken[taken], rect))
                    return false;
            }
        }

        return true;
    }

    /// <summary>Whether places of a building's marks reach over other buildings, and whether any of those is nearer to the camera.</summary>
    private static Crossed Crossing(ReadOnlySpan<Rect> rects, int index)
    {
        var crossed = Crossed.Nothing;
        foreach (var rect in rects)
        {
            foreach (var other in OutlineGrid.Near(rect))
            {
                if (other == index || (other > index && crossed == Crossed.Farther) || !Lots[other].Outline.Overlaps(rect))
                    continue;
                if (other < index)
                    return Crossed.Nearer;
                crossed = Crossed.Farther;
            }
        }

        return crossed;
    }

    /// <summary>Whether a place lies wholly within the screen's inner area.</summary>
    private static bool IsOnScreen(Rect rect, Rect inner) =>
        rect.Min.X >= inner.Min.X && rect.Min.Y >= inner.Min.Y && rect.Max.X <= inner.Max.X && rect.Max.Y <= inner.Max.Y;

    /// <summary>Whether places reach over the lot on the ground of a building that is nearer to the camera.</summary>
    private static bool CrossesLot(ReadOnlySpan<Rect> rects, int index)
    {
        foreach (var rect in rects)
        {
            foreach (var other in OutlineGrid.Near(rect))
            {
                if (other < index && Lots[other].Ground.Overlaps(rect))
                    return true;
            }
        }

        return false;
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
