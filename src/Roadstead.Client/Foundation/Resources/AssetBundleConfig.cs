using System.Text.Json;

namespace Roadstead.Client.Foundation;

/// <summary>Options for single bundles, read once from a JSON array in the built-in assets.</summary>
public sealed class AssetBundleConfig : NoObjSingleton<AssetBundleConfig>
{
    private const string ConfigPath = "data/config/assetBundles";

    /// <summary>By bundle name.</summary>
    public Dictionary<string, Config> Configs { get; } = [];

    protected override void Init()
    {
        if (AssetLibrary.Load<DataAsset>(ConfigPath) is not { } file)
            return;

        foreach (var config in JsonSerializer.Deserialize<Config[]>(file.Text) ?? [])
        {
            if (!Configs.TryAdd(config.Name, config))
                throw new ArgumentException("Duplicate Bundle Name");
        }
    }

    /// <param name="AutoLoadMainAsset">Load the asset that is named like the bundle as soon as the bundle opens.</param>
    /// <param name="DontDestroy">Keep the bundle open when it is released.</param>
    public sealed record Config(string Name = "", bool CacheProfile = false, bool AutoLoadMainAsset = false, bool DontDestroy = false);
}
