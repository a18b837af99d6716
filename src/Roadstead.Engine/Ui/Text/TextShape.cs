namespace Roadstead.Engine.Ui;

/// <summary>One letter of a <see cref="TextShape"/>. The texture coordinates are those of its bottom left and top right corners.</summary>
public readonly record struct GlyphQuad(Rect Area, Vector2 UvStart, Vector2 UvEnd);

/// <summary>Text for the world: quads in ems, centred on the origin with y up, on a white texture whose alpha is the ink.</summary>
public sealed record TextShape(Texture Texture, IReadOnlyList<GlyphQuad> Quads)
{
    private const float PixelsPerEm = 64;
    private const float LineHeight = 1.2f;

    public static TextShape Build(string text, FontWeight weight = FontWeight.Regular)
    {
        // If the page fills up half way, the second attempt finds room for all on the fresh one.
        var atlas = EngineHost.Current.System<WorldLetters>().Atlas;
        var page = atlas.Solid.Texture;
        var letters = RichText.Parse(text, weight, obeyTags: false);
        var quads = Set(letters, atlas);
        return new TextShape(atlas.Solid.Texture, page == atlas.Solid.Texture ? quads : Set(letters, atlas));
    }

    private static List<GlyphQuad> Set(Letter[] letters, Atlas atlas)
    {
        List<GlyphQuad> quads = [];
        var baseline = (letters.Count(letter => letter.CodePoint == '\n') * LineHeight - Fonts.CapHeight) / 2;
        foreach (var line in new LineBreaker(letters, float.PositiveInfinity))
        {
            var pen = new Vector2(-line.Width / 2, baseline);
            foreach (var letter in letters.AsSpan(line.Start..line.End))
            {
                if (atlas.Glyph(letter.Glyph, PixelsPerEm, step: 0) is { Ink: { Width: > 0 } ink } patch)
                    quads.Add(new GlyphQuad(new Rect(pen + ink.Min / PixelsPerEm, ink.Size / PixelsPerEm), patch.UvStart, patch.UvEnd));
                pen.X += letter.Glyph.Advance;
            }

            baseline -= LineHeight;
        }

        return quads;
    }

    /// <summary>World text is seen at any size, so its letters stand far enough apart to be shrunk without bleeding.</summary>
    private sealed class WorldLetters : EngineSystem
    {
        public Atlas Atlas { get; } = new(gutter: 8);
    }
}
