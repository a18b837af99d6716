using System.Runtime.InteropServices;
using Roadstead.Client.City;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Panels;

/// <summary>
/// Places the marks of the city, all at once. Each mark stands at a fixed point of its own building: the level badge at the
/// corner of the lot that is nearest to the camera, the bubble, the timer and the stocks in one column on the roof, in that
/// order from the top. Where marks would collide, those of the building nearer to the camera win, and the marks that ask for
/// action win over the level badges. A mark that has no room tries a few other places on its own building (the column
/// lowered against the building, the badge further in on its lot, on its face or on its roof), then the same smaller, and otherwise
/// waits hidden until the pointer is over its building. No mark stands over a building that is drawn in front of its own,
/// crosses the HUD or the screen's edge: the marks of a building under the HUD or off the screen go with it. The places
/// follow only from what is in view, so the marks hold still while nothing there moves, and stand where they stood once a
/// window has come and gone.
/// </summary>
internal static partial class CityMarks
{
    /// <summary>How much smaller a mark is drawn where it has no room at its full size.</summary>
    private const float Smaller = 0.8f;

    /// <summary>The smallest that a level badge is drawn, as the camera nears its farthest zoom: its figure can still be read.</summary>
    private const float FarthestBadge = 0.6f;

    /// <summary>The camera's height up to which a level badge is drawn at its full size: the one that the city opens at.</summary>
    private const float FullBadgeHeight = Scenes.CityScene.StartHeight;

    /// <summary>How large the column over a roof is drawn from the farthest zoom: a bubble stays a target of 44 units.</summary>
    private const float FarthestColumn = 0.85f;

    /// <summary>How far the foot of the column of marks sinks into the roof, in canvas units: as far as a bubble bobs, so that its tail touches the roof.</summary>
    private const float IntoRoof = 3;

    /// <summary>The side of a cell of the grids, in canvas units: about a mark's width.</summary>
    private const float CellSide = 64;

    /// <summary>The most cells that a grid has along either side.</summary>
    private const int MostCells = 64;

    private static readonly List<CityMark> Marks = [];

    /// <summary>The buildings with marks near enough to the screen to show, nearest to the camera first, and each one's by its object.</summary>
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

    /// <summary>What the places were last worked out from, which they are worked out again for whenever it changes; the two lists swap each frame.</summary>
    private static List<Reading> _readings = [], _readingsBefore = [];

    /// <summary>The building being placed or moved, which every mark keeps clear of, and where it stood when the marks were last placed.</summary>
    private static (BuildingView? View, Bounds Box) _held;

    private static long _laidOut = -1;
    private static (Matrix4x4 View, Rect Screen) _viewBefore;
    private static SceneObject? _hovered;

    /// <summary>What one mark's place follows from.</summary>
    private readonly record struct Reading(CityMark Mark, Rect Size, Bounds Box, Bounds Body)
    {
        /// <summary>
        /// Compared field by field: with the generated equality, compared across the whole list, the published game held
        /// some 4 MiB more memory once its frames had run a while.
        /// </summary>
        public bool IsSameAs(in Reading other) => ReferenceEquals(Mark, other.Mark)
            && Size.X.Equals(other.Size.X) && Size.Y.Equals(other.Size.Y) && Size.Width.Equals(other.Size.Width) && Size.Height.Equals(other.Size.Height)
            && Box.Min.Equals(other.Box.Min) && Box.Max.Equals(other.Box.Max) && Body.Min.Equals(other.Body.Min) && Body.Max.Equals(other.Body.Max);
    }

    /// <summary>
    /// The camera's view of one layout, which puts points of the world on the canvas of the marks, from its middle: the
    /// camera's projection, worked out for the thousands of points that a layout asks for.
    /// </summary>
    private readonly struct View
    {
        private readonly Vector3 _eye, _right, _up, _ahead;
        private readonly Vector2 _halfView, _halfViewPerUnit, _halfCanvas;

        public View(ScreenProjection projection, Vector2 canvasSize, Vector3 forward, float zoomRate)
        {
            // The rotation into the camera's axes as three rows: three products of a point with them are quicker than the
            // quaternion's turn, and than a matrix's.
            var turn = Matrix4x4.CreateFromQuaternion(projection.ToView);
            (_right, _up, _ahead) = (new(turn.M11, turn.M21, turn.M31), new(turn.M12, turn.M22, turn.M32), new(turn.M13, turn.M23, turn.M33));
            (_eye, _halfView, _halfViewPerUnit, _halfCanvas) = (projection.Eye, projection.HalfView, projection.HalfViewPerUnit, canvasSize / 2);
            (Forward, ZoomRate) = (forward, zoomRate);
        }

        public Vector3 Forward { get; }

        /// <summary>How far the camera is zoomed out, from 0 at the nearest to 1 at the farthest.</summary>
        public float ZoomRate { get; }

        public Vector2 At(Vector3 point)
        {
            var seen = point - _eye;
            var depth = Vector3.Dot(seen, _ahead);
            return new Vector2(Vector3.Dot(seen, _right), Vector3.Dot(seen, _up)) / (_halfView + _halfViewPerUnit * depth) * _halfCanvas;
        }
    }

