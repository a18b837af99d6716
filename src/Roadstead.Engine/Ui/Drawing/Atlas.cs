namespace Roadstead.Engine.Ui;

/// <summary>
/// Keeps letters, shapes and small sprites on one page, each at the size at which it is shown, so that a screen is a few draw calls.
/// A full page is left to those who still draw from it, and a fresh one takes what is asked for from then on.
/// </summary>
internal sealed class Atlas(int gutter = 1)
{
    /// <summary>The places between two pixels at which a letter can start.</summary>
    public const int SubpixelSteps = 3;

    private const int FirstPageSide = 1024;
    private const int LargestPageSide = 2048;

    /// <summary>Larger pictures get a texture of their own.</summary>
    private const int LargestSide = 400;

    /// <summary>Font sizes are told apart to a quarter of a pixel.</summary>
    private const float SizeSteps = 4;

    private readonly Dictionary<(int Glyph, int Size, int Step), Patch> _glyphs = [];
    private readonly Dictionary<BoxShape, Patch> _boxes = [];
    private readonly Dictionary<(SymbolShape Shape, int Side), Patch> _symbols = [];
    private readonly Dictionary<(Sprite Sprite, int Version, int Width, int Height, bool Gray), Patch> _sprites = [];
    private AtlasPage _page = new(FirstPageSide, gutter);

    /// <summary>Rises with every fresh page, from which on the patches handed out before are no longer the ones to draw with.</summary>
    public int Pages { get; private set; }

    /// <summary>Plain white.</summary>
    public Patch Solid
    {
        get
        {
            var box = Box(default);
            var middle = (box.UvStart + box.UvEnd) / 2;
            return box with { UvStart = middle, UvEnd = middle };
        }
    }

    public Patch Box(BoxShape shape) => _boxes.TryGetValue(shape, out var patch) ? patch : Keep(_boxes, shape, Rasterizer.Box(shape));

    public Patch Symbol(SymbolShape shape, int side) =>
        _symbols.TryGetValue((shape, side), out var patch) ? patch : Keep(_symbols, (shape, side), Rasterizer.Symbol(shape, side));

    public Patch Glyph(Glyph glyph, float pixelSize, int step)
    {
        var key = (glyph.Key, Size: (int)MathF.Round(pixelSize * SizeSteps), step);
        if (_glyphs.TryGetValue(key, out var patch))
            return patch;
        var (picture, ink) = Rasterizer.Glyph(glyph, key.Size / SizeSteps, (float)step / SubpixelSteps);
        return Keep(_glyphs, key, picture, ink);
    }

    /// <param name="shownSize">In pixels.</param>
    public Patch Sprite(Sprite sprite, Vector2 shownSize, bool gray)
    {
        var size = Vector2.Round(Vector2.Max(shownSize, Vector2.One));
        var isLarge = Math.Max(size.X, size.Y) > LargestSide;

        // Special textures, such as render targets, do not keep their pixels in memory.
        if ((isLarge && !gray) || sprite.Texture.GetType() != typeof(Texture))
            return Patch.Of(sprite.Texture, sprite.Area);
        if (isLarge)
            size = sprite.Size;

        var key = (sprite, sprite.Texture.Version, Width: (int)size.X, Height: (int)size.Y, gray);
        return _sprites.TryGetValue(key, out var patch)
            ? patch
            : Keep(_sprites, key, Rasterizer.Sprite(sprite, key.Width, key.Height, gray));
    }

    private Patch Keep<TKey>(Dictionary<TKey, Patch> kept, TKey key, Texture picture, Rect ink = default) where TKey : notnull
    {
        var patch = Math.Max(picture.Width, picture.Height) > LargestSide
            ? Patch.Whole(picture)
            : _page.TryAdd(picture) ?? TurnPage().TryAdd(picture)!.Value;
        return kept[key] = patch with { Ink = ink };
    }

    private AtlasPage TurnPage()
    {
        _glyphs.Clear();
        _boxes.Clear();
        _symbols.Clear();
        _sprites.Clear();
        Pages++;
        return _page = new AtlasPage(LargestPageSide, gutter);
    }
}
