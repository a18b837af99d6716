namespace Roadstead.Client.Foundation;

/// <summary>The side to which a grid offset mostly points.</summary>
public enum Direction
{
    Unknown,
    Up,
    Down,
    Right,
    Left,
}