    [System.Runtime.CompilerServices.InlineArray(4)]
    private struct FloorCorners
    {
        private Vector2 _first;
    }

    /// <summary>A building with marks, and where it shows.</summary>
    private sealed class Lot
    {
        public SceneObject Building = null!;
        public Bounds Box;
        public float Depth;
        public Outline Outline;

        /// <summary>The corners of the footprint on the ground, as the screen shows them; their outline is worked out only when it is asked for.</summary>
        public FloorCorners Floor;
        public Outline? GroundOutline;

        public Outline Ground => GroundOutline ??= Outline.OfFloor(Floor);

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
        if (Read(eye, screen) | ReadHud(layer.Rect) | ReadHeld())
            Place(eye, screen);
        Hover();
    }

    /// <summary>Notes what every mark's place follows from, and says whether any of it changed since the marks were last placed.</summary>
    private static bool Read(Camera eye, Rect screen)
    {
        (_readings, _readingsBefore) = (_readingsBefore, _readings);
        _readings.Clear();
        _readings.EnsureCapacity(Marks.Count);
        foreach (var mark in Marks)
        {
            var (box, body) = mark.View is { } building ? (building.Box, building.Body) : default;
            _readings.Add(new Reading(mark, mark.Owner.Rect.LocalRect, box, body));
        }

        var view = (eye.Owner.WorldMatrix, screen);
        var hasMoved = view != _viewBefore;
        _viewBefore = view;
        if (hasMoved || _readings.Count != _readingsBefore.Count)
            return true;
        for (var i = 0; i < _readings.Count; i++)
        {
            if (!_readings[i].IsSameAs(_readingsBefore[i]))
                return true;
        }

        return false;
    }

    /// <summary>Reads which building is in hand and where, and says whether that changed.</summary>
    private static bool ReadHeld()
    {
        var view = BuildingModelView.SelectedBuildingModelView is { IsInHand: true } held ? held.Owner.Get<BuildingView>() : null;
        var reading = (view, view?.Box ?? default);
        var hasChanged = reading != _held;
        _held = reading;
        return hasChanged;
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
        var view = new View(eye.Projection, CanvasInfo.CanvasSizeDelta, eye.Owner.Forward, ZoomRate(eye));
        GatherLots(view, screen);
        Taken.Clear();
        TakenGrid.Clear(screen, new Vector2(CellSide), MostCells);
        OutlineGrid.Clear(screen, new Vector2(CellSide), MostCells);
        foreach (var lot in Lots)
            OutlineGrid.Add(lot.Outline.Bounds);

        var inner = Rect.Between(screen.Min + new Vector2(Theme.Gap), screen.Max - new Vector2(Theme.Gap));
        var (badgeScale, columnScale) = (BadgeScale(eye), float.Lerp(1, FarthestColumn, view.ZoomRate));
        foreach (var asksForAction in (ReadOnlySpan<bool>)[true, false])
        {
            for (var i = 0; i < Lots.Count; i++)
            {
                if (AsksForAction(Lots[i]) == asksForAction)
                    PlaceColumn(i, inner, view, columnScale);
            }
        }

        for (var i = 0; i < Lots.Count; i++)
            PlaceBadge(i, inner, view, badgeScale);
        _hovered = null;
    }

