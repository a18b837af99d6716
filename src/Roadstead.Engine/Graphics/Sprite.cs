namespace Roadstead.Engine.Graphics;

/// <summary>A part of a texture that can be shown as a picture.</summary>
/// <param name="area">In pixels from the texture's top left; all of it by default.</param>
public class Sprite(Texture texture, Rect? area = null) : Asset
{
    public Texture Texture { get; } = texture;

    public Rect Area { get; } = area ?? new Rect(0, 0, texture.Width, texture.Height);

    public Vector2 Size => Area.Size;

    /// <summary>The left, bottom, right and top margins, in pixels, that nine-slicing does not stretch.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Pixels per interface unit.</summary>
    public float Density { get; init; } = 1;
}
