using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>
/// Stands a speech box where it hides neither its step's target nor anything that the player reads: the HUD's figures and
/// buttons, and the words, pictures and controls of the windows under it. It rests at the foot of the screen, else at the top
/// under the HUD, else in a corner. Where only the portrait that stands out of it is in the way, the portrait shrinks into the
/// box; where a window leaves room only at its sides, the box narrows and drops its portrait. It never moves far into the
/// middle, where the camera puts whatever the step talks about. Both share their parent's coordinates.
/// </summary>
public sealed class KeepClearOf : Component
{
    /// <summary>Real seconds between looks at what lies under the box: windows move while they open, and figures change.</summary>
    private const float LookSeconds = 0.2f;

    /// <summary>Fits beside a medium window in the reference canvas.</summary>
    private const float NarrowWidth = (1280 - Theme.MediumWindow) / 2 - 2 * Theme.Wide;

    /// <summary>Pictures larger than this are backgrounds, not something to read.</summary>
    private const float LargestIcon = 160;

    /// <summary>How far from its resting place the box may be pushed, as a share of the screen's height.</summary>
    private const float SlideShare = 0.2f;

    /// <summary>Room for the frame around the target and for the hand, which reaches out below it to the right.</summary>
    private static readonly Insets TargetClearance = new(Theme.Wide, Theme.Wide, 80, 72);

    /// <summary>Where the box rests against the screen's edges.</summary>
    private static readonly Vector2 Inset = new(Theme.Wide, Theme.Margin);

    /// <summary>How the box is laid out, from the fullest to the most modest.</summary>
    private enum Shape
    {
        /// <summary>Its full width, the portrait standing out above it.</summary>
        Full,

        /// <summary>Its full width, the portrait shrunk to stand within it.</summary>
        Low,

        /// <summary>Narrow enough to stand beside a window, without the portrait.</summary>
        Narrow,
    }

    public UiRect Target = null!;

    /// <summary>More of the step window to keep clear, such as its skip button.</summary>
    public List<UiRect> Avoid = [];

    /// <summary>Stands on the box's lower edge. Shrunk while the box is low, hidden while it is narrow.</summary>
    public SceneObject? Portrait;

    /// <summary>The portrait's scale while the box is low, which keeps it within the box's least height.</summary>
    public float LowPortraitScale = 1;

    public float Width;
    public Insets Padding;
    public Insets LowPadding;
    public Insets NarrowPadding;

    private readonly List<Rect> _readable = [];
    private float _lookedAt = float.NegativeInfinity;
    private Shape _shape;

    /// <summary>The last measured height of the box in each shape; a guess until it has been laid out that way.</summary>
    private readonly float[] _heights = new float[3];

    /// <summary>What the box keeps clear of, in its parent's units from the bottom left, as of the last look.</summary>
    public IReadOnlyList<Rect> Readable => _readable;

    protected override void OnEnable() => _lookedAt = float.NegativeInfinity;

    protected override void OnLateUpdate()
    {
        var parent = Owner.Parent!.Rect;
        var screen = parent.Size;
        _heights[(int)_shape] = Owner.Rect.Size.Y;

        if (Clock.RealTime - _lookedAt >= LookSeconds)
        {
            _lookedAt = Clock.RealTime;
            LookAround(parent);
        }

        var target = TargetArea(screen);
        var (place, shape) = Choose(screen, target);
        if (shape != _shape)
            Reshape(shape);
        Owner.Rect.AnchoredPosition = new Vector2(place.Center.X - screen.X / 2, place.Y);
    }

    private Rect TargetArea(Vector2 screen)
    {
        var centre = Target.Owner.LocalPosition.AsVector2() + screen / 2;
        var (min, max) = (centre - Target.Size / 2, centre + Target.Size / 2);
        var clearance = TargetClearance;
        return Rect.Between(min - new Vector2(clearance.Left, clearance.Bottom), max + new Vector2(clearance.Right, clearance.Top));
    }

    /// <summary>The first place that hides nothing, or else the one that hides least and never the target.</summary>
    private (Rect Place, Shape Shape) Choose(Vector2 screen, Rect target)
    {
        var height = Owner.Rect.Size.Y;
        var full = new Vector2(Width, Measured(Shape.Full, height) + PortraitOverhang(Measured(Shape.Full, height)));
        var low = new Vector2(Width, Measured(Shape.Low, height));
        var narrow = new Vector2(NarrowWidth, Measured(Shape.Narrow, 2 * full.Y));
        var limit = screen.Y * SlideShare;
        (Rect, Shape)? best = null;
        var leastHidden = float.PositiveInfinity;
        foreach (var (rest, shape, goesUp) in Candidates(screen, full, Portrait is null ? null : low, narrow))
        {
            if (Slide(rest, goesUp, limit, screen, target) is { } place)
                return (place, shape);

            var hidden = Hidden(rest, target);
            if (hidden < leastHidden)
                (best, leastHidden) = ((rest, shape), hidden);
        }

        return best ?? (new Rect((screen.X - full.X) / 2, Inset.Y, full.X, full.Y), Shape.Full);
    }

    private float Measured(Shape shape, float guess) => _heights[(int)shape] is > 0 and var height ? height : guess;

