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
internal static partial class CityMarks
{
    /// <summary>How much smaller a mark is drawn where it has no room at its full size.</summary>
    private const float Smaller = 0.8f;

    /// <summary>How large a level badge is drawn from the farthest zoom; it grows to its full size at the nearest.</summary>
    private const float FarthestBadge = 0.8f;

    /// <summary>How large the column over a roof is drawn from the farthest zoom: a bubble stays a target of 44 units.</summary>
    private const float FarthestColumn = 0.85f;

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
    private readonly record struct Reading(CityMark Mark, Rect Size, Bounds Box, Bounds Body);

    /// <summary>The camera's view of one layout, which puts points of the world on the canvas of the marks, from its middle.</summary>
    /// <param name="CanvasPerPixel">Canvas units to a pixel of the screen.</param>
    private readonly record struct View(ScreenProjection Projection, Vector2 CanvasPerPixel, Vector3 Forward, float ZoomRate)
    {
        public Vector2 At(Vector3 point) => (Projection.ToScreen(point).AsVector2() - Projection.PixelSize / 2) * CanvasPerPixel;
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

        public Outline Ground => GroundOutline ??= Outline.Around(Floor);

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
            var (box, body) = mark.View is { } building ? (building.Box, building.Body) : default;
            Readings.Add(new Reading(mark, mark.Owner.Rect.LocalRect, box, body));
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
        var (badgeScale, columnScale) = (float.Lerp(1, FarthestBadge, view.ZoomRate), float.Lerp(1, FarthestColumn, view.ZoomRate));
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
        Span<Vector2> corners = stackalloc Vector2[12];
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
                (lot.Outline, lot.GroundOutline, lot.SolidOutline) = (default, null, null);
                if (lot.IsNear)
                {
                    for (var i = 0; i < corners.Length; i++)
                        corners[i] = view.At(i < 4 ? Outline.Corner(reading.Box, i) : Outline.Corner(reading.Body, i - 4));
                    lot.Outline = Outline.Around(corners);
                    corners[..4].CopyTo(lot.Floor);
                    var solid = reading.Mark.SolidHeight;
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
}
