using System.Collections;

namespace Roadstead.Client.Foundation;

/// <summary>Opens and closes the bundles that were unpacked into the cache folder, and finds assets in the open ones.</summary>
public sealed partial class AssetBundleManager : Singleton<AssetBundleManager>
{
    private readonly OrderedDictionary<string, AssetBundleInfo> _bundles = [];
    private string? _platform;
    private string? _gameVersion;

    /// <summary>The folder of this version's bundles.</summary>
    public string AssetbundlePath => $"{Consts.ResourceUpdateConsts.UnZipBundlePath}/{GameVersion}";

    /// <summary>The path of the manifest's bundle below <see cref="AssetbundlePath"/>.</summary>
    public string ManifestName => $"{PlatformName}/{GameVersion}";

    public BundleManifest? Manifest { get; private set; }

    /// <summary>Whether <see cref="InitBundleInfos"/> has opened every bundle.</summary>
    public bool IsAssetBundleReady { get; private set; }

    private string GameVersion => _gameVersion ??= Utility.Instance.GameVersion;

    private string PlatformName => _platform ??= App.Platform == HostPlatform.Ios ? "ios" : CommonUtils.Platform();

    public void Init()
    {
        (_platform, _gameVersion) = (null, null);
        RestartStrategy.Instance.RegRestartCallback(ClearAllBundles);
    }

    /// <summary>Registers every bundle file of the folder and opens them, one per frame.</summary>
    public void InitBundleInfos(Action? completeCallBack)
    {
        IsAssetBundleReady = !Directory.Exists(AssetbundlePath);
        if (IsAssetBundleReady)
        {
            Utility.SafePostEvent(completeCallBack);
            return;
        }

        foreach (var file in new DirectoryInfo(AssetbundlePath).GetFiles().Where(file => file.Extension != ".txt"))
            _bundles[file.Name] = new AssetBundleInfo(file.Name);
        StartRoutine(LoadAssetBundles(completeCallBack));
    }

    /// <inheritdoc cref="LoadAssetBundle"/>
    public Routine LoadAssetBundleAsync(string bundleName, Action<bool, AssetBundle?>? callback) =>
        StartRoutine(LoadAssetBundle(bundleName, callback));

    /// <inheritdoc cref="LoadAssetBundle"/>
    public Routine LoadScene(string bundleName, Action<bool, AssetBundle?>? callback) => LoadAssetBundleAsync(bundleName, callback);

    /// <summary>Opens one registered bundle and calls back once with the outcome.</summary>
    public IEnumerator LoadAssetBundle(string bundleName, Action<bool, AssetBundle?>? callback)
    {
        var info = _bundles.GetValueOrDefault(bundleName);
        if (info is { IsProfileLoaded: false } && File.Exists(info.GetFileFullPath(AssetbundlePath)))
        {
            var request = AssetBundle.OpenAsync(info.GetFileFullPath(AssetbundlePath));
            yield return request;
            if (request.Result is not null)
                _bundles[bundleName] = info = new AssetBundleInfo(bundleName) { Bundle = request.Result };
        }

        var bundle = info is { IsProfileLoaded: true } ? info.Bundle : null;
        Utility.SafePostEvent(callback, bundle is not null, bundle);
    }

    /// <summary>Opens a registered bundle for its content and calls back with whether it is open.</summary>
    public IEnumerator LoadAssetBundleContent(string bundleName, Action<bool>? callback)
    {
        var info = _bundles[bundleName];
        info.IsLoadingContent = true;
        yield return LoadAssetBundle(bundleName, (isOpen, _) =>
        {
            info.IsLoadingContent = false;
            Utility.SafePostEvent(callback, isOpen);
        });
    }

    public void LoadBundleManifest()
    {
        var path = Path.Combine(AssetbundlePath, ManifestName);
        if (Manifest is not null || !File.Exists(path))
            return;

        EDebug.Log("Manifest File:" + path);
        Manifest = AssetBundle.Open(path)?.Load<BundleManifest>(BundleManifest.AssetName);
    }

    /// <summary>Closes the bundle of that name, unless it is configured to stay. What was loaded from it lives on.</summary>
    public void UnloadAsset(string assetName)
    {
        if (_bundles.GetValueOrDefault(assetName) is { IsProfileLoaded: true } info && ConfigOf(info) is not { DontDestroy: true })
            info.Bundle.Close();
    }

    public void ClearAllBundles()
    {
        foreach (var info in _bundles.Values)
            info.Bundle?.Close();
        _bundles.Clear();
    }

    /// <summary>A diagnostic that loads from the bundle "building", closes it and reports what is left.</summary>
    public void TestUnload()
    {
        const string bundleName = "building";
        LoadAsset<SceneObject>(bundleName, "Building_400000_0")?.Clone();
        var info = _bundles.GetValueOrDefault(bundleName);
        info?.Bundle?.Close();
        if (info is { IsProfileLoaded: false })
            EngineLog.Message($"{bundleName} is closed");
        EngineLog.Message($"{_bundles.Count}");
    }

    protected override void OnStart() => Init();

    private static AssetBundleConfig.Config? ConfigOf(AssetBundleInfo info) =>
        AssetBundleConfig.Instance.Configs.GetValueOrDefault(info.Id);

    private IEnumerator LoadAssetBundles(Action? completeCallBack)
    {
        var startedAt = Clock.UtcNow;
        while (_bundles.Values.FirstOrDefault(info => info is { IsProfileLoaded: false, IsLoadingContent: false }) is { } next)
        {
            var request = AssetBundle.OpenAsync(next.GetFileFullPath(AssetbundlePath));
            yield return request;
            next.Bundle = request.Result ?? throw new InvalidDataException("the bundle is error");
            if (ConfigOf(next) is { AutoLoadMainAsset: true } && next.Bundle.Load<Asset>(next.Id) is { } main)
                next.Assets[next.Id] = main;
            yield return Wait.EndOfFrame;
        }

        IsAssetBundleReady = true;
        Utility.SafePostEvent(completeCallBack);
        EDebug.Log($"LoadAssetBundlesNeedTime + {(long)(Clock.UtcNow - startedAt).TotalMilliseconds}");
    }
}
