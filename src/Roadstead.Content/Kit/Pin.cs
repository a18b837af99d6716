namespace Roadstead.Content;

/// <summary>A place in a rectangle, row by row from the bottom left.</summary>
public enum Pin
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}
