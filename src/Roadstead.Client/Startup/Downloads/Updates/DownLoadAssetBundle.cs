using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>
/// Keeps the downloadable bundles the same as the server's and their records in <see cref="LoadingAssetBundle"/> up to date.
/// Necessary bundles are fetched at once; background bundles follow, by priority, as agents become free.
/// </summary>
public sealed class DownLoadAssetBundle : ListUpdater<DownLoadAssetBundle, ResourceFileInfo>
{
    /// <summary>Ends the name of every bundle on the server.</summary>
    public const string BytesExtension = ".bytes";

    private readonly Queue<NecessaryDownLoadQueueItem> _necessaryDownLoadQueue = [];

    private readonly DownloadBatch _necessary = new(
        ResourceUpdateType.NecessaryAssetbundles,
        "Necessary resource",
        (downloaded, needed) => OnNecessaryResUpdateProgress?.Invoke(downloaded, needed),
        () => AllNecessaryResUpdateOk?.Invoke());

    private readonly DownloadBatch _background = new(
        ResourceUpdateType.BackgroundAssetbundles,
        "Background resource",
        (downloaded, needed) => OnBackgroundResUpdateProgress?.Invoke(downloaded, needed),
        () => AllBackgroundResUpdateOk?.Invoke());

    private bool _isStartDownloadBackgroundAsset;

    /// <summary>Raised when every necessary bundle is in place, also when none had to be fetched.</summary>
    public static event Action? AllNecessaryResUpdateOk;

    /// <summary>Raised when the last background bundle has been fetched; never when none had to be.</summary>
    public static event Action? AllBackgroundResUpdateOk;

    /// <summary>The bytes downloaded and the bytes needed.</summary>
    public static event Action<long, long>? OnNecessaryResUpdateProgress;

    /// <inheritdoc cref="OnNecessaryResUpdateProgress"/>
    public static event Action<long, long>? OnBackgroundResUpdateProgress;

    public BackgroundDownloadList<BackgroundDownloadQueueItem> BackgroundDownloadList { get; } = new();

    public int WaitForDecompressNecessaryAssetCount => UnpackingCount(_necessary);

    private static OrderedDictionary<string, LoadingAssetBundle.AssetBundleItem> Records => LoadingAssetBundle.Instance.AssetBundleItemDic;

    /// <inheritdoc cref="ListUpdater{T, TEntry}.GetServerResourceListMd5"/>
    public static string GetServerResourceListMd5FromLocal() => GetServerResourceListMd5();

    /// <summary>Fetches the necessary bundles that the last check found.</summary>
    public void DownloadResources()
    {
        while (_necessaryDownLoadQueue.TryDequeue(out var item))
            Fetch(_necessary, item.LocalFileName, item.RemoteFileName);
    }

    public void StartDownloadResourcesBackground()
    {
        _isStartDownloadBackgroundAsset = true;
        PumpBackground();
    }

    protected override void OnEnable() => AllNecessaryResUpdateOk += StartDownloadResourcesBackground;

    protected override void OnDisable()
    {
        base.OnDisable();
        AllNecessaryResUpdateOk -= StartDownloadResourcesBackground;
    }

    protected override void OnUpdate() => PumpBackground();

    protected override void ClearQueues()
    {
        _isStartDownloadBackgroundAsset = false;
        _necessaryDownLoadQueue.Clear();
        BackgroundDownloadList.Clear();
        _necessary.Clear();
        _background.Clear();
    }

    protected override void Plan(IReadOnlyDictionary<string, ResourceFileInfo> listed)
    {
        Records.Clear();
        foreach (var (name, entry) in listed)
        {
            var isBackground = entry.DownloadType == nameof(ResourceUpdateType.BackgroundAssetbundles);
            if (!isBackground && entry.DownloadType != nameof(ResourceUpdateType.NecessaryAssetbundles))
                continue;

            var state = IsHeld(name, entry) ? DownloadState.SuccessDownload : DownloadState.WaitToDownload;
            Records[name] = new(name, state, PathOf(name), downloadProcess: 0, isBackground, entry.Size, entry.Priority);
            if (state == DownloadState.WaitToDownload)
                Enqueue(name, entry, isBackground);
        }

        if (_necessaryDownLoadQueue.Count == 0)
            Utility.SafePostEvent(AllNecessaryResUpdateOk);
        else
            DownloadResources();
    }

    protected override void OnFileProgress(string name, long length)
    {
        if (Records.TryGetValue(name, out var record))
            (record.DownloadState, record.DownloadProcess) =
                (DownloadState.Downloading, Math.Min((float)length / Math.Max(record.FileSize, 1), 1));
    }

    protected override void OnFileEnded(string name, bool isInPlace) =>
        Records.GetValueOrDefault(name)?.DownloadState = isInPlace ? DownloadState.SuccessDownload : DownloadState.FailureDownload;

    private void Enqueue(string name, ResourceFileInfo entry, bool isBackground)
    {
        var remoteName = RemoteName(name, entry.Md5) + BytesExtension;
        (isBackground ? _background : _necessary).Expect(entry.Size);
        if (isBackground)
            BackgroundDownloadList.Add(new(remoteName, name, entry.DownloadType, entry.Priority, entry.Size), entry.Priority);
        else
            _necessaryDownLoadQueue.Enqueue(new(remoteName, name, entry.DownloadType, entry.Priority, entry.Size));
    }

    /// <summary>Never more downloads than free agents, so that a bundle which is moved to the front does not wait behind others.</summary>
    private void PumpBackground()
    {
        while (_isStartDownloadBackgroundAsset && BackgroundDownloadList.Count > 0
            && DownloadingCount(_background) < Game.Download.FreeAgentCount)
        {
            var item = BackgroundDownloadList.Pop();
            Fetch(_background, item.LocalFileName, item.RemoteFileName);
        }
    }
}
