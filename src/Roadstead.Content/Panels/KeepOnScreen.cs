using System.Runtime.InteropServices;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Panels;

/// <summary>
/// Moves a pinned part of an anchored panel as little as it takes to stand wholly on the screen and clear of the HUD. A part
/// that steps aside, a mark of the city, also keeps clear of the other marks: once a frame they all take their places in
/// turn, those of the buildings nearest to the camera first, so that each mark stands by its own building and the marks of a
/// building behind move aside from those in front rather than the other way round. A mark whose anchor has left the screen
/// goes with it, rather than pin itself to the edge over the HUD. A frame in which nothing moved places nothing, and one in
/// which a whole city's marks come up at once places as many as its share allows, the rest in the frames after it.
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

    /// <summary>How many times a search that found its answer beyond the area that it looked at is made again, twice as wide.</summary>
    private const int Widenings = 3;

    /// <summary>The marks that are shown, in the order in which they last took their places.</summary>
    private static readonly List<KeepOnScreen> Marks = [];

    /// <summary>Where the marks that took their places stand this frame, in their layer's units.</summary>
    private static readonly List<Rect> Taken = [];

    /// <summary>The side of a cell of the grids, in the layer's units: about a mark's width.</summary>
    private const float CellSide = 64;

    /// <summary>The most cells that a grid has along either side.</summary>
    private const int MostCells = 64;

    /// <summary>Fewer obstacles than this are asked one by one: finding them in their grid would cost more.</summary>
    private const int FewObstacles = 24;

    /// <summary>The places in <see cref="Taken"/> by where they lie on the screen, so that a mark asks only those around it.</summary>
    private static readonly RectGrid TakenGrid = new();

    /// <summary>The obstacles of one search by where they lie, while they are many.</summary>
    private static readonly RectGrid NearGrid = new();

    /// <summary>The shown parts of the HUD with a margin around them, in the units of the layer that they were worked out for.</summary>
    private static readonly List<Rect> Hud = [], HudBefore = [];

    /// <summary>Scratch for one part's search, kept so that a frame allocates nothing however many parts there are.</summary>
    private static readonly List<Rect> Near = [];
    private static readonly List<float> Xs = [], Ys = [];

    /// <summary>Scratch for a search: each obstacle's nearest place, and the obstacles in that order.</summary>
    private static float[] _nearest = [];
    private static int[] _byNearest = [];

    private static long _frame = -1, _laidOut = -1;

    /// <summary>The obstacle in <see cref="Near"/> that was last found in the way.</summary>
    private static int _blocker;
    private static UiRect? _hudLayer;

    /// <summary>Set when a mark came or went, which the next frame lays out whether or not anything moved.</summary>
    private static bool _marksChanged;

    /// <summary>
    /// How many places the marks of one frame may ask whether they are clear before the marks that have yet to show wait,
    /// hidden, for the next frame: where a whole city's marks appear at once, their searches would otherwise stall that frame.
    /// Those that show stay where they stand meanwhile, so the marks come up over a few frames in the order of their places.
    /// About a millisecond's work.
    /// </summary>
    public static int AskedPerFrame { get; set; } = 6000;

    /// <summary>How many places this frame's marks have asked whether they are clear.</summary>
    private static int _asked;

    /// <summary>Whether the mark has taken a place since it was last switched on.</summary>
    private bool _isPlaced;

    private Vector2 _rest;

    /// <summary>Hides a mark that has gone off the screen with its building, so that the interface spends nothing on drawing it.</summary>
    private Fader? _fader;

    /// <summary>What this mark was last placed from: its anchor, its size and the screen.</summary>
    private (Vector2 Anchor, Rect Box, Rect Screen) _placedFrom;

    /// <summary>Where the mark stood from its resting place when it was last placed: it stays there while that is clear.</summary>
    private Vector2 _offset;

    /// <summary>How far its building stands from the camera, for the order of the marks.</summary>
    private float _depth;

    public bool StepsAside;

    /// <summary>Of one building's marks, the one of lower rank takes its place first.</summary>
    public int Rank;

    /// <summary>A tail pinned to the part's top, which slides along it towards the anchor, and hides once the part is not below.</summary>
    public UiRect? Tail;

    protected override void OnWake()
    {
        _rest = Owner.Rect.AnchoredPosition;
        if (StepsAside)
            _fader = Owner.GetOrAdd<Fader>();
    }

    protected override void OnEnable()
    {
        if (!StepsAside)
            return;

        Marks.Add(this);
        (_marksChanged, _placedFrom, _isPlaced) = (true, default, false);
    }

    protected override void OnDisable()
    {
        if (StepsAside)
            _marksChanged = Marks.Remove(this) | _marksChanged;
    }

    protected override void OnLateUpdate()
    {
        if (!StepsAside)
            PlaceAlone();
        else if (_laidOut != Clock.Frame)
            LayOutMarks();
    }

    /// <summary>Places a part that minds only the screen and the HUD, following its anchor a little way beyond the edge.</summary>
    private void PlaceAlone()
    {
        if (Owner.Parent is not { Parent: { } layer } root)
            return;

        var (area, screen) = (Owner.Rect, layer.Rect.LocalRect);
        var margin = new Vector2(Theme.Gap);
        BeginFrame(layer.Rect, margin);
        var anchor = Vector2.Clamp(root.LocalPosition.AsVector2(), screen.Min - new Vector2(Reach), screen.Max + new Vector2(Reach));
        var box = area.LocalRect;
        var (least, most) = (screen.Min + margin - box.Min, screen.Max - margin - box.Max);
        var place = Choose(anchor + _rest, box, least, most, nearby: false, anchor + _rest);
        area.AnchoredPosition = place - anchor;
        if (Tail is { } tail)
            PointAt(tail, anchor - place, box);
    }

    /// <summary>Lets every shown mark take its place in turn, unless nothing that decides the places has changed.</summary>
    private static void LayOutMarks()
    {
        _laidOut = Clock.Frame;
        var hasMoved = _marksChanged;
        foreach (var mark in Marks)
            hasMoved |= mark.ReadPlace();
        if (!hasMoved && CollectionsMarshal.AsSpan(Hud).SequenceEqual(CollectionsMarshal.AsSpan(HudBefore)))
            return;

        _marksChanged = false;
        HudBefore.Clear();
        HudBefore.AddRange(Hud);
        SortByDepth();
        Taken.Clear();
        ClearGrid();
        _asked = 0;
        foreach (var mark in Marks)
            mark.TakePlace();
    }

    /// <summary>Empties the grid of the places taken, laid over the screen of the marks that are shown.</summary>
    private static void ClearGrid()
    {
        var screen = Marks.Count > 0 ? Marks[0]._placedFrom.Screen : default;
        TakenGrid.Clear(screen, new Vector2(CellSide), MostCells);
    }

    /// <summary>Notes where a mark stands, with a narrow gap around it that the next marks leave free.</summary>
    private static void AddTaken(Vector2 place, Rect box)
    {
        var gap = new Vector2(Theme.Tight);
        var taken = Rect.Between(place + box.Min - gap, place + box.Max + gap);
        Taken.Add(taken);
        TakenGrid.Add(taken);
    }

    /// <summary>Notes what the place depends on, and says whether any of it changed since the mark was last placed.</summary>
    private bool ReadPlace()
    {
        if (Owner.Parent is not { Parent: { } layer } root)
            return false;

        BeginFrame(layer.Rect, new Vector2(Theme.Gap));
        var from = (root.LocalPosition.AsVector2(), Owner.Rect.LocalRect, layer.Rect.LocalRect);
        if (from == _placedFrom)
            return false;

        _placedFrom = from;
        _depth = SceneUIManager.Instance.FollowMap.TryGetValue(root, out var follow) && follow is { Target: { } target, FollowCamera: { } eye }
            ? Vector3.Dot(target.Position, eye.Owner.Forward)
            : float.MaxValue;
        return true;
    }

    /// <summary>An insertion sort, which costs next to nothing on the order of the last frame, and allocates nothing.</summary>
    private static void SortByDepth()
    {
        for (var i = 1; i < Marks.Count; i++)
        {
            var mark = Marks[i];
            var j = i - 1;
            for (; j >= 0 && IsBefore(mark, Marks[j]); j--)
                Marks[j + 1] = Marks[j];
            Marks[j + 1] = mark;
        }

        static bool IsBefore(KeepOnScreen one, KeepOnScreen other) =>
            one._depth < other._depth || (one._depth == other._depth && one.Rank < other.Rank);
    }

    private void TakePlace()
    {
        var (at, box, screen) = _placedFrom;
        var area = Owner.Rect;
        if (!Owner.IsActive)
            return;

        // A mark whose building has gone off the screen goes with it, wholly beyond the edge that it crossed.
        if (!screen.Contains(at))
        {
            var (rest, beyond) = (at + _rest, Theme.Tight);
            var x = at.X < screen.Min.X ? Math.Min(rest.X, screen.Min.X - box.Max.X - beyond)
                : at.X >= screen.Max.X ? Math.Max(rest.X, screen.Max.X - box.Min.X + beyond) : rest.X;
            var y = at.Y < screen.Min.Y ? Math.Min(rest.Y, screen.Min.Y - box.Max.Y - beyond)
                : at.Y >= screen.Max.Y ? Math.Max(rest.Y, screen.Max.Y - box.Min.Y + beyond) : rest.Y;
            area.AnchoredPosition = new Vector2(x, y) - at;
            Show(false);
            return;
        }

        // Past the frame's share a mark waits for the next frame: one that shows holds its place, and the others keep clear of it.
        if (_asked >= AskedPerFrame)
        {
            _marksChanged = true;
            if (_isPlaced)
                AddTaken(at + area.AnchoredPosition, box);
            else
                Show(false);
            return;
        }

        Show(true);
        _isPlaced = true;

        var margin = new Vector2(Theme.Gap);
        var (least, most) = (screen.Min + margin - box.Min, screen.Max - margin - box.Max);
        var place = Choose(at + _rest, box, least, most, nearby: true, at + _rest + _offset);
        (area.AnchoredPosition, _offset) = (place - at, place - at - _rest);
        AddTaken(place, box);
    }

    private void Show(bool isShown)
    {
        if (_fader is { } fader && fader.Alpha > 0 != isShown)
            fader.Alpha = isShown ? 1 : 0;
    }

    /// <summary>Forgets the last frame's parts, and reads the HUD once a frame rather than once a part.</summary>
    private static void BeginFrame(UiRect layer, Vector2 margin)
    {
        if (_frame == Clock.Frame && _hudLayer == layer)
            return;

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
    /// The nearest place to the resting one that lies within the bounds and overlaps nothing, or the place where the part stood
    /// before while that is clear, so that marks hold still as the view moves. Only the obstacles around the resting place are
    /// asked, which is enough when the answer lies among them; where marks crowd and it lies farther off, the search is made
    /// again over a wider area, a few times at most.
    /// </summary>
    private static Vector2 Choose(Vector2 rest, Rect box, Vector2 least, Vector2 most, bool nearby, Vector2 before)
    {
        var start = Vector2.Clamp(rest, least, Vector2.Max(least, most));
        var best = start;
        for (var (reach, round) = (Neighbourhood, 0); round <= Widenings; (reach, round) = (reach * 2, round + 1))
        {
            var around = Rect.Between(start + box.Min - reach * box.Size, start + box.Max + reach * box.Size);
            Near.Clear();
            Gather(Hud, around);
            if (nearby)
                GatherTaken(around);
            IndexNear(around, box.Size);
            if (IsClear(start, box))
                return start;
            if (round == 0 && before != start && Vector2.Clamp(before, least, most) == before && IsClearOfAll(before, box, nearby))
                return before;

            best = Search(rest, start, box, least, most);
            if (IsWithin(best, box, around))
                return best;
        }

        return best;
    }

    /// <summary>Whether a place overlaps neither the HUD nor, if it keeps clear of them, any mark placed before it.</summary>
    private static bool IsClearOfAll(Vector2 place, Rect box, bool nearby)
    {
        var rect = Rect.Between(place + box.Min, place + box.Max);
        foreach (var part in Hud)
        {
            if (Overlaps(part, rect))
                return false;
        }

        if (nearby)
        {
            foreach (var taken in TakenGrid.Find(rect))
            {
                if (Overlaps(Taken[taken], rect))
                    return false;
            }
        }

        return true;
    }

    private static bool IsWithin(Vector2 place, Rect box, Rect area) =>
        place.X + box.Min.X >= area.Min.X && place.Y + box.Min.Y >= area.Min.Y && place.X + box.Max.X <= area.Max.X
        && place.Y + box.Max.Y <= area.Max.Y;

    /// <summary>
    /// The nearest clear place just beside an obstacle, straight across or past its corner; failing that, the nearest clear
    /// crossing of any two obstacles' sides; failing that, the start. Of places equally near, the one of the obstacle gathered
    /// first wins. The obstacles are gone through from the one whose nearest place within the bounds is nearest, and only
    /// until the rest lie farther than the best clear place found, so that a crowded search asks few places whether they are
    /// clear: where a whole city's marks appear at once, that asking cost more than the rest of the layout.
    /// </summary>
    private static Vector2 Search(Vector2 rest, Vector2 start, Rect box, Vector2 least, Vector2 most)
    {
        var count = Near.Count;
        if (_nearest.Length < count)
            (_nearest, _byNearest) = (new float[count * 2], new int[count * 2]);
        for (var i = 0; i < count; i++)
        {
            var nearest = float.PositiveInfinity;
            foreach (var place in Beside(Near[i], start, box))
            {
                if (place != start && Vector2.Clamp(place, least, most) == place)
                    nearest = Math.Min(nearest, Vector2.DistanceSquared(place, rest));
            }

            (_nearest[i], _byNearest[i]) = (nearest, i);
        }

        var nearests = _nearest.AsSpan(0, count);
        var order = _byNearest.AsSpan(0, count);
        nearests.Sort(order);
        var (best, bestDistance, bestRank) = (start, float.PositiveInfinity, int.MaxValue);
        for (var k = 0; k < count && nearests[k] <= bestDistance; k++)
        {
            var obstacle = order[k];
            var places = Beside(Near[obstacle], start, box);
            for (var p = 0; p < Places.Count; p++)
            {
                var (place, rank) = (places[p], obstacle * Places.Count + p);
                var distance = Vector2.DistanceSquared(place, rest);
                if ((distance < bestDistance || (distance == bestDistance && rank < bestRank))
                    && place != start && Vector2.Clamp(place, least, most) == place && IsClear(place, box))
                {
                    (best, bestDistance, bestRank) = (place, distance, rank);
                }
            }
        }

        return float.IsPositiveInfinity(bestDistance) ? Crossings(rest, start, box, least, most) : best;
    }

    /// <summary>The places just beside an obstacle, straight across or past its corner, column by column from the left.</summary>
    private static Places Beside(Rect obstacle, Vector2 start, Rect box)
    {
        var (left, right) = (obstacle.Min.X - box.Max.X, obstacle.Max.X - box.Min.X);
        var (below, above) = (obstacle.Min.Y - box.Max.Y, obstacle.Max.Y - box.Min.Y);
        var places = new Places();
        ReadOnlySpan<float> xs = [left, start.X, right];
        ReadOnlySpan<float> ys = [below, start.Y, above];
        for (var i = 0; i < Places.Count; i++)
            places[i] = new Vector2(xs[i / 3], ys[i % 3]);
        return places;
    }

    [System.Runtime.CompilerServices.InlineArray(Count)]
    private struct Places
    {
        public const int Count = 9;

        private Vector2 _first;
    }

    /// <summary>The nearest clear place among the crossings of the obstacles' sides, tried from the nearest outwards; the start if none is.</summary>
    private static Vector2 Crossings(Vector2 rest, Vector2 start, Rect box, Vector2 least, Vector2 most)
    {
        Xs.Clear();
        Ys.Clear();
        Xs.Add(start.X - rest.X);
        Ys.Add(start.Y - rest.Y);
        foreach (var obstacle in Near)
        {
            AddWithin(Xs, obstacle.Min.X - box.Max.X, least.X, most.X, rest.X);
            AddWithin(Xs, obstacle.Max.X - box.Min.X, least.X, most.X, rest.X);
            AddWithin(Ys, obstacle.Min.Y - box.Max.Y, least.Y, most.Y, rest.Y);
            AddWithin(Ys, obstacle.Max.Y - box.Min.Y, least.Y, most.Y, rest.Y);
        }

        SortByLength(Xs);
        SortByLength(Ys);
        var (best, bestDistance) = (start, float.PositiveInfinity);
        foreach (var dx in Xs)
        {
            if (dx * dx >= bestDistance)
                break;

            foreach (var dy in Ys)
            {
                var distance = dx * dx + dy * dy;
                if (distance >= bestDistance)
                    break;

                var place = rest + new Vector2(dx, dy);
                if (IsClear(place, box))
                    (best, bestDistance) = (place, distance);
            }
        }

        return best;
    }

    private static void Gather(List<Rect> obstacles, Rect around)
    {
        foreach (var obstacle in obstacles)
        {
            if (Overlaps(obstacle, around))
                Near.Add(obstacle);
        }
    }

    private static void GatherTaken(Rect around)
    {
        foreach (var taken in TakenGrid.Find(around))
        {
            if (Overlaps(Taken[taken], around))
                Near.Add(Taken[taken]);
        }
    }

    /// <summary>Adds a place within the bounds, as its offset from the resting place.</summary>
    private static void AddWithin(List<float> offsets, float value, float least, float most, float rest)
    {
        if (value >= least && value <= most)
            offsets.Add(value - rest);
    }

    private static void SortByLength(List<float> offsets)
    {
        for (var i = 1; i < offsets.Count; i++)
        {
            var offset = offsets[i];
            var j = i - 1;
            for (; j >= 0 && Math.Abs(offsets[j]) > Math.Abs(offset); j--)
                offsets[j + 1] = offsets[j];
            offsets[j + 1] = offset;
        }
    }

    /// <summary>Lays the obstacles of a search out on a grid over the area that it looks at, in cells of about the part's size.</summary>
    private static void IndexNear(Rect around, Vector2 size)
    {
        if (Near.Count < FewObstacles)
            return;
        NearGrid.Clear(around, Vector2.Max(size, new Vector2(CellSide / 4)), MostCells);
        foreach (var obstacle in Near)
            NearGrid.Add(obstacle);
    }

    /// <summary>Whether a place overlaps nothing. The obstacle in the way last time is asked first: neighbouring places often share it.</summary>
    private static bool IsClear(Vector2 place, Rect box)
    {
        var rect = Rect.Between(place + box.Min, place + box.Max);
        _asked++;
        if (_blocker < Near.Count && Overlaps(Near[_blocker], rect))
            return false;

        if (Near.Count >= FewObstacles)
        {
            var overlap = NearGrid.FindOverlap(rect, Near);
            if (overlap < 0)
                return true;
            _blocker = overlap;
            return false;
        }

        for (var i = 0; i < Near.Count; i++)
        {
            if (Overlaps(Near[i], rect))
            {
                _blocker = i;
                return false;
            }
        }

        return true;
    }

    private static bool Overlaps(Rect one, Rect other) => RectGrid.Overlap(one, other);

    private static void PointAt(UiRect tail, Vector2 anchor, Rect box)
    {
        var reach = Math.Max(0, box.Width / 2 - Theme.WindowRadius - tail.Size.X / 2);
        tail.AnchoredPosition = tail.AnchoredPosition with { X = Math.Clamp(anchor.X - box.Center.X, -reach, reach) };
        var isBelow = anchor.Y > box.Max.Y;
        if (tail.Owner.IsActiveSelf != isBelow)
            tail.Owner.SetActive(isBelow);
    }
}
