using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Roadstead.Client.Screens;
using Roadstead.Content;
using Roadstead.Content.Models;
using Roadstead.Content.Windows;

namespace Roadstead.ContentCompiler;

/// <summary>The sprites that are painted from the city's models, so that lists always match the map.</summary>
internal static class ModelPictures
{
    /// <summary>Interface units of the largest place where a building's picture is shown.</summary>
    private const int BuildingUnits = (int)BuildingDetailWindows.PortraitSize;

    /// <summary>Pixels of a level's picture, which is shown no larger than an icon.</summary>
    private const int LevelPixels = 96;

    private static readonly (int Width, int Height) ChapterUnits = (448, 280);

    /// <summary>The bare names that the game asks for; a picture for the interface is painted once for each density.</summary>
    public static IEnumerable<string> Names => All.Select(picture => picture.Name);

    private static IEnumerable<Picture> All
    {
        get
        {
            yield return new("title_town", TitleTown.Build, 704, 440, ForDensities: true);
            foreach (var chapter in Enumerable.Range(1, TitleTown.Chapters))
            {
                yield return new(ChapterTaskShowView.PictureName(chapter), () => TitleTown.Chapter(chapter), ChapterUnits.Width,
                    ChapterUnits.Height, ForDensities: true);
            }

            foreach (var kind in BuildingModels.Kinds)
            {
                yield return new($"building_2d_{kind}", () => BuildingModels.Get(kind, 1), BuildingUnits, BuildingUnits,
                    ForDensities: true);
                foreach (var level in Enumerable.Range(1, BuildingModels.Looks))
                    yield return new($"building_{kind}_{level}", () => BuildingModels.Get(kind, level), LevelPixels, LevelPixels);
            }
        }
    }

    /// <summary>Paints them all again if any model changed.</summary>
    public static void Run(OutputFolder output)
    {
        var pictures = All
            .SelectMany(picture => picture.ForDensities
                ? ContentCatalog.PictureDensities.Select(density => picture with
                {
                    Name = ContentCatalog.PictureAtDensity(picture.Name, density),
                    Width = picture.Width * density,
                    Height = picture.Height * density,
                })
                : [picture])
            .Select(picture => (picture.Name, Mesh: new ModelBuilder().Copy(picture.Model()).ToMesh(), picture.Width, picture.Height))
            .ToList();

        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var picture in pictures)
        {
            digest.AppendData(MemoryMarshal.AsBytes(picture.Mesh.Vertices.AsSpan()));
            digest.AppendData(MemoryMarshal.AsBytes<int>([picture.Width, picture.Height]));
        }

        var fingerprint = output.Write($"{ContentCatalog.SpritesFolder}/models.sha256", digest.GetCurrentHash());
        foreach (var (name, mesh, width, height) in pictures)
        {
            var file = $"{ContentCatalog.SpritesFolder}/{name}.png";
            if (!output.KeepIfNewerThan(file, File.GetLastWriteTimeUtc(fingerprint)))
                output.Write(file, ModelPainter.Paint(mesh, width, height).EncodePng());
        }
    }

    /// <param name="Width">Pixels, or interface units for a picture painted for each density.</param>
    private sealed record Picture(string Name, Func<Model> Model, int Width, int Height, bool ForDensities = false);
}
