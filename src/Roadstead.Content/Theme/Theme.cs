namespace Roadstead.Content;

/// <summary>The interface's colours and measures. Measures are in canvas units, on a grid of 8.</summary>
public static class Theme
{
    /// <summary>The gap between things that belong together, such as an icon and its number.</summary>
    public const float Tight = 4;

    public const float Gap = 8;

    /// <summary>The gap between groups, and between the HUD and the edge of the screen.</summary>
    public const float Wide = 16;

    /// <summary>The margin inside a window.</summary>
    public const float Margin = 24;

    /// <summary>The least size of anything that is clicked.</summary>
    public const float Target = 44;

    public const float ButtonHeight = 48;
    public const float TallButtonHeight = 64;
    public const float HeaderHeight = 64;

    public const float SmallIcon = 20;
    public const float Icon = 28;
    public const float LargeIcon = 48;
    public const float Portrait = 96;

    public const float CardRadius = 10;
    public const float ButtonRadius = 12;
    public const float WindowRadius = 16;

    /// <summary>A radius that makes a pill or a circle of anything.</summary>
    public const float Round = 1000;

    public const float NarrowWindow = 480;
    public const float MediumWindow = 640;
    public const float WideWindow = 880;
    public const float FullWindow = 1120;
    public const float SidePanel = 500;

    /// <summary>The height of a window that stays the same size whatever it lists.</summary>
    public const float TallWindow = 600;

    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>The size of the smallest text: captions, the headings of groups of rows and the HUD's small figures.</summary>
    public const float SmallestText = 14;

    /// <summary>The fewest pixels in which the smallest text can still be read at a glance.</summary>
    public const float LeastTextPixels = 9;

    /// <summary>
    /// The smallest window in which every window of the game stays legible. Each is laid out on <see cref="ReferenceSize"/> and
    /// scaled to fit the screen, so in a smaller one the smallest text would be drawn in fewer than <see cref="LeastTextPixels"/>.
    /// </summary>
    public static (int Width, int Height) SmallestWindow
    {
        get
        {
            var least = ReferenceSize * LeastTextPixels / SmallestText;
            return ((int)MathF.Ceiling(least.X), (int)MathF.Ceiling(least.Y));
        }
    }

    public static readonly Color Ink = Color.Hex(0x1f2d3d);
    public static readonly Color Paper = Color.Hex(0xfbf6ea);
    public static readonly Color Action = Color.Hex(0xf2b134);
    public static readonly Color Good = Color.Hex(0x3f9d5a);
    public static readonly Color Short = Color.Hex(0xc8452f);
    public static readonly Color Info = Color.Hex(0x4f7fa8);

    /// <summary>Text of lesser weight on paper.</summary>
    public static readonly Color Muted = Color.Hex(0x66717f);

    /// <summary>Text of lesser weight on ink.</summary>
    public static readonly Color Mist = Color.Hex(0xb9c4d0);

    public static readonly Color Card = Color.White;

    /// <summary>Sunken areas on paper: tab strips, tracks, the ground behind a picture.</summary>
    public static readonly Color Well = Color.Hex(0xece3cb);

    public static readonly Color Line = Color.Hex(0xd9ceb0);
    public static readonly Color Disabled = Color.Hex(0xcbc8be);

    /// <summary>Cards that stand for something chosen, achieved or lacking.</summary>
    public static readonly Color ActionWash = Color.Hex(0xfdeec8), GoodWash = Color.Hex(0xdff0dc), ShortWash = Color.Hex(0xfbe0d9);

    /// <summary>Panels that float over the city.</summary>
    public static readonly Color Hud = Ink with { A = 0.92f };

    /// <summary>The empty part of a bar on ink.</summary>
    public static readonly Color HudTrack = Color.White with { A = 0.2f };

    public static readonly Color Shadow = Color.Hex(0x0c141d, 0.32f);

    /// <summary>Dims the city behind a centred window; a side panel, whose building must stay in view, dims it less.</summary>
    public static readonly Color Backdrop = Ink with { A = 0.5f }, LightBackdrop = Ink with { A = 0.16f };
}
