/*
 * Renders each icon's SVG file to a PNG among the sprites, unless the output is already newer than
 * the latest change to the icon sources. Run decides what to redraw and turns unusable pictures
 * into problems, while Draw checks the links, loads the picture and scales it.
 */
using System.Xml;
using System.Xml.Linq;
using Roadstead.Content;
using SkiaSharp;
using Svg.Skia;

namespace Roadstead.ContentCompiler;

/// <summary>Draws the icons. One may show another, so a change to any of them redraws all.</summary>
internal static class IconRasteriser
{
    public static void Run(IReadOnlyList<Icon> icons, OutputFolder output, Problems problems)
    {
        // An alias has the alias sheet as its place, so editing a width there also counts as a
        // change. DefaultIfEmpty keeps Max from throwing when there are no icons.
        var lastChange = icons.Select(icon => File.GetLastWriteTimeUtc(icon.Place.File)).DefaultIfEmpty().Max();
        foreach (var icon in icons)
        {
            var name = $"{ContentCatalog.SpritesFolder}/{icon.Name}.png";
            if (output.KeepIfNewerThan(name, lastChange))
                continue;

            try
            {
                output.Write(name, Draw(icon));
            }
            catch (Exception error) when (error is XmlException or InvalidDataException)
            {
                // Reported on the SVG itself, so an icon and its aliases that fail alike give one
                // problem.
                problems.Add(new Place(icon.File), $"This is not a usable SVG picture: {error.Message}");
            }
        }
    }

    private static byte[] Draw(Icon icon)
    {
        // The drawing library would leave such a picture out without a word.
        foreach (var link in XElement.Load(icon.File).Descendants().Where(part => part.Name.LocalName == "image").Attributes("href"))
        {
            if (!File.Exists(Path.Combine(Path.GetDirectoryName(icon.File)!, link.Value)))
                throw new InvalidDataException($"It shows \"{link.Value}\", which is not a file.");
        }

        using var svg = new SKSvg();
        // Also catches a picture that failed to load, and keeps the division by its width below
        // from meeting zero.
        if (svg.Load(icon.File) is not { CullRect: { Width: > 0, Height: > 0 } size } picture)
            throw new InvalidDataException("It has no size.");

        // One factor serves both axes, so the height follows the width: a 24 by 12 picture with
        // Width 48 is drawn at twice the density, as 48 by 24 units. Without a Width the factor is
        // the density alone.
        var scale = ContentCatalog.SpriteDensity * (icon.Width ?? size.Width) / size.Width;
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale)));
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
