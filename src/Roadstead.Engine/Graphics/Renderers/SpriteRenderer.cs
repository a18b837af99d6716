/*
 * Draws a sprite as up to nine textured rectangles, so that its borders can keep their size while
 * the middle stretches. Emit cuts the sprite's area into a three by three grid, with border widths
 * from Borders. Without the sliced shader those widths are zero and one rectangle remains. Measure
 * derives the bounds from the same area and PixelsPerUnit.
 */
namespace Roadstead.Engine.Graphics;

/// <summary>Shows a sprite in the world, centred in its owner's x-y plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    public float PixelsPerUnit
    {
        get;
        set => Change(ref field, value);
    } = 100;

    private protected override Texture? Picture => Sprite?.Texture;

    internal override void Emit(Geometry geometry, in Viewpoint viewpoint)
    {
        if (Sprite is null)
            return;

        var area = Sprite.Area;
        var textureSize = new Vector2(Sprite.Texture.Width, Sprite.Texture.Height);
        // Dividing by the scale cancels the owner's. At 100 pixels per unit, a 10 pixel border
        // with scale 2 is cut at 0.05, which a world scale of 2 brings back to 0.1.
        var (low, high, scale) = Borders(textureSize);
        var half = area.Size / PixelsPerUnit / 2;
        var flip = new Vector2(1, -1);
        var (bottomLeft, topRight) = (new Vector2(area.X, area.Max.Y), new Vector2(area.Max.X, area.Y));

        // The four cuts of a nine-slice, from the bottom left to the top right.
        ReadOnlySpan<Vector2> cuts = [-half, -half + low / PixelsPerUnit / scale, half - high / PixelsPerUnit / scale, half];
        ReadOnlySpan<Vector2> pixels = [bottomLeft, bottomLeft + low * flip, topRight - high * flip, topRight];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Rect.Between(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
                var source = Rect.Between(
                    new Vector2(pixels[column].X, pixels[row].Y) / textureSize,
                    new Vector2(pixels[column + 1].X, pixels[row + 1].Y) / textureSize);
                // Without borders the cuts are -half, -half, half, half, so only the middle cell
                // has an area.
                if (cell is { Width: > 0, Height: > 0 })
                    geometry.AddRect(cell, source, Owner.WorldMatrix, Surface.Tint);
            }
        }
    }

    private protected override Bounds Measure(in Matrix4x4 toWorld) =>
        Bounds.Around(Vector3.Zero, new Vector3((Sprite?.Area.Size ?? Vector2.Zero) / PixelsPerUnit, 0)).Transform(toWorld);

    /// <summary>The left and bottom, and the right and top borders in pixels, and the scale that they are to withstand.</summary>
    private (Vector2 Low, Vector2 High, Vector2 Scale) Borders(Vector2 textureSize)
    {
        if (SharedMaterial is not { } material || material.Shader != Shader.SlicedSprite || !material.Has("_sx"))
            return (Vector2.Zero, Vector2.Zero, Vector2.One);

        // The material's differences are fractions of the texture: 0.1 of 200 pixels is a border
        // of 20.
        return (
            (Read("_l", "_b") - Read("_ll", "_bl")) * textureSize,
            (Read("_rl", "_tl") - Read("_r", "_t")) * textureSize,
            Vector2.Abs(Read("_sx", "_sy")));

        Vector2 Read(string x, string y) => new(material.GetFloat(x), material.GetFloat(y));
    }
}
