namespace Roadstead.Engine.Ui;

/// <summary>A value in a range, shown from left to right. One that no pointer can reach is a progress bar.</summary>
public class Slider : Control, IDragTarget
{
    /// <summary>Stretched from its parent's left edge as far as the value reaches.</summary>
    public UiRect? Fill;

    /// <summary>Moved across its parent, whose width is the range of the pointer too.</summary>
    public UiRect? Handle;

    private float _value;

    public Signal<float> Changed { get; } = new();

    public float Value
    {
        get => _value;
        set => Move(value, report: true);
    }

    /// <summary>May exceed <see cref="Max"/> for a moment, while a range is set one end at a time.</summary>
    public float Min { get; set => SetRange(ref field, value); }

    public float Max { get; set => SetRange(ref field, value); } = 1;

    public bool WholeNumbers { get; set => SetRange(ref field, value); }

    /// <summary>
    /// The value at the track's left end, if not <see cref="Min"/>. A count that may not fall below 1 is still shown as a
    /// share of the most, so that all of it fills the track.
    /// </summary>
    public float? TrackStart { get; set => SetRange(ref field, value); }

    /// <summary>The value as a part of the track, from 0 to 1.</summary>
    public float Fraction
    {
        get => Max > Start ? Math.Clamp((_value - Start) / (Max - Start), 0, 1) : 0;
        set => Value = float.Lerp(Start, Max, Math.Clamp(value, 0, 1));
    }

    private float Start => TrackStart ?? Min;

    bool IDragTarget.DragsAtOnce => true;

    public void SetSilently(float value) => Move(value, report: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Owner.Parent?.Rect ?? Rect;
        if (Interactable && track.Size.X > 0)
            Fraction = (track.ScreenToLocal(pointer.Position).X - track.LocalRect.X) / track.Size.X;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void SetRange<T>(ref T field, T value)
    {
        field = value;
        Move(_value, report: true);
    }

    private void Move(float value, bool report)
    {
        if (WholeNumbers)
            value = MathF.Round(value);
        value = float.IsNaN(value) ? Min : Math.Max(Min, Math.Min(value, Max));

        var changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && report)
            Changed.Invoke(value);
    }

    private void ShowValue()
    {
        if (Fill is not null)
            Fill.AnchorMax = Fill.AnchorMax with { X = Fraction };
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = Fraction };
            Handle.AnchorMax = Handle.AnchorMax with { X = Fraction };
        }
    }
}
