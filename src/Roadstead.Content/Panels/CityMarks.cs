using System.Runtime.InteropServices;
using Roadstead.Client.City;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Panels;

/// <summary>
/// Places the marks of the city, all at once. Each mark stands at a fixed point of its own building: the level badge at the
/// corner of the lot that is nearest to the camera, the bubble, the timer and the stocks in one column on the roof, in that
/// order from the top. Where marks would collide, those of the building nearer to the camera win, and the marks that ask for
/// action win over the level badges. A mark that has no room tries a few other places on its own building (the column
/// lowered against the building, the badge further in on its lot or on its face), then the same smaller, and otherwise
/// waits hidden until the pointer is over its building. No mark stands over a building that is drawn in front of its own,
/// crosses the HUD or the screen's edge: the marks of a building under the HUD or off the screen go with it. The places
/// follow only from what is in view, so the marks hold still while nothing there moves, and stand where they stood once a
/// window has come and gone.
/// </summary>
internal static class CityMarks
{
    /// <summary>How much smaller a mark is drawn where it has no room at its full size.</summary>
    private const float Smaller = 0.8f;

    /// <summary>How large a level badge is drawn from the farthest zoom; it grows to its full size at the nearest.</summary>
    private const float FarthestBadge = 0.8f;

    /// <summary>How far the foot of the column of marks sinks into the roof, in canvas units: as far as a bubble bobs, so that its tail touches the roof.</summary>
    private const float IntoRoof = 3;

    /// <summary>The side of a cell of the grids, in canvas units: about a mark's width.</summary>
    private const float CellSide = 64;

    /// <summary>The most cells that a grid has along either side.</summary>
    private const int MostCells = 64;

    private static readonly List<CityMark> Marks = [];

    /// <summary>The buildings with marks, nearest to the camera first, and each one's by its object.</summary>
    private static readonly List<Lot> Lots = [];
    private static readonly Dictionary<SceneObject, Lot> LotOf = [];
    private static readonly Stack<Lot> Spare = [];

    /// <summary>Where the marks that took their places stand, with a narrow gap around each, and the same by the cells of the screen.</summary>
    private static readonly List<Rect> Taken = [];
    private static readonly RectGrid TakenGrid = new();

    /// <summary>The outlines of <see cref="Lots"/> on the screen by the cells that they cover.</summary>
    private static readonly RectGrid OutlineGrid = new();

    /// <summary>The shown parts of the HUD with a margin around them, in canvas units.</summary>
    private static readonly List<Rect> Hud = [];

    /// <summary>What the places were last worked out from, which they are worked out again for whenever it changes.</summary>
    private static readonly List<Reading> Readings = [], ReadingsBefore = [];

    private static long _laidOut = -1;
    private static (Matrix4x4 View, Rect Screen) _viewBefore;
    private static SceneObject? _hovered;

    /// <summary>What one mark's place follows from.</summary>
    private readonly record struct Reading(CityMark Mark, Rect Size, Bounds Box);

    /// <summary>The camera's view of one layout, which puts points of the world on the canvas of the marks, from its middle.</summary>
    /// <param name="CanvasPerPixel">Canvas units to a pixel of the screen.</param>
    private readonly record struct View(ScreenProjection Projection, Vector2 CanvasPerPixel, Vector3 Forward, float ZoomRate)
    {
        public Vector2 At(Vector3 point) => (Projection.ToScreen(point).AsVector2() - Projection.PixelSize / 2) * CanvasPerPixel;
    }

    /// <summary>A building with marks, and where it shows.</summary>
    private sealed class Lot
    {
        public SceneObject Building = null!;
        public Bounds Box;
        public float Depth;
        public Outline Outline;

        /// <summary>The footprint on the ground, as the screen shows it.</summary>
        public Outline Ground;

        /// <summary>Whether the building stands near enough to the screen for its marks to show; one that does not gets no outline.</summary>
        public bool IsNear;

        /// <summary>The box up to the height that takes the pointer, whose outline is worked out only when it is asked for.</summary>
        public Bounds Solid;
        public Outline? SolidOutline;

        /// <summary>The column over the roof, from the bottom up.</summary>
        public readonly List<CityMark> Column = [];
        public CityMark? Badge;
    }

    public static void Add(CityMark mark) => Marks.Add(mark);

    public static void Remove(CityMark mark) => Marks.Remove(mark);

    /// <summary>Places every mark, once a frame and only if anything that decides the places has changed.</summary>
    public static void LayOut()
    {
        if (_laidOut == Clock.Frame)
            return;
        _laidOut = Clock.Frame;
        if (Camera.Main is not { } eye || Marks.Count == 0 || Marks[0].Owner.Parent?.Parent is not { } layer)
            return;

        var screen = layer.Rect.LocalRect;
        if (Read(eye, screen) | ReadHud(layer.Rect))
            Place(eye, screen);
        Hover();
    }

