using System.Collections;
using System.Diagnostics;

namespace Roadstead.Client.Foundation;

/// <summary>
/// Loads the built-in assets by path. A template loads as its root or as a component of its root, and a sprite is the one
/// that a template's sprite renderer shows. Only tracked asynchronous loads are entered in <see cref="CoreAssets"/>.
/// </summary>
public static partial class Assets
{
    public const bool DefaultSurrogate = false;

    private static readonly Dictionary<string, List<Action<object>>> AssetLoadedCallbacks = [];

    private static Request? _cleanupTask;

    /// <summary>Warns when nothing is found, unless a stand-in object is asked for instead.</summary>
    public static T? Load<T>(string? path, bool bReturnSurrogate = DefaultSurrogate) where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;

        var asset = CoreAssets.Instance.Find(path.ToLowerInvariant());
        if (!CoreAssets.IsUsable(asset))
            asset = Unwrap<T>(AssetLibrary.Load(path, StoredType<T>())) ?? (bReturnSurrogate ? MissingObject : null);

        if (asset is null)
            EngineLog.Warning($"[CoreAssets] Can't find: {path}  type: {typeof(T).Name}");
        else
            Log("[CoreAssets] Loaded {0}", path);
        return ReturnType<T>(asset);
    }

    /// <summary>Calls back with the asset, or silently with null. With <paramref name="track"/> the load counts as a reference.</summary>
    public static Routine LoadAsync<T>(string? path, Action<T?>? callback, bool track = true) where T : class
    {
        return Utility.UtilityStartCoroutine(Steps());

        IEnumerator Steps()
        {
            object? asset = null;
            if (!string.IsNullOrEmpty(path))
            {
                var request = AssetLibrary.LoadAsync(path, StoredType<T>());
                yield return request;
                asset = Unwrap<T>(request.Result);
                if (track && asset is not null)
                    CoreAssets.Instance.Add(path.ToLowerInvariant(), asset, AssetSource.Resources);
            }

            Utility.SafePostEvent(callback, ReturnType<T>(asset));
        }
    }

    /// <summary>Loads and tracks the paths one after the other. A missing asset leaves null in its place.</summary>
    public static Routine LoadMultiAsync<T>(IReadOnlyList<string> paths, Action<T?[]>? callback) where T : class
    {
        return Utility.UtilityStartCoroutine(Steps());

        IEnumerator Steps()
        {
            var assets = new T?[paths.Count];
            foreach (var (index, path) in paths.Index())
                yield return LoadAsync<T>(path, asset => assets[index] = asset);
            Utility.SafePostEvent(callback, assets);
        }
    }

    /// <summary>An asset with its sub-assets from the open bundles or, failing that, all built-in assets under the path.</summary>
    public static T[]? LoadAll<T>(string? path) where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;

        return AssetBundleManager.Instance.LoadAssetWithSubAssets<T>(GetAssetsNameInBundle(path)) is { Length: > 0 } bundled
            ? bundled
            : AssetLibrary.LoadAll<T>(path);
    }

    /// <summary>Bundles hold no scenes: this waits a frame, loads nothing and never calls back.</summary>
    public static Routine LoadSceneAsync(string sceneName, Action? callback)
    {
        return Utility.UtilityStartCoroutine(Steps());

        IEnumerator Steps()
        {
            Log("[CoreAssets] Asked for the scene {0}", GetAssetsNameInBundle(sceneName));
            yield return null;
        }
    }

    public static bool Exists(string path) => AssetLibrary.Load<object>(path) is not null;

    /// <summary>The asset if it is of that type, or that component of it if it is a template.</summary>
    public static object? ReturnType(object? asset, Type type) => type.IsInstanceOfType(asset) ? asset : (asset as SceneObject)?.Get(type);

    /// <inheritdoc cref="ReturnType(object?, Type)"/>
    public static T? ReturnType<T>(object? asset) where T : class => (T?)ReturnType(asset, typeof(T));

    /// <summary>Gives back one reference. The whole path must match, in any case; a bare name does not.</summary>
    /// <returns>Whether that was the last reference.</returns>
    public static bool Unload(string path)
    {
        AssetBundleManager.Instance.UnloadAsset(path);
        return CoreAssets.Instance.Unload(path.ToLowerInvariant());
    }

    /// <returns>Whether that was the last reference.</returns>
    public static bool Unload(object asset) => CoreAssets.Instance.Unload(asset);

    /// <summary>Releases the assets that nothing uses, unless such a release is under way already.</summary>
    public static Request UnloadUnusedAssets() =>
        _cleanupTask is { IsDone: false } ? _cleanupTask : _cleanupTask = AssetLibrary.ReleaseUnused();

    public static Request FlushAllAndUnload()
    {
        CoreAssets.Instance.ClearLoaded();
        return UnloadUnusedAssets();
    }

    /// <summary>The paths of the tracked assets.</summary>
    public static List<string> GetLoadedAssets() => [.. CoreAssets.Instance.GetLoadedAssets().Select(record => record.Path)];

    /// <summary>Only kept: no load calls these back.</summary>
    public static void RegisterAssetLoadedCallback(string path, Action<object> callback)
    {
        if (!AssetLoadedCallbacks.TryAdd(path, [callback]))
            AssetLoadedCallbacks[path].Add(callback);
    }

    public static void UnregisterAssetLoadedCallback(string path, Action<object> callback)
    {
        if (AssetLoadedCallbacks.TryGetValue(path, out var callbacks) && callbacks.Remove(callback) && callbacks.Count == 0)
            AssetLoadedCallbacks.Remove(path);
    }

    /// <inheritdoc cref="AssetBundle.BareName"/>
    public static string GetAssetsNameInBundle(string path) => AssetBundle.BareName(path);

    /// <summary>Reports of successful loads, compiled in only when <c>TRACE_ASSETS</c> is defined.</summary>
    [Conditional("TRACE_ASSETS")]
    public static void Log(string fmt, params object[] args) => EDebug.LogFormat(fmt, args);

    private static Type StoredType<T>() => typeof(T) == typeof(Sprite) ? typeof(SceneObject) : typeof(T);

    private static object? Unwrap<T>(object? stored) =>
        typeof(T) == typeof(Sprite) ? (stored as SceneObject)?.Get<SpriteRenderer>()?.Sprite : stored;
}
