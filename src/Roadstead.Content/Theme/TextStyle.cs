namespace Roadstead.Content;

/// <summary>How a piece of text is set.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color, Color? Rim = null)
{
    public static TextStyle Display => new(36, FontWeight.Bold, Theme.Ink);

    public static TextStyle Title => new(24, FontWeight.Bold, Theme.Ink);

    public static TextStyle Heading => new(18, FontWeight.Bold, Theme.Ink);

    public static TextStyle Body => new(16, FontWeight.Medium, Theme.Ink);

    /// <summary>Numbers and names within body text.</summary>
    public static TextStyle Strong => new(16, FontWeight.SemiBold, Theme.Ink);

    /// <summary>Descriptions and hints.</summary>
    public static TextStyle Caption => new(Theme.SmallestText, FontWeight.Medium, Theme.Muted);

    /// <summary>The small heading of a group of rows.</summary>
    public static TextStyle Section => new(Theme.SmallestText, FontWeight.SemiBold, Theme.Muted);

    public static TextStyle Hud => new(17, FontWeight.SemiBold, Color.White);

    public static TextStyle HudSmall => new(Theme.SmallestText, FontWeight.SemiBold, Color.White);

    public static TextStyle HudAccent => HudSmall with { Color = Theme.Action };

    /// <summary>Text that stands straight on the city or on a picture.</summary>
    public static TextStyle OnWorld => new(16, FontWeight.Bold, Color.White, Theme.Ink);
}
