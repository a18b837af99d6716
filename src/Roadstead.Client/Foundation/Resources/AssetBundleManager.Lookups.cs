using System.Collections;

namespace Roadstead.Client.Foundation;

// Finding assets in the open bundles.
public sealed partial class AssetBundleManager
{
    /// <inheritdoc cref="AssetBundle.BareName"/>
    public static string GetAssetsNameInBundle(string path) => AssetBundle.BareName(path);

    /// <summary>The asset paths of a bundle; the one entry "Null" for an unknown bundle.</summary>
    public IReadOnlyList<string> GetAllAssetNames(string bundleName) => _bundles.GetValueOrDefault(bundleName)?.AssetNames ?? ["Null"];

    /// <summary>The first bundle that has an asset of this bare name decides: null if that asset is of another type.</summary>
    public T? LoadAsset<T>(string assetName) where T : class
    {
        var name = GetAssetsNameInBundle(assetName);
        foreach (var info in _bundles.Values)
        {
            if (info.Assets.FirstOrDefault(entry => GetAssetsNameInBundle(entry.Key) == name).Value is { } loaded)
                return loaded as T;
            if (info.Lists(name))
                return info.Bundle!.Load<T>(assetName);
        }

        return null;
    }

    public T[]? LoadAssetWithSubAssets<T>(string assetName) where T : class =>
        _bundles.Values.FirstOrDefault(info => info.Lists(GetAssetsNameInBundle(assetName)))?.Bundle!.LoadWithSubAssets<T>(assetName);

    /// <inheritdoc cref="LoadInternal"/>
    public T? LoadAsset<T>(string bundlePath, string assetName) where T : class =>
        LoadInternal<T>(_bundles.GetValueOrDefault(bundlePath), assetName);

    /// <summary>Loads from one open bundle, once the content of every bundle that it depends on has been loaded.</summary>
    public T? LoadInternal<T>(AssetBundleInfo? info, string assetName) where T : class
    {
        if (info is null)
            return null;

        if (!info.IsProfileLoaded)
        {
            EngineLog.Message($"[AssetBundleDriver] Sync load failed for path:{assetName} because bundle {info.Id} is not loaded!");
            return null;
        }

        if (info.Assets.TryGetValue(assetName.ToLowerInvariant(), out var loaded))
            return loaded as T;

        LoadBundleManifest();
        var dependencies = Manifest?.AllDependenciesOf(info.Bundle.Name) ?? [];
        return dependencies.All(name => _bundles.GetValueOrDefault(name)?.IsContentLoaded() ?? false)
            ? info.Bundle.Load<T>(assetName)
            : throw new InvalidOperationException("why r u here? we should load all the dependencies at begain");
    }

    /// <summary>Like <see cref="LoadAsset{T}(string)"/>, but opens the bundle of the same name if need be. Nothing is tracked.</summary>
    public Routine LoadAsync<T>(string? assetName, Action<T?>? callback, bool track = true) where T : class =>
        StartRoutine(DoLoadAsync(assetName, callback));

    /// <summary>An empty name is never answered.</summary>
    public IEnumerator DoLoadAsync<T>(string? assetName, Action<T?>? callback) where T : class
    {
        if (!string.IsNullOrEmpty(assetName))
        {
            var asset = LoadAsset<T>(assetName);
            if (asset is null && _bundles.ContainsKey(assetName))
                yield return LoadAssetBundleContent(assetName, isOpen => asset = isOpen ? LoadAsset<T>(assetName) : null);

            yield return Wait.EndOfFrame;
            Utility.SafePostEvent(callback, asset);
        }

        yield return Wait.EndOfFrame;
    }
}
