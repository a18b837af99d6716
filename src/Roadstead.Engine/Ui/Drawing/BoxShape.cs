namespace Roadstead.Engine.Ui;

/// <summary>The smallest picture of a rounded rectangle that can be stretched to any size by its middle. All in pixels.</summary>
internal readonly record struct BoxShape(int Radius, Corners Corners, int Outline, int Softness)
{
    private const int Middle = 2;

    /// <summary>How far the picture reaches beyond the rectangle.</summary>
    public int Margin => Softness + 1;

    /// <summary>The width of the unstretched border. Its last pixel is like the middle, which filtering blends it into.</summary>
    public int Cap => Margin + Math.Max(Radius, Math.Max(Outline, Softness)) + 1;

    public int Side => 2 * Cap + Middle;

    /// <summary>How much of a pixel, counted from the top left, the shape covers.</summary>
    public float Coverage(int x, int y)
    {
        var point = new Vector2(x + 0.5f, y + 0.5f) - new Vector2(Side / 2f);
        var corner = point.Y < 0
            ? point.X < 0 ? Corners.TopLeft : Corners.TopRight
            : point.X < 0 ? Corners.BottomLeft : Corners.BottomRight;
        var radius = (Corners & corner) != 0 ? Radius : 0;
        var beyond = Vector2.Abs(point) - new Vector2(Side / 2f - Margin - radius);
        var distance = Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
        return Inside(distance) - (Outline > 0 ? Inside(distance + Outline) : 0);
    }

    private float Inside(float distance)
    {
        var share = Math.Clamp(0.5f - distance / Math.Max(1, 2 * Softness), 0, 1);
        return Softness > 0 ? share * share * (3 - 2 * share) : share;
    }
}
