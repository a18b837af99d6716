namespace Roadstead.Engine.Ui;

/// <summary>Makes its rectangle as large as its label or its layout needs.</summary>
public sealed class SizeToContent : Fitter
{
    public bool Width { get; set => SetLayout(ref field, value); }

    public bool Height { get; set => SetLayout(ref field, value); }

    /// <summary>The size at which growth stops, so that text wraps and lists scroll.</summary>
    public Vector2 MaxSize { get; set => SetLayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>With a value, growth also stops where it would leave less than this of the parent's width and height free.</summary>
    public Vector2? ParentRoom { get; set => SetLayout(ref field, value); }

    internal override void Fit(Orientation axis)
    {
        if (!(axis == Orientation.Horizontal ? Width : Height))
            return;

        var limit = MaxSize[(int)axis];
        if (ParentRoom is { } room)
            limit = Math.Min(limit, Math.Max(0, Rect.ParentSize[(int)axis] - room[(int)axis]));
        Rect.Resize(axis, Math.Min(UiLayout.PreferredSize(Owner, axis), limit));
    }
}
