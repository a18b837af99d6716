using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

// Fetching, retrying and unpacking. Only the unpacking and its check leave the main thread.
public abstract partial class ListUpdater<T, TEntry>
{
    /// <summary>Added to a file's name between its download and its unpacking.</summary>
    public const string CompressSuffix = ".compress";

    private const int MaxRetries = 3;

    /// <summary>Failures by address. They add up for as long as the process runs.</summary>
    private readonly Dictionary<string, int> _fileDownloadRetryTimes = [];

    /// <summary>By serial id.</summary>
    private readonly Dictionary<int, Transfer> _downloading = [];

    private readonly List<Transfer> _unpacking = [];

    /// <summary>Unpacks a download and deletes it.</summary>
    /// <returns>Whether it was there, and one whole gzip stream.</returns>
    public static bool UnZipFile(string compressPath, string decompressPath)
    {
        try
        {
            bool isWhole;
            using (var compressed = File.OpenRead(compressPath))
            using (var unpacked = File.Create(decompressPath))
                isWhole = FileZip.UnZipStreamAndWriteFile(unpacked, compressed);
            File.Delete(compressPath);
            return isWhole;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether the file has the digest that the server lists for its name.</summary>
    public bool CheckFileMd5(string fullPath) =>
        _serverResFileDictionary is { } listed && listed.TryGetValue(Path.GetFileName(fullPath), out var entry)
            && entry.Md5 == Utility.GetFileMd5(fullPath);

    public override void Init()
    {
        base.Init();
        _fileDownloadRetryTimes.Clear();
    }

    public override void OnDownloadUpdate(object? sender, GameEventArgs args)
    {
        if (args is DownloadUpdateEventArgs e && _downloading.TryGetValue(e.SerialId, out var file))
            Count(file, e.CurrentLength);
    }

    public override void OnDownloadSuccess(object? sender, GameEventArgs args)
    {
        if (args is not DownloadSuccessEventArgs e || !_downloading.Remove(e.SerialId, out var file))
            return;

        _unpacking.Add(file);
        UnpackThread.Start(
            file.Path,
            () => UnZipFile(e.DownloadPath, file.Path) && CheckFileMd5(file.Path),
            isSound => Utility.ActionOnLateUpdate(() => AfterDecompress(file, isSound)));
        Count(file, e.CurrentLength);
    }

    public override void OnDownloadFailure(object? sender, GameEventArgs args)
    {
        if (args is not DownloadFailureEventArgs e || !_downloading.Remove(e.SerialId, out var file))
            return;

        Count(file, 0);
        var failures = _fileDownloadRetryTimes[file.Url] = _fileDownloadRetryTimes.GetValueOrDefault(file.Url) + 1;
        if (failures <= MaxRetries)
        {
            AddDownload(file);
            return;
        }

        OnFileEnded(file.Name, isInPlace: false);
        EngineLog.Error(
            $"Download {file.Batch.Title} retry more than {MaxRetries} times, resourceId: {e.SerialId} resourceUrl: {file.Url}");
    }

    /// <summary>Starts on a listed file that the batch expects.</summary>
    protected void Fetch(DownloadBatch batch, string name, string remoteName)
    {
        if (_serverResFileDictionary is { } listed && listed.TryGetValue(name, out var entry))
            AddDownload(new Transfer(batch, name, entry, _downloadResourceUrl + remoteName, PathOf(name, entry.DirectoryName)));
    }

    protected int DownloadingCount(DownloadBatch batch) => _downloading.Values.Count(file => file.Batch == batch);

    protected int UnpackingCount(DownloadBatch batch) => _unpacking.Count(file => file.Batch == batch);

    /// <summary>So many bytes of the file's download have arrived; 0 after a failed attempt.</summary>
    protected virtual void OnFileProgress(string name, long length)
    {
    }

    /// <summary>The file has been unpacked and checked, or given up.</summary>
    protected virtual void OnFileEnded(string name, bool isInPlace)
    {
    }

    /// <summary>Forgets the files that wait for their download to start.</summary>
    protected abstract void ClearQueues();

    private void AddDownload(Transfer file) =>
        _downloading[Game.Download.AddDownload(file.Path + CompressSuffix, file.Url, file.Batch.Type)] = file;

    private void CancelDownloads()
    {
        Utility.ActionOnObjects(serialId => Game.Download.RemoveDownload(serialId), _downloading.Keys);
        _downloading.Clear();
        ClearQueues();
    }

    private void Count(Transfer file, long length)
    {
        var growth = length - file.CountedBytes;
        if (growth == 0)
            return;

        file.CountedBytes = length;
        OnFileProgress(file.Name, length);
        file.Batch.Count(growth);
    }

    private void AfterDecompress(Transfer file, bool isSound)
    {
        _unpacking.Remove(file);
        if (isSound)
        {
            _localResFileDictionary[file.Name] = file.Entry;
            SaveResourceList(_localResFileDictionary, Consts.ResourceUpdateConsts.LocalResourceList);
        }
        else
        {
            Discard(file.Name, file.Entry);
        }

        OnFileEnded(file.Name, isSound);
        if (_isCheckDue)
            CheckDownloadResources();
        else if (isSound)
            file.Batch.FileIsInPlace();
    }

    /// <summary>One file on its way.</summary>
    /// <param name="Path">Where it will lie when unpacked.</param>
    private sealed record Transfer(DownloadBatch Batch, string Name, TEntry Entry, string Url, string Path)
    {
        /// <summary>Its share of the batch's downloaded bytes.</summary>
        public long CountedBytes { get; set; }
    }
}