    /// <summary>Notes what every mark's place follows from, and says whether any of it changed since the marks were last placed.</summary>
    private static bool Read(Camera eye, Rect screen)
    {
        (Readings.Capacity, ReadingsBefore.Capacity) = (Math.Max(Readings.Capacity, Marks.Count), Math.Max(ReadingsBefore.Capacity, Marks.Count));
        ReadingsBefore.Clear();
        ReadingsBefore.AddRange(Readings);
        Readings.Clear();
        foreach (var mark in Marks)
        {
            var box = mark.View is { } building ? building.Box : default;
            Readings.Add(new Reading(mark, mark.Owner.Rect.LocalRect, box));
        }

        var view = (eye.Owner.WorldMatrix, screen);
        var hasMoved = view != _viewBefore;
        _viewBefore = view;
        return hasMoved || !CollectionsMarshal.AsSpan(Readings).SequenceEqual(CollectionsMarshal.AsSpan(ReadingsBefore));
    }

    /// <summary>Reads the shown parts of the HUD, and says whether they changed.</summary>
    private static bool ReadHud(UiRect layer)
    {
        var margin = new Vector2(Theme.Gap);
        var parts = KeptClear.Shown;
        var hasChanged = parts.Count != Hud.Count;
        for (var i = 0; i < parts.Count; i++)
        {
            var shown = parts[i].Owner.Rect.ScreenRect;
            var part = Rect.Between(layer.ScreenToLocal(shown.Min) - margin, layer.ScreenToLocal(shown.Max) + margin);
            if (i < Hud.Count && Hud[i] == part)
                continue;
            hasChanged = true;
            if (i < Hud.Count)
                Hud[i] = part;
            else
                Hud.Add(part);
        }

        if (Hud.Count > parts.Count)
            Hud.RemoveRange(parts.Count, Hud.Count - parts.Count);
        return hasChanged;
    }

    private static void Place(Camera eye, Rect screen)
    {
        var projection = eye.Projection;
        var view = new View(projection, CanvasInfo.CanvasSizeDelta / projection.PixelSize, eye.Owner.Forward, ZoomRate(eye));
        GatherLots(view, screen);
        Taken.Clear();
        TakenGrid.Clear(screen, new Vector2(CellSide), MostCells);
        OutlineGrid.Clear(screen, new Vector2(CellSide), MostCells);
        foreach (var lot in Lots)
            OutlineGrid.Add(lot.Outline.Bounds);

        var inner = Rect.Between(screen.Min + new Vector2(Theme.Gap), screen.Max - new Vector2(Theme.Gap));
        var badgeScale = float.Lerp(1, FarthestBadge, view.ZoomRate);
        foreach (var asksForAction in (ReadOnlySpan<bool>)[true, false])
        {
            for (var i = 0; i < Lots.Count; i++)
            {
                if (AsksForAction(Lots[i]) == asksForAction)
                    PlaceColumn(i, inner, view);
            }
        }

        for (var i = 0; i < Lots.Count; i++)
            PlaceBadge(i, inner, view, badgeScale);
        _hovered = null;
    }

