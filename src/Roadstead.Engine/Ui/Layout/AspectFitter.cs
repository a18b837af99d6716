namespace Roadstead.Engine.Ui;

public enum AspectMode
{
    None,
    FitInParent,
    CoverParent,
}

/// <summary>Keeps its rectangle at a ratio of width to height, inside or over its parent.</summary>
public sealed class AspectFitter : Fitter
{
    public AspectMode Mode { get; set => SetLayout(ref field, value); }

    public float Ratio { get; set => SetLayout(ref field, value); } = 1;

    internal override void Fit(Orientation axis)
    {
        if (Mode == AspectMode.None || Ratio <= 0 || Owner.Parent is not { } parent)
            return;
        var room = parent.Rect.Size;
        var width = Mode == AspectMode.FitInParent ? Math.Min(room.X, room.Y * Ratio) : Math.Max(room.X, room.Y * Ratio);
        Rect.Resize(Orientation.Horizontal, width);
        Rect.Resize(Orientation.Vertical, width / Ratio);
    }
}