    /// <summary>
    /// Groups the marks by building, and orders the buildings from the one nearest to the camera. A building wholly beyond
    /// the screen's edge cannot show its marks, nor be in the way of marks that do: its marks wait hidden, and it takes no
    /// part in the layout.
    /// </summary>
    private static void GatherLots(in View view, Rect screen)
    {
        foreach (var lot in Lots)
        {
            (lot.Badge, lot.Building) = (null, null!);
            lot.Column.Clear();
            Spare.Push(lot);
        }

        Lots.Clear();
        LotOf.Clear();
        Span<Vector2> room = stackalloc Vector2[Outline.MostPoints];
        foreach (ref readonly var reading in CollectionsMarshal.AsSpan(_readings))
        {
            if (reading.Mark.Building is not { } building)
                continue;
            if (!LotOf.TryGetValue(building, out var lot)
                && (lot = AddLot(building, reading.Mark.View, reading.Box, reading.Body, reading.Mark.SolidHeight, view, screen, room)) is null)
            {
                Hide(reading.Mark);
                continue;
            }

            if (reading.Mark.Kind == MarkKind.Badge)
                lot.Badge = reading.Mark;
            else
                lot.Column.Add(reading.Mark);
        }

        // The building in hand stands over every other, whatever its marks.
        if (_held.View is { } held && (LotOf.GetValueOrDefault(held.Owner)
            ?? AddLot(held.Owner, held, held.Box, held.Body, held.Owner.Get<BoxCollider>()?.Size.Y ?? 0, view, screen, room)) is { } inHand)
        {
            inHand.Depth = float.NegativeInfinity;
        }

        Lots.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var lot in Lots)
            lot.Column.Sort(static (a, b) => a.Kind.CompareTo(b.Kind));
    }

    /// <summary>Takes a building into the layout, with its outline on the screen; null, and left out, when it lies wholly beyond the screen.</summary>
    private static Lot? AddLot(SceneObject building, BuildingView? of, Bounds box, Bounds body, float solidHeight, in View view, Rect screen, Span<Vector2> room)
    {
        // Most of a large city lies far from the screen, and one point tells so; the hull is taken only of what shows.
        var near = Rect.Between(screen.Min - screen.Size / 2, screen.Max + screen.Size / 2);
        var corners = room;
        if (!near.Contains(view.At(box.Center)) || !ShowsOnScreen(of, box, body, view, screen, ref corners))
            return null;

        var lot = Spare.Count > 0 ? Spare.Pop() : new Lot();
        (lot.Building, lot.Box, lot.Depth) = (building, box, Vector3.Dot(box.Center, view.Forward));
        LotOf[building] = lot;
        Lots.Add(lot);
        (lot.Outline, lot.GroundOutline, lot.SolidOutline) = (Outline.Around(corners), null, null);
        corners[..4].CopyTo(lot.Floor);
        lot.Solid = box with { Max = box.Max with { Y = box.Min.Y + solidHeight } };
        return lot;
    }

    /// <summary>
    /// Projects the corners of a building's lot and body, and says whether the rectangle around them reaches into the screen.
    /// A body that stands within its lot, as most do, needs only its top: the foot of each of its edges lies over the lot,
    /// so it lies within the hull of the lot's floor and the body's top. Returns the corners that the hull is taken of.
    /// </summary>
    private static bool ShowsOnScreen(BuildingView? of, Bounds box, Bounds body, in View view, Rect screen, ref Span<Vector2> corners)
    {
        Span<Vector3> outermost = stackalloc Vector3[BuildingView.MostOutermost];
        if (of?.Outermost(outermost) is > 0 and var count)
            return HullReachesInto(box, outermost[..count], view, screen, ref corners);

        var isWithin = body.Min.X >= box.Min.X && body.Max.X <= box.Max.X && body.Min.Z >= box.Min.Z && body.Max.Z <= box.Max.Z
            && body.Min.Y >= box.Min.Y;
        corners = corners[..(isWithin ? 8 : 12)];
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < corners.Length; i++)
        {
            // The body's top corners are its last four, and with the lot's floor the first four they are all that is taken.
            var corner = i < 4 ? Outline.Corner(box, i) : Outline.Corner(body, isWithin ? i : i - 4);
            corners[i] = view.At(corner);
            (least, most) = (Vector2.Min(least, corners[i]), Vector2.Max(most, corners[i]));
        }

        return RectGrid.Overlap(Rect.Between(least, most), screen);
    }

    /// <summary>Projects the corners of a lot's floor and the outermost points of its body, and says whether the rectangle around them reaches into the screen.</summary>
    private static bool HullReachesInto(Bounds box, scoped ReadOnlySpan<Vector3> outermost, in View view, Rect screen, ref Span<Vector2> corners)
    {
        corners = corners[..(4 + outermost.Length)];
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = view.At(i < 4 ? Outline.Corner(box, i) : outermost[i - 4]);
            (least, most) = (Vector2.Min(least, corners[i]), Vector2.Max(most, corners[i]));
        }

        return RectGrid.Overlap(Rect.Between(least, most), screen);
    }

    /// <summary>Whether a building's column holds a bubble or a timer, which go before the stocks of any building.</summary>
    private static bool AsksForAction(Lot lot) => lot.Column.Exists(static mark => mark.Kind is MarkKind.Bubble or MarkKind.Timer);

    /// <summary>
    /// How large the level badges are drawn: at their full size up to the height that the city opens at, and above it as a
    /// board in the world would be, whose size on the screen goes as one over the camera's height, until their figure could
    /// be read no longer. A town seen from afar is then not buried under its badges.
    /// </summary>
    private static float BadgeScale(Camera eye) => Math.Clamp(FullBadgeHeight / Math.Max(eye.Owner.Position.Y, 1), FarthestBadge, 1);

    /// <summary>How far the camera is zoomed out, from 0 at the nearest to 1 at the farthest.</summary>
    private static float ZoomRate(Camera eye) => Math.Clamp(
        (eye.Owner.Position.Y - CameraHeightChangeController.NearestHeight)
        / (CameraHeightChangeController.FarthestHeight - CameraHeightChangeController.NearestHeight), 0, 1);
}
