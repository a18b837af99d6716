using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Roadstead.Content;
using Roadstead.Content.Models;

namespace Roadstead.ContentCompiler;

/// <summary>The sprites that are painted from the city's models, so that lists always match the map.</summary>
internal static class ModelPictures
{
    private const int BuildingPixels = 256;

    public static IEnumerable<string> Names => All.Select(picture => picture.Name);

    private static IEnumerable<(string Name, Func<Model> Model, int Width, int Height)> All
    {
        get
        {
            yield return ("title_town", TitleTown.Build, 1280, 800);
            yield return ("chapter_town", TitleTown.Build, 672, 420);
            foreach (var kind in BuildingModels.Kinds)
            {
                yield return ($"building_2d_{kind}", () => BuildingModels.Get(kind, 1), BuildingPixels, BuildingPixels);
                foreach (var look in Enumerable.Range(1, BuildingModels.Looks))
                    yield return ($"building_{kind}_{look}", () => BuildingModels.Get(kind, look), BuildingPixels, BuildingPixels);
            }
        }
    }

    /// <summary>Paints them all again if any model changed.</summary>
    public static void Run(OutputFolder output)
    {
        var pictures = All
            .Select(picture => (picture.Name, Mesh: new ModelBuilder().Copy(picture.Model()).ToMesh(), picture.Width, picture.Height))
            .ToList();

        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var picture in pictures)
            digest.AppendData(MemoryMarshal.AsBytes(picture.Mesh.Vertices.AsSpan()));

        var fingerprint = output.Write($"{ContentCatalog.SpritesFolder}/models.sha256", digest.GetCurrentHash());
        foreach (var (name, mesh, width, height) in pictures)
        {
            var file = $"{ContentCatalog.SpritesFolder}/{name}.png";
            if (!output.KeepIfNewerThan(file, File.GetLastWriteTimeUtc(fingerprint)))
                output.Write(file, ModelPainter.Paint(mesh, width, height).EncodePng());
        }
    }
}