    /// <summary>Groups the marks by building, and orders the buildings from the one nearest to the camera.</summary>
    private static void GatherLots(in View view, Rect screen)
    {
        var near = Rect.Between(screen.Min - screen.Size / 2, screen.Max + screen.Size / 2);
        foreach (var lot in Lots)
        {
            (lot.Badge, lot.Building) = (null, null!);
            lot.Column.Clear();
            Spare.Push(lot);
        }

        Lots.Clear();
        LotOf.Clear();
        Span<Vector2> corners = stackalloc Vector2[8];
        foreach (var reading in Readings)
        {
            if (reading.Mark.Building is not { } building)
                continue;
            if (!LotOf.TryGetValue(building, out var lot))
            {
                lot = Spare.Count > 0 ? Spare.Pop() : new Lot();
                (lot.Building, lot.Box, lot.Depth) = (building, reading.Box, Vector3.Dot(reading.Box.Center, view.Forward));
                LotOf[building] = lot;
                Lots.Add(lot);

                // A building that stands half a screen or more beyond the edge cannot show, nor be in the way of marks that do.
                lot.IsNear = near.Contains(view.At(reading.Box.Center));
                (lot.Outline, lot.Ground, lot.SolidOutline) = (default, default, null);
                if (lot.IsNear)
                {
                    for (var i = 0; i < corners.Length; i++)
                        corners[i] = view.At(Outline.Corner(reading.Box, i));
                    (lot.Outline, lot.Ground) = (Outline.Around(corners), Outline.Around(corners[..4]));
                    var solid = building.Get<BoxCollider>()?.Size.Y ?? 0;
                    lot.Solid = reading.Box with { Max = reading.Box.Max with { Y = reading.Box.Min.Y + solid } };
                }
            }

            if (reading.Mark.Kind == MarkKind.Badge)
                lot.Badge = reading.Mark;
            else
                lot.Column.Add(reading.Mark);
        }

        Lots.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var lot in Lots)
            lot.Column.Sort(static (a, b) => a.Kind.CompareTo(b.Kind));
    }

    /// <summary>Whether a building's column holds a bubble or a timer, which go before the stocks of any building.</summary>
    private static bool AsksForAction(Lot lot) => lot.Column.Exists(static mark => mark.Kind is MarkKind.Bubble or MarkKind.Timer);

    /// <summary>How far the camera is zoomed out, from 0 at the nearest to 1 at the farthest.</summary>
    private static float ZoomRate(Camera eye) => Math.Clamp(
        (eye.Owner.Position.Y - CameraHeightChangeController.NearestHeight)
        / (CameraHeightChangeController.FarthestHeight - CameraHeightChangeController.NearestHeight), 0, 1);

    /// <summary>
    /// Stands the column on the roof; failing that, lowered against the building; then the same smaller. The column may rise
    /// in front of a nearer building only where no clear place is left, and then only with its foot on the part of its own
    /// building that shows, and clear of the other buildings' lots: what asks for action is not hidden for a roof in the way.
    /// </summary>
    private static void PlaceColumn(int index, Rect inner, in View view)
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
        Span<(Vector2 Foot, float Scale)> tries = [(onRoof, 1), (onMiddle, 1), (onRoof, Smaller), (onMiddle, Smaller)];
        Span<Rect> rects = stackalloc Rect[lot.Column.Count];
        foreach (var room in (ReadOnlySpan<Room>)[Room.ClearOfNearer, Room.ClearOfLots])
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

                if (AreFree(rects, index, inner, room) && (room == Room.ClearOfNearer || IsInView(foot, index, view)))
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

        var (box, rise) = (lot.Box, BuildingView.BadgeRise);
        var front = view.At(new Vector3(box.Min.X, rise, box.Min.Z));
        for (var i = 1; i < 4; i++)
        {
            var corner = view.At(new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, rise, (i & 2) == 0 ? box.Min.Z : box.Max.Z));
            front = corner.Y < front.Y ? corner : front;
        }

        var inward = Vector2.Lerp(front, view.At(box.Center with { Y = rise }), 0.5f);
        var face = view.At(box.Center);
        var size = badge.Owner.Rect.LocalRect.Size;
        Span<Rect> one = stackalloc Rect[1];
        for (var (scale, round) = (fullScale, 0); round < 2; (scale, round) = (scale * Smaller, round + 1))
        {
            // The round end of the board stands on the corner, and the board reaches in over the lot.
            var (width, height) = (size.X * scale, size.Y * scale);
            Span<Rect> tries =
            [
                new Rect(front.X - height / 2, front.Y - height / 2, width, height),
                new Rect(inward.X - width / 2, inward.Y - height / 2, width, height),
                new Rect(face.X - width / 2, face.Y - height / 2, width, height),
            ];
            if (round == 0)
                badge.Wanted = OffsetOf(badge, tries[0], scale);
            foreach (var rect in tries)
            {
                one[0] = rect;
                if (AreFree(one, index, inner, Room.ClearOfNearer))
                {
                    Stand(badge, rect, scale);
                    return;
                }
            }
        }

        Hide(badge);
    }

    /// <summary>How much of the buildings' room a mark may take.</summary>
    private enum Room
    {
        /// <summary>None of any building that is nearer to the camera than its own, which would be drawn over its own.</summary>
        ClearOfNearer,

        /// <summary>None of another building's lot on the ground, in front of its own.</summary>
        ClearOfLots,

    }

    /// <summary>Whether places lie within the screen and clear of the HUD, of the marks placed before, and of the room of the buildings nearer to the camera than their own.</summary>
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

            foreach (var nearer in OutlineGrid.Find(rect))
            {
                if (nearer >= index)
                    break;
                if ((room == Room.ClearOfNearer ? Lots[nearer].Outline : Lots[nearer].Ground).Overlaps(rect))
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

    /// <summary>Shows the hidden marks of the building under the pointer where they would stand were nothing in their way.</summary>
    private static void Hover()
    {
        var hovered = HoveredBuilding();
        if (hovered == _hovered)
            return;

        // The marks that showed only for the pointer wait hidden again.
        if (_hovered is not null && LotOf.TryGetValue(_hovered, out var left))
        {
            foreach (var mark in MarksOf(left))
            {
                if (!IsPlaced(mark))
                    mark.Show(false);
            }
        }

        _hovered = hovered;
        if (hovered is null || !LotOf.TryGetValue(hovered, out var lot))
            return;

        foreach (var mark in MarksOf(lot))
        {
            if (mark.IsShown)
                continue;
            mark.Owner.Parent!.MoveLast();
            mark.Stand(mark.Wanted);
            mark.Show(true);
        }
    }

    /// <summary>Whether the last layout found the mark a place, rather than leaving it hidden.</summary>
    private static bool IsPlaced(CityMark mark) => mark.Placed.Scale > 0;

    private static IEnumerable<CityMark> MarksOf(Lot lot) => lot.Badge is { } badge ? lot.Column.Append(badge) : lot.Column;

    /// <summary>The building that the pointer is over, on its model or on one of its marks.</summary>
    private static SceneObject? HoveredBuilding()
    {
        for (var at = Pointers.Under(); at is not null; at = at.Parent)
        {
            if (at.Get<CityMark>() is { } mark)
                return mark.Building;
            if (at.Get<BuildingView>() is not null)
                return at;
        }

        return null;
    }
}
