/*
 * Checks how an atlas page packs pictures into one square texture, and that it refuses what does
 * not fit without changing. Add fills a picture with a colour chosen by its index, offers it to
 * the page and turns the returned patch back into a pixel rectangle, so the tests can compare
 * places and read pixels.
 */
namespace Roadstead.Engine.Tests.Ui;

public class AtlasPageTests
{
    private const int Side = 256;

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void Small_pictures_fill_the_room_beside_a_tall_one_apart_and_unchanged(int gutter)
    {
        var page = new AtlasPage(Side, gutter);
        var kept = new List<(Rect Area, Color Color)>();
        foreach (var (width, height) in (IEnumerable<(int, int)>)[(120, 200), (30, 90), (7, 13), (40, 8)])
            kept.Add(Add(page, width, height, kept.Count)!.Value);
        while (Add(page, 20, 20, kept.Count) is { } small)
            kept.Add(small);

        // In rows by height, the small ones would find room only below the tall one.
        var share = kept.Sum(entry => (entry.Area.Width + gutter) * (entry.Area.Height + gutter)) / (Side * Side);
        Assert.InRange(share, 0.75f, 1);

        foreach (var (area, color) in kept)
        {
            // Grown by the gutter on each side. This must stay within the page too, so the gutter
            // is kept at the page's edge as well. Overlap is strict, so a neighbour exactly one
            // gutter away passes.
            var around = new Rect(area.Min - new Vector2(gutter), area.Size + new Vector2(2 * gutter));
            Assert.InRange(Math.Min(around.Min.X, around.Min.Y), 0, Side);
            Assert.InRange(Math.Max(around.Max.X, around.Max.Y), 0, Side);
            Assert.All(kept.Where(other => other.Area != area), other => Assert.False(Overlap(around, other.Area)));
            Assert.Equal(color, page.Texture[(int)area.Min.X, (int)area.Min.Y]);
            Assert.Equal(color, page.Texture[(int)area.Max.X - 1, (int)area.Max.Y - 1]);
        }
    }

    [Fact]
    public void A_full_page_refuses_a_picture_and_keeps_what_it_holds()
    {
        var page = new AtlasPage(Side, gutter: 1);
        // 254 pixels and a gutter of 1 on both sides fill the 256 exactly, which leaves no room
        // even for a single pixel.
        Assert.NotNull(Add(page, Side - 2, Side - 2, 0));
        var pixels = page.Texture.Pixels.ToArray();
        var version = page.Texture.Version;

        Assert.Null(Add(page, 1, 1, 1));
        Assert.Null(new AtlasPage(Side, gutter: 1).TryAdd(new Texture(Side, 1)));
        Assert.Equal(pixels, page.Texture.Pixels);
        Assert.Equal(version, page.Texture.Version);
    }

    private static (Rect Area, Color Color)? Add(AtlasPage page, int width, int height, int index)
    {
        // The product is a long, so it does not overflow, and the top byte makes the colour
        // opaque. Index 0 gives black, index 1 gives 0xFF377A4F.
        var color = Color.FromPacked(0xFF000000 | (uint)(index * 2_654_435_761 % 0xFFFFFF));
        var picture = new Texture(width, height);
        Array.Fill(picture.Pixels, color.Packed);
        if (page.TryAdd(picture) is not { } patch)
            return null;

        var (start, end) = (patch.UvStart * Side, patch.UvEnd * Side);
        // The patch's start has the higher Y of the two, so the Y values change places to give the
        // lowest and the highest corner.
        return (Rect.Between(new Vector2(start.X, end.Y), new Vector2(end.X, start.Y)), color);
    }

    private static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
