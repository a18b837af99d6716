/*
 * Turns shapes, symbols, letters and sprites into new textures of packed pixels. Symbols and
 * letters each hand a drawing callback to Coverage, which runs it on a premultiplied Skia surface,
 * has Read bring the pixels back with straight alpha, and then whitens them. Sprites are scaled on
 * a surface of their own and pass through the same Read, while boxes are computed pixel by pixel
 * without Skia. No state is kept between calls.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Roadstead.Engine.Ui;

/// <summary>Draws the small pictures that the atlas keeps. Shapes and letters are white, with their coverage as alpha.</summary>
internal static class Rasterizer
{
    /// <summary>
    /// The weights add up to 1, so greys keep their level; pure green becomes 0.59.
    /// </summary>
    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    public static Texture Box(BoxShape shape)
    {
        var picture = new Texture(shape.Side, shape.Side);
        for (var y = 0; y < shape.Side; y++)
        {
            for (var x = 0; x < shape.Side; x++)
                picture[x, y] = Color.White with { A = shape.Coverage(x, y) };
        }

        return picture;
    }

    public static Texture Symbol(SymbolShape shape, int side) => Coverage(side, side, (canvas, paint) =>
    {
        using var path = SKPath.ParseSvgPathData(shape.Path) ?? throw new FormatException($"Bad path data: {shape.Path}");
        path.FillType = SKPathFillType.EvenOdd;
        // Skia strokes a width of 0 as a hairline, so filling has to be chosen here.
        paint.IsStroke = shape.StrokeWidth > 0;
        paint.StrokeWidth = shape.StrokeWidth;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        // Scaling before drawing enlarges the stroke too: at a side of 48, a width of 1.5 covers 3
        // pixels.
        canvas.Scale(side / SymbolShape.GridSize);
        canvas.DrawPath(path, paint);
    });

    /// <param name="shift">The part of a pixel by which the pen stands to the right.</param>
    public static (Texture Picture, Rect Ink) Glyph(Glyph glyph, float size, float shift)
    {
        using var font = glyph.CreateFont(size);
        font.MeasureText([glyph.Id], out var bounds);
        // A letter without ink, such as a space, gets an empty picture before any surface is made.
        if (bounds.IsEmpty)
            return (new Texture(0, 0), default);

        // The bounds are measured without the shift, so the margin leaves room for it and for soft
        // edges: 0.3 to 7.6 becomes -1 to 9.
        bounds.Inflate(1, 1);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        var picture = Coverage(box.Width, box.Height, (canvas, paint) =>
        {
            using var builder = new SKTextBlobBuilder();
            builder.AddRun([glyph.Id], font);
            using var blob = builder.Build();
            canvas.DrawText(blob, shift - box.Left, -box.Top, paint);
        });
        // Skia's y grows downwards and the ink's upwards: a box from -9 to 2 starts at -2 and is
        // 11 high.
        return (picture, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    public static Texture Sprite(Sprite sprite, int width, int height, bool gray)
    {
        var (source, area) = (sprite.Texture, sprite.Area);
        using var image = SKImage.FromPixelCopy(Straight(source.Width, source.Height), MemoryMarshal.AsBytes(source.Pixels.AsSpan()));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Mipmaps average the pixels that shrinking would otherwise skip. The width alone decides,
        // and an equal width counts as shrinking.
        var sampling = width > area.Width
            ? new SKSamplingOptions(SKCubicResampler.CatmullRom)
            : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        surface.Canvas.DrawImage(image, SKRect.Create(area.X, area.Y, area.Width, area.Height), SKRect.Create(width, height), sampling);

        var picture = Read(surface, width, height);
        for (var i = 0; gray && i < picture.Pixels.Length; i++)
        {
            var color = Color.FromPacked(picture.Pixels[i]);
            var level = Vector3.Dot(new Vector3(color.R, color.G, color.B), Luminance);
            picture.Pixels[i] = new Color(level, level, level, color.A).Packed;
        }

        return picture;
    }

    private static Texture Coverage(int width, int height, Action<SKCanvas, SKPaint> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

        // Letters are made bolder or thinner to suit their colour; a middle grey suits both ink and paper.
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Gray };
        draw(surface.Canvas, paint);
        var picture = Read(surface, width, height);
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel |= AtlasPage.TransparentWhite;
        return picture;
    }

    private static unsafe Texture Read(SKSurface surface, int width, int height)
    {
        var picture = new Texture(width, height);
        // Pinning keeps the array in place while Skia writes through the pointer.
        fixed (uint* pixels = picture.Pixels)
            surface.ReadPixels(Straight(width, height), (nint)pixels, width * sizeof(uint), 0, 0);
        return picture;
    }

    private static SKImageInfo Straight(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
