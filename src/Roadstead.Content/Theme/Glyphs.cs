/*
 * Holds the symbols as SVG path data, with coordinates from 0 to 24 and y growing downwards.
 * Shapes given a width are open lines or outlines to be stroked; those without one are closed
 * areas.
 */
namespace Roadstead.Content;

/// <summary>The small one-colour drawings of the interface.</summary>
public static class Glyphs
{
    private const float Stroke = 2.8f;

    public static readonly SymbolShape Close = new("M6.5 6.5l11 11M17.5 6.5l-11 11", Stroke);
    public static readonly SymbolShape Check = new("M5 12.5l4.8 4.8L19 7.5", Stroke);
    public static readonly SymbolShape Plus = new("M12 5.5v13M5.5 12h13", Stroke);
    public static readonly SymbolShape Minus = new("M5.5 12h13", Stroke);
    public static readonly SymbolShape Back = new("M14.5 5.5L8 12l6.5 6.5", Stroke);
    public static readonly SymbolShape Next = new("M9.5 5.5L16 12l-6.5 6.5", Stroke);
    public static readonly SymbolShape Up = new("M6 15l6-6 6 6", Stroke);
    public static readonly SymbolShape Down = new("M6 9l6 6 6-6", Stroke);
    public static readonly SymbolShape ArrowRight = new("M5 12h14M13 6l6 6-6 6", Stroke);
    public static readonly SymbolShape ArrowUp = new("M12 19V5M6 11l6-6 6 6", Stroke);
    public static readonly SymbolShape ArrowDown = new("M12 5v14M6 13l6 6 6-6", Stroke);
    /// <summary>
    /// The ring is two half circles, from (3, 12) to (21, 12) and back, because an SVG arc that
    /// ends where it starts draws nothing.
    /// </summary>
    public static readonly SymbolShape Clock = new("M3 12a9 9 0 1 0 18 0a9 9 0 1 0-18 0M12 7v5l3.2 2", 2.2f);
    public static readonly SymbolShape Info = new("M3 12a9 9 0 1 0 18 0a9 9 0 1 0-18 0M12 11.5v5M12 7.7v.1", 2.2f);
    public static readonly SymbolShape Warning = new("M12 3.5L2.5 20h19zM12 10v4M12 17v.1", 2.2f);
    public static readonly SymbolShape FastForward = new("M3 5l9 7-9 7zM12.5 5l9 7-9 7z");

    /// <summary>The tail under a bubble.</summary>
    public static readonly SymbolShape Tail = new("M0 12h24L13.6 22.6q-1.6 1.5-3.2 0z");

    /// <summary>
    /// The second path runs against the first, so it cuts a hole under either SVG fill rule. It
    /// leaves a shackle 2.4 thick, from 7 to 9.4.
    /// </summary>
    public static readonly SymbolShape Lock = new(
        "M7 10V7.5a5 5 0 0 1 10 0V10h.5a2 2 0 0 1 2 2v7.5a2 2 0 0 1-2 2h-11a2 2 0 0 1-2-2V12a2 2 0 0 1 2-2z"
        + "M9.4 10h5.2V7.5a2.6 2.6 0 0 0-5.2 0z");
}
