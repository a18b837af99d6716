namespace Roadstead.Engine.Ui;

/// <summary>Tells the parent's layout how to treat this object.</summary>
public sealed class LayoutItem : UiComponent
{
    /// <summary>A fixed width, in place of the measured one.</summary>
    public float? Width { get; set => SetLayout(ref field, value); }

    /// <summary>A fixed height, in place of the measured one.</summary>
    public float? Height { get; set => SetLayout(ref field, value); }

    public Vector2 MinSize { get; set => SetLayout(ref field, value); }

    /// <summary>This object's share of the room that a stack has left after its other children; 0 takes none.</summary>
    public float Grow { get; set => SetLayout(ref field, value); }

    /// <summary>Leaves the object to its own anchors.</summary>
    public bool Ignore { get; set => SetLayout(ref field, value); }

    internal float? Fixed(Orientation axis) => axis == Orientation.Horizontal ? Width : Height;
}
