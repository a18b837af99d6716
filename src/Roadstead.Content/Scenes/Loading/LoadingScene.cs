using Roadstead.Client.PlatformServices;
using Roadstead.Client.Startup;
using Roadstead.Content.Models;

namespace Roadstead.Content.Scenes;

/// <summary>The scene of every start and restart. It is built anew each time, so it must hold no singleton.</summary>
public static class LoadingScene
{
    public static SceneObject[] Build()
    {
        Landscape.Prepare();
        var loading = LoadingScreen.Build(Steps());
        var picker = ServerPicker.Build(loading);
        var start = new SceneObject("StartServer") { new StartServerManager { SelectServerRoot = picker, LoadingRoot = loading } };
        return [start, picker, loading];
    }

    /// <summary>The loading steps, each with its weight in the progress bar and the steps that it waits for.</summary>
    private static LoadingItemsManagerBase Steps()
    {
        var manager = new LoadingItemsManagerBase();
        var root = new SceneObject("Steps") { manager };

        LoadingItemBase Step<T>(string name, int weight, params LoadingItemBase[] after) where T : LoadingItemBase, new()
        {
            var step = new T { LoadingIntervalRelativeRate = weight, DependLoadingItemList = [.. after] };
            root.Add(new SceneObject(name) { step });
            manager.LoadingItems = [.. manager.LoadingItems, step];
            return step;
        }

        var expansion = Step<AndroidObbLoadingItem>("Expansion", 2);
        var paths = Step<LocalFileLoadingItem>("Paths", 5, expansion);
        var tables = Step<LoadGdsLoadingItem>("Tables", 20, expansion);
        Step<DamagedPreferencesLoadingItem>("Preferences", 1, tables);
        var unzip = Step<UnzipAssetsLoadingItem>("Unzip", 8, expansion);
        var bundles = Step<ResourcesUpdateLoadingItem>("Bundles", 2, unzip);

        // Its boxes need their texts, and the login reply is read against the tables and the map.
        var version = Step<CheckBundleVersionLoadingItem>("Version", 5, tables, paths);
        Step<AndroidLoginLoadingItem>("SignIn", 3, version);
        var login = Step<LoginServiceLoadingItem>("Login", 25, version);

        // Starting the store sends any unconsumed purchase to the game server.
        Step<PaymentLoadingItem>("Store", 3, login);
        Step<SupportChatLoadingItem>("Support", 2, login);
        Step<LoadingSceneAsyncItem>("City", 5, login, bundles);
        return manager;
    }
}
