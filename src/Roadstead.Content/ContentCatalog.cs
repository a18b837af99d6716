using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

/// <summary>Lists everything that the game can load: the assets built in code, and the files that the content compiler wrote.</summary>
public static partial class ContentCatalog
{
    public const string TablesFolder = "Tables";
    public const string MapPath = "Data/InnerCity";
    public const string PathTablePath = "LocalFilePath";

    /// <summary>Where the build puts the compiled content.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The whole catalogue of a running game.</summary>
    public static AssetCatalog Create(string? compiledFolder = null)
    {
        var catalog = CreateBuiltIn().AddFolder(compiledFolder ?? DefaultFolder);
        AddSprites(catalog);
        return catalog;
    }

    /// <summary>The assets built in code. The compiler lists them without an engine, so an area only registers builders.</summary>
    public static AssetCatalog CreateBuiltIn()
    {
        var catalog = new AssetCatalog();
        catalog.Add(WinManager.AnimatorPath, WindowAnimations.Build);
        AddSounds(catalog);
        AddSettings(catalog);
        AddBackpack(catalog);
        AddScenes(catalog);
        AddBuildMenu(catalog);
        AddCity(catalog);
        AddRoads(catalog);
        AddHud(catalog);
        AddUpgrade(catalog);
        AddTutorial(catalog);
        AddPackedBundles(catalog);
        AddPlatform(catalog);
        return catalog;
    }
}
