namespace Roadstead.Engine.Assets;

/// <summary>
/// Loads the assets of the <see cref="AssetCatalog"/>. A template loads as its root object or as a component of that root.
/// </summary>
public static class AssetLibrary
{
    private static AssetCache Cache => EngineHost.Current.Assets;

    /// <summary>Null when the path has no asset of that type.</summary>
    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    public static object? Load(string path, Type type) => Cache.Load(path, type);

    public static Request<T?> LoadAsync<T>(string path) where T : class => Request.NextFrame(() => Load<T>(path));

    public static Request<object?> LoadAsync(string path, Type type) => Request.NextFrame(() => Load(path, type));

    /// <summary>Every asset of that type at the path or below it.</summary>
    public static T[] LoadAll<T>(string path) where T : class => [.. Cache.LoadAll(path, typeof(T)).Cast<T>()];

    /// <summary>Lets the collector have the asset once nothing uses it.</summary>
    public static void Release(object asset) => Cache.Release(asset);

    /// <summary>Releases every asset; those still in use live on.</summary>
    public static Request ReleaseUnused() => Request.NextFrame(() =>
    {
        Cache.ReleaseAll();
        return true;
    });
}