    /// <summary>How far the portrait at its full size stands out above the box of the given height, whatever the box's shape now.</summary>
    private float PortraitOverhang(float boxHeight)
    {
        if (Portrait is null || Portrait.Rect.Size.Y <= 0)
            return 0;

        var top = Portrait.LocalPosition.Y + Portrait.Rect.LocalRect.Max.Y;
        return Math.Max(0, top - (Owner.Rect.LocalRect.Min.Y + boxHeight));
    }

    /// <summary>The places in the order tried, each shape in turn; a box without a portrait has no low shape.</summary>
    private static IEnumerable<(Rect Place, Shape Shape, bool GoesUp)> Candidates(
        Vector2 screen, Vector2 full, Vector2? low, Vector2 narrow)
    {
        var shapes = low is { } lowSize
            ? new[] { (full, Shape.Full), (lowSize, Shape.Low), (narrow, Shape.Narrow) }
            : [(full, Shape.Full), (narrow, Shape.Narrow)];
        foreach (var (size, shape) in shapes)
        {
            var (bottom, top) = (Inset.Y, screen.Y - Inset.Y - size.Y);
            var (left, middle, right) = (Inset.X, (screen.X - size.X) / 2, screen.X - Inset.X - size.X);
            var places = shape == Shape.Narrow
                ? new[] { (left, top, false), (right, top, false), (left, bottom, true), (right, bottom, true) }
                : [(middle, bottom, true), (middle, top, false), (left, bottom, true), (right, bottom, true), (left, top, false), (right, top, false)];
            foreach (var (x, y, goesUp) in places)
                yield return (new Rect(x, y, size.X, size.Y), shape, goesUp);
        }
    }

    /// <summary>Pushes the box past whatever it covers, towards the middle, until it covers nothing or has gone too far.</summary>
    private Rect? Slide(Rect rest, bool goesUp, float limit, Vector2 screen, Rect target)
    {
        var place = rest;
        while (place.X >= 0 && place.Max.X <= screen.X && place.Y >= 0 && place.Max.Y <= screen.Y && Math.Abs(place.Y - rest.Y) <= limit)
        {
            var covered = _readable.Append(target).Where(item => Overlap(item, place) > 0).ToList();
            if (covered.Count == 0)
                return place;

            place = place with
            {
                Y = goesUp ? covered.Max(item => item.Max.Y) + Theme.Gap : covered.Min(item => item.Y) - Theme.Gap - place.Height,
            };
        }

        return null;
    }

    private float Hidden(Rect place, Rect target) =>
        Overlap(target, place) > 0 ? float.PositiveInfinity : _readable.Sum(item => Overlap(item, place));

    private static float Overlap(Rect a, Rect b) => a.Intersect(b) is { Width: > 0, Height: > 0 } both ? both.Width * both.Height : 0;

    private void Reshape(Shape shape)
    {
        _shape = shape;
        Owner.Rect.Width(shape == Shape.Narrow ? NarrowWidth : Width).Padded(shape switch
        {
            Shape.Full => Padding,
            Shape.Low => LowPadding,
            _ => NarrowPadding,
        });
        if (Portrait is null)
            return;

        Portrait.SetActive(shape != Shape.Narrow);
        Portrait.LocalScale = new Vector3(shape == Shape.Low ? LowPortraitScale : 1);
    }

    /// <summary>Gathers the shown words, icons and controls of the HUD and the windows, clipped as they are drawn.</summary>
    private void LookAround(UiRect parent)
    {
        _readable.Clear();
        var area = parent.ScreenRect;
        var scale = area.Width / Math.Max(parent.Size.X, 1);
        var windows = WinManager.InstanceWin;
        foreach (var layer in new[] { windows.GameGui, windows.Window, windows.Overlay, windows.Popup })
        {
            if (layer.IsActive)
                Gather(layer, area, area, scale);
        }

        foreach (var rect in Avoid)
        {
            if (rect.IsAlive() && rect.Owner.IsActive)
                Add(rect.ScreenRect, area, area, scale);
        }
    }

    private void Gather(SceneObject item, Rect clip, Rect area, float scale)
    {
        var rect = item.Get<UiRect>();
        if (rect is not null && item.Get<Clipper>() is not null)
            clip = clip.Intersect(rect.ScreenRect);
        if (clip is not { Width: > 0, Height: > 0 })
            return;

        if (item.Get<Label>() is { Text.Length: > 0 } label)
            Add(Rect.Between(label.Rect.LocalToScreen(label.TextArea.Min), label.Rect.LocalToScreen(label.TextArea.Max)), clip, area, scale);
        else if (rect is not null && IsReadable(item, rect, scale, area))
            Add(rect.ScreenRect, clip, area, scale);

        foreach (var child in item)
        {
            if (child.IsActive)
                Gather(child, clip, area, scale);
        }
    }

    /// <summary>A control, or an icon; not a backdrop that covers the screen, nor the paper of a window.</summary>
    private static bool IsReadable(SceneObject item, UiRect rect, float scale, Rect area)
    {
        var size = rect.ScreenRect.Size / scale;
        if (item.Get<Control>() is not null)
            return rect.ScreenRect.Width * rect.ScreenRect.Height < area.Width * area.Height / 4;
        return item.Get<Picture>() is { Sprite: not null } && size.X <= LargestIcon && size.Y <= LargestIcon;
    }

    private void Add(Rect screenRect, Rect clip, Rect area, float scale)
    {
        if (screenRect.Intersect(clip) is { Width: > 0, Height: > 0 } shown)
            _readable.Add(new Rect((shown.Min - area.Min) / scale, shown.Size / scale));
    }
}
