using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>
/// Stands a speech box where it hides neither its step's target nor anything that the player reads: the HUD's figures and
/// buttons, and the words, pictures and controls of the windows under it. It rests at the foot of the screen, else at the top
/// under the HUD, else in a corner; where a window leaves room only at its sides, the box narrows and drops its portrait. It
/// never moves far into the middle, where the camera puts whatever the step talks about. Both share their parent's coordinates.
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

    public UiRect Target = null!;

    /// <summary>More of the step window to keep clear, such as its skip button.</summary>
    public List<UiRect> Avoid = [];

    /// <summary>Hidden while the box is narrow.</summary>
    public SceneObject? Portrait;

    public float Width;
    public Insets Padding;
    public Insets NarrowPadding;

    private readonly List<Rect> _readable = [];
    private float _lookedAt = float.NegativeInfinity;
    private bool _isNarrow;

    /// <summary>The last measured heights of the box, wide and narrow; a guess until it has been laid out both ways.</summary>
    private float _wideHeight, _narrowHeight;

    /// <summary>What the box keeps clear of, in its parent's units from the bottom left, as of the last look.</summary>
    public IReadOnlyList<Rect> Readable => _readable;

    protected override void OnEnable() => _lookedAt = float.NegativeInfinity;

    protected override void OnLateUpdate()
    {
        var parent = Owner.Parent!.Rect;
        var (screen, size) = (parent.Size, Owner.Rect.Size);
        if (_isNarrow)
            _narrowHeight = size.Y;
        else
            _wideHeight = size.Y;

        if (Clock.RealTime - _lookedAt >= LookSeconds)
        {
            _lookedAt = Clock.RealTime;
            LookAround(parent);
        }

        var target = TargetArea(screen);
        var (place, isNarrow) = Choose(screen, target);
        if (isNarrow != _isNarrow)
            Narrow(isNarrow);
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
    private (Rect Place, bool IsNarrow) Choose(Vector2 screen, Rect target)
    {
        var wide = new Vector2(Width, (_wideHeight > 0 ? _wideHeight : Owner.Rect.Size.Y) + PortraitOverhang());
        var narrow = new Vector2(NarrowWidth, _narrowHeight > 0 ? _narrowHeight : 2 * wide.Y);
        var limit = screen.Y * SlideShare;
        (Rect, bool)? best = null;
        var leastHidden = float.PositiveInfinity;
        foreach (var (rest, isNarrow, goesUp) in Candidates(screen, wide, narrow))
        {
            if (Slide(rest, goesUp, limit, screen, target) is { } place)
                return (place, isNarrow);

            var hidden = Hidden(rest, target);
            if (hidden < leastHidden)
                (best, leastHidden) = ((rest, isNarrow), hidden);
        }

        return best ?? (new Rect((screen.X - wide.X) / 2, Inset.Y, wide.X, wide.Y), false);
    }

    /// <summary>How far the portrait stands out above the wide box.</summary>
    private float PortraitOverhang()
    {
        if (_isNarrow || Portrait is not { IsActiveSelf: true } || Portrait.Rect.Size.Y <= 0)
            return 0;

        var scale = Owner.Rect.ScreenRect.Height / Math.Max(Owner.Rect.Size.Y, 1);
        return Math.Max(0, (Portrait.Rect.ScreenRect.Max.Y - Owner.Rect.ScreenRect.Max.Y) / scale);
    }

    private static IEnumerable<(Rect Place, bool IsNarrow, bool GoesUp)> Candidates(Vector2 screen, Vector2 wide, Vector2 narrow)
    {
        foreach (var (size, isNarrow) in new[] { (wide, false), (narrow, true) })
        {
            var (bottom, top) = (Inset.Y, screen.Y - Inset.Y - size.Y);
            var (left, middle, right) = (Inset.X, (screen.X - size.X) / 2, screen.X - Inset.X - size.X);
            var places = isNarrow
                ? new[] { (left, top, false), (right, top, false), (left, bottom, true), (right, bottom, true) }
                : [(middle, bottom, true), (middle, top, false), (left, bottom, true), (right, bottom, true), (left, top, false), (right, top, false)];
            foreach (var (x, y, goesUp) in places)
                yield return (new Rect(x, y, size.X, size.Y), isNarrow, goesUp);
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

    private void Narrow(bool isNarrow)
    {
        _isNarrow = isNarrow;
        Owner.Rect.Width(isNarrow ? NarrowWidth : Width).Padded(isNarrow ? NarrowPadding : Padding);
        Portrait?.SetActive(!isNarrow);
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
