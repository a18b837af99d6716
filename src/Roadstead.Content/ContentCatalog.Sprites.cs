namespace Roadstead.Content;

public static partial class ContentCatalog
{
    /// <summary>Every picture in this folder of the compiled content is a sprite.</summary>
    public const string SpritesFolder = "Sprites";

    /// <summary>Pixels per interface unit of the compiled sprites.</summary>
    public const int SpriteDensity = 2;

    /// <summary>The pixels per interface unit at which the pictures painted from models come, for windows of every size.</summary>
    public static readonly int[] PictureDensities = [1, 2, 3];

    private const char DensityMark = '@';

    /// <summary>Leaves room for a window a little smaller than a whole multiple of the reference size.</summary>
    private const float DensitySlack = 0.05f;

    public static string PictureAtDensity(string name, int density) => $"{name}{DensityMark}{density}";

    /// <summary>A sprite for a template that is being built.</summary>
    public static Sprite LoadSprite(string name) =>
        AssetLibrary.Load<Sprite>($"{SpritesFolder}/{name}")
        ?? throw new ArgumentException($"There is no sprite \"{name}\".", nameof(name));

    /// <summary>The game loads a sprite through a template that shows it, so each picture gets both under its own path.</summary>
    private static void AddSprites(AssetCatalog catalog)
    {
        var pictures = catalog.Entries
            .Where(entry => entry.Type == typeof(Texture) && entry.Path.StartsWith(SpritesFolder + "/", StringComparison.Ordinal))
            .ToList();
        foreach (var picture in pictures)
            AddSprite(picture.Path, () => new Sprite((Texture)picture.Make()) { Density = SpriteDensity });

        // A picture painted for several densities goes by its bare name, and is loaded at the one that the window needs.
        foreach (var variants in pictures.Where(picture => picture.Name.Contains(DensityMark)).GroupBy(BarePath))
        {
            var byDensity = variants.ToDictionary(picture => int.Parse(picture.Path[(picture.Path.LastIndexOf(DensityMark) + 1)..]));
            AddSprite(variants.Key, () =>
            {
                var density = WantedDensity();
                return new Sprite((Texture)byDensity[density].Make()) { Density = density };
            });
        }

        void AddSprite(string path, Func<Sprite> make)
        {
            catalog.Add(path, make);
            catalog.AddTemplate(path, () => new SceneObject(path[(path.LastIndexOf('/') + 1)..])
            {
                new SpriteRenderer { Sprite = AssetLibrary.Load<Sprite>(path) },
            });
        }

        static string BarePath(AssetEntry picture) => picture.Path[..picture.Path.LastIndexOf(DensityMark)];
    }

    /// <summary>The least painted density that gives the window a pixel of picture for each of its pixels.</summary>
    private static int WantedDensity()
    {
        var scale = Math.Min(Display.Width / Theme.ReferenceSize.X, Display.Height / Theme.ReferenceSize.Y);
        return PictureDensities.FirstOrDefault(density => density >= scale - DensitySlack, PictureDensities[^1]);
    }
}
