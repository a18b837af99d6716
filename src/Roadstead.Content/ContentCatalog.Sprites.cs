namespace Roadstead.Content;

public static partial class ContentCatalog
{
    /// <summary>Every picture in this folder of the compiled content is a sprite.</summary>
    public const string SpritesFolder = "Sprites";

    /// <summary>Pixels per interface unit of the compiled sprites.</summary>
    public const int SpriteDensity = 2;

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
        {
            catalog.Add(picture.Path, () => new Sprite((Texture)picture.Make()) { Density = SpriteDensity });
            catalog.AddTemplate(picture.Path, () => new SceneObject(picture.Name)
            {
                new SpriteRenderer { Sprite = AssetLibrary.Load<Sprite>(picture.Path) },
            });
        }
    }
}
