namespace Roadstead.Engine.Ui;

/// <summary>Where a picture is kept: the texture coordinates of its bottom left and top right corners.</summary>
/// <param name="Ink">For a letter, the pixels it covers around the pen, y up.</param>
internal readonly record struct Patch(Texture Texture, Vector2 UvStart, Vector2 UvEnd, Rect Ink = default)
{
    public static Patch Whole(Texture texture) => Of(texture, new Rect(0, 0, texture.Width, texture.Height));

    /// <param name="area">In pixels from the texture's top left.</param>
    public static Patch Of(Texture texture, Rect area)
    {
        var size = new Vector2(texture.Width, texture.Height);
        return new Patch(texture, new Vector2(area.Min.X, area.Max.Y) / size, new Vector2(area.Max.X, area.Min.Y) / size);
    }
}
