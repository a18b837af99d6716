using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>
/// Keeps a folder tree of files the same as the server's. The check only announces what is needed; the caller starts the downloads.
/// </summary>
public sealed class ResourceUpdate : ListUpdater<ResourceUpdate, ResFileInfo>
{
    private readonly Queue<DownLoadQueueItem> _needDownLoadQueue = [];

    private readonly DownloadBatch _batch = new(
        ResourceUpdateType.NecessaryAssetbundles,
        "resource",
        (downloaded, needed) => OnResUpdateProgress?.Invoke(downloaded, needed),
        () => AllResUpdateOk?.Invoke());

    /// <summary>Raised when nothing had to be fetched, or when every file is in place.</summary>
    public static event Action? AllResUpdateOk;

    /// <summary>Raised by a check that found files to fetch, with their bytes.</summary>
    public static event Action<long>? NeedDownloadResources;

    /// <summary>The bytes downloaded and the bytes needed.</summary>
    public static event Action<long, long>? OnResUpdateProgress;

    /// <summary>Fetches what the last check found.</summary>
    public void DownloadResources()
    {
        while (_needDownLoadQueue.TryDequeue(out var item))
            Fetch(_batch, item.LocalFileName, item.RemoteFileName);
    }

    protected override void ClearQueues()
    {
        _needDownLoadQueue.Clear();
        _batch.Clear();
    }

    protected override void Plan(IReadOnlyDictionary<string, ResFileInfo> listed)
    {
        foreach (var (name, entry) in listed.Where(file => !IsHeld(file.Key, file.Value)))
        {
            _batch.Expect(entry.Size);
            _needDownLoadQueue.Enqueue(new DownLoadQueueItem(RemoteName(name, entry.Md5), name, entry.DirectoryName));
        }

        if (_needDownLoadQueue.Count == 0)
            Utility.SafePostEvent(AllResUpdateOk);
        else
            Utility.SafePostEvent(NeedDownloadResources, _batch.Needed);
    }
}
