/*
 * Checks text from parsing to drawing: tags, line breaks, font fallback, shrinking and the placing
 * of glyphs on pixels. The first tests call the parser, the line breaker and the fonts directly,
 * while the later ones put a Label on the canvas.
 */
namespace Roadstead.Engine.Tests.Ui;

public class TextTests : UiTest
{
    /// <summary>
    /// A space at a break is dropped, a carriage return with its line feed counts as one break, and
    /// a word too long for a line is split. In the last case four characters would fit, but a comma
    /// may not start a line, so the character before it moves down too.
    /// </summary>
    [Theory]
    [InlineData("one two three", 4.5f, "one two|three")]
    [InlineData("first\r\n\nsecond", 100, "first||second")]
    [InlineData("mmmmm", 2, "mm|mm|m")]
    [InlineData("建造一座粮仓", 4, "建造一座|粮仓")]
    [InlineData("建造粮仓，升级", 4, "建造粮|仓，升级")]
    public void Lines_break_where_a_reader_expects(string text, float ems, string expected)
    {
        var letters = RichText.Parse(text, FontWeight.Regular, obeyTags: true);
        List<string> lines = [];
        foreach (var line in new LineBreaker(letters, ems))
            lines.Add(string.Concat(letters[line.Start..line.End].Select(letter => (char)letter.CodePoint)));

        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void Tags_style_their_text_and_anything_else_in_brackets_is_shown()
    {
        var letters = RichText.Parse("a<color=#ff000080><b>a</b></color>a<i><color=no></b><", FontWeight.Regular, obeyTags: true);

        // An unknown tag, a colour that cannot be read, a closing tag without its opening and a
        // lone bracket all stay as text.
        Assert.Equal("aaa<i><color=no></b><", string.Concat(letters.Select(letter => (char)letter.CodePoint)));
        Assert.Equal([null, new Color(1, 0, 0, 128 / 255f), null], letters[..3].Select(letter => letter.Color));
        Assert.True(letters[1].Glyph.Advance > letters[0].Glyph.Advance);
        Assert.Same(letters[0].Glyph, letters[2].Glyph);
    }

    [Fact]
    public void Chinese_falls_back_to_a_font_that_has_it() =>
        Assert.All("粮倉", character => Assert.NotEqual(0, Fonts.Find(character, FontWeight.Bold).Id));

    [Fact]
    public void Text_shrinks_until_it_fits_but_not_below_its_least_size()
    {
        var label = new Label { Text = "Construction", FontSize = 30, Wrap = false };
        Canvas.Add(Element("Text", new Rect(0, 0, 120, 40), label));
        Assert.True(label.Overflows);

        label.ShrinkToFit = true;
        Assert.False(label.Overflows);
        Assert.InRange(label.ShownFontSize, 17, 23);

        // This text would need less than the least size, so shrinking stops there and the overflow
        // remains.
        label.Text = "Construction vehicles of the whole city";
        Assert.Equal((label.MinFontSize, true), (label.ShownFontSize, label.Overflows));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1700, 957)]
    public void Letters_are_drawn_pixel_for_pixel_at_any_density(int width, int height)
    {
        Rig.Backend.Size = (width, height);
        Canvas.Add(Element("Text", new Rect(10.3f, 10.6f, 200, 40), new Label { Text = "g" }));

        // Every read of Drawn runs another frame, which changes nothing here. Vertices 0 and 2 are
        // opposite corners of the only letter's quad, whose size in texels must equal its size in
        // pixels.
        var (low, high) = (Drawn.Vertices[0], Drawn.Vertices[2]);
        var texels = Vector2.Abs(high.Uv - low.Uv) * Drawn.Batches[0].Texture.Width;
        Assert.True(Vector2.Distance(texels, high.Position - low.Position) < 0.01f);
        Assert.True(Vector2.Distance(low.Position, Vector2.Round(low.Position)) < 0.01f);
    }
}
