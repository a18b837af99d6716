/*
 * Holds four distances and picks, by axis, the one before the content or the sum of both sides.
 */
namespace Roadstead.Engine.Ui;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }

    /// <summary>
    /// Insets(10, 4) puts 10 at the left and right, 4 at the top and bottom.
    /// </summary>
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public static implicit operator Insets(float all) => new(all);

    internal float Before(Orientation axis) => axis == Orientation.Horizontal ? Left : Top;

    internal float Total(Orientation axis) => axis == Orientation.Horizontal ? Left + Right : Top + Bottom;
}
