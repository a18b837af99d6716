namespace Roadstead.Engine.Ui;

/// <summary>Makes its rectangle as large as its label or its layout needs.</summary>
public sealed class SizeToContent : Fitter
{
    public bool Width { get; set => SetLayout(ref field, value); }

    public bool Height { get; set => SetLayout(ref field, value); }

    /// <summary>The size at which growth stops, so that text wraps and lists scroll.</summary>
    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = new(float.PositiveInfinity);

    internal override void Fit(Orientation axis)
    {
        if (axis == Orientation.Horizontal ? Width : Height)
            Rect.Resize(axis, Math.Min(UiLayout.PreferredSize(Owner, axis), MaxSize[(int)axis]));
    }
}
