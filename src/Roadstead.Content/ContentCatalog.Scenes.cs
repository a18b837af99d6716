/*
 * Registers a builder for each scene under its name; DefaultLoad gets one that returns an empty
 * collection, so that scene starts with no objects.
 */
using Roadstead.Client.Startup;
using Roadstead.Content.Scenes;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private static void AddScenes(AssetCatalog catalog) => catalog
        .AddScene(SceneNames.Splash, SplashScene.Build)
        .AddScene(SceneNames.DefaultLoad, () => [])
        .AddScene(SceneNames.Loading, LoadingScene.Build)
        .AddScene(SceneNames.City, CityScene.Build)
        .AddScene(ToolsScene.Name, ToolsScene.Build);
}
