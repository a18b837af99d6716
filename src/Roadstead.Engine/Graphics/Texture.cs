/*
 * Holds a picture as one array of packed pixels and uses SkiaSharp to read and write picture
 * files. Decode and EncodePng share Layout, which must match the byte order of the packed colours
 * because both copy raw bytes. Writing pixels does not raise Version, so call MarkChanged once a
 * batch of edits is done.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Roadstead.Engine.Graphics;

/// <summary>Rows of <see cref="Color.Packed"/> pixels, the top row first. Texture coordinate (0, 0) is the top left.</summary>
public class Texture(int width, int height) : Asset
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public uint[] Pixels { get; } = new uint[width * height];

    /// <summary>Rises with every <see cref="MarkChanged"/>, so that a backend knows when to upload again.</summary>
    public int Version { get; private set; }

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public Color this[int x, int y]
    {
        // Rows follow one another without gaps: at width 4, pixel (1, 2) is at index 9.
        get => Color.FromPacked(Pixels[y * Width + x]);
        set => Pixels[y * Width + x] = value.Packed;
    }

    public static Texture Decode(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file)) ?? throw new InvalidDataException("This is not a picture.");
        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        using var bitmap = SKBitmap.Decode(codec, texture.Layout) ?? throw new InvalidDataException("The picture is damaged.");
        // Decoding into Layout gives four bytes a pixel whatever the file's own format, which
        // fills the array exactly.
        bitmap.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
        return texture;
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Layout, MemoryMarshal.AsBytes(Pixels.AsSpan()));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void MarkChanged() => Version++;
}
