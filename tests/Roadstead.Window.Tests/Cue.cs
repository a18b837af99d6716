namespace Roadstead.Window.Tests;

/// <summary>A point on the screen and how the screen looked around it in a rehearsal: what a person would wait to see.</summary>
/// <param name="Point">In pixels from the bottom-left corner.</param>
internal sealed record Cue(string Name, Vector2 Point, Texture Picture)
{
    private const int Radius = 24;

    /// <summary>Stocks, timers and bobbing bubbles differ from the rehearsal; a window or a camera on its way differs far more.</summary>
    private const float ShareAllowed = 0.04f;

    private const float ColorTolerance = 0.08f;

    public bool IsOn(Texture screen) =>
        Resembles(screen, Rect.Between(Point - new Vector2(Radius), Point + new Vector2(Radius)))
        && Resembles(screen, new Rect(0, 0, screen.Width, screen.Height));

    private bool Resembles(Texture screen, Rect area)
    {
        var (all, different) = (0, 0);
        for (var y = Math.Max((int)area.Y, 0); y < Math.Min(area.Max.Y, screen.Height); y++)
        {
            var row = screen.Height - 1 - y;
            for (var x = Math.Max((int)area.X, 0); x < Math.Min(area.Max.X, screen.Width); x++, all++)
                different += (screen[x, row].Vector - Picture[x, row].Vector).AsVector3().Length() > ColorTolerance ? 1 : 0;
        }

        return different <= all * ShareAllowed;
    }
}
