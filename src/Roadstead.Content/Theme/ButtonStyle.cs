namespace Roadstead.Content;

/// <summary>The colours of a button.</summary>
/// <param name="Lip">The edge under the face, which makes it look raised; null for a flat button.</param>
/// <param name="Text">The colour of its text and symbols; null leaves them their own.</param>
public sealed record ButtonStyle(Color Face, Color Hovered, Color Pressed, Color? Lip, Color? Text)
{
    /// <summary>The one main action of a window.</summary>
    public static ButtonStyle Main => Raised(Theme.Action, Color.Hex(0xcf8a14), Theme.Ink);

    public static ButtonStyle Secondary => Raised(Theme.Well, Color.Hex(0xcfc29e), Theme.Ink);

    public static ButtonStyle Good => Raised(Theme.Good, Color.Hex(0x2c7a43), Color.White);

    public static ButtonStyle Danger => Raised(Theme.Short, Color.Hex(0x9a3120), Color.White);

    /// <summary>Over the city.</summary>
    public static ButtonStyle Hud => new(Theme.Hud, Color.Hex(0x354a61, 0.96f), Color.Hex(0x141e29), null, Color.White)
    {
        Disabled = Theme.Hud with { A = 0.55f },
        DisabledText = Theme.Mist,
    };

    /// <summary>Without a face until hovered, on ink.</summary>
    public static ButtonStyle OnInk => Bare(Color.White) with { DisabledText = Theme.Muted };

    /// <summary>Without a face until hovered, on paper.</summary>
    public static ButtonStyle OnPaper => Bare(Theme.Ink) with { DisabledText = Theme.Disabled };

    /// <summary>A whole card that can be clicked.</summary>
    public static ButtonStyle Card => new(Theme.Card, Color.Hex(0xfff6de), Theme.ActionWash, Theme.Well, null) { Disabled = Theme.Well };

    public Color Disabled { get; init; } = Theme.Disabled;

    public Color DisabledText { get; init; } = Theme.Muted;

    private static ButtonStyle Raised(Color face, Color lip, Color text) => new(face, Color.Lerp(face, Color.White, 0.22f), lip, lip, text);

    private static ButtonStyle Bare(Color text) =>
        new(Color.Clear, text with { A = 0.12f }, text with { A = 0.24f }, null, text) { Disabled = Color.Clear };
}
