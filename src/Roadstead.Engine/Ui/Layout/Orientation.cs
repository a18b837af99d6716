namespace Roadstead.Engine.Ui;

/// <summary>A direction in the interface; the values index a <see cref="Vector2"/>.</summary>
public enum Orientation
{
    Horizontal,
    Vertical,
}
