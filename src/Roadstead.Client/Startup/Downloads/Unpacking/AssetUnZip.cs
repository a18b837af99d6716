using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>Unpacks the bundles that ship inside the application into this version's cache folder, each on a thread of its own.</summary>
public sealed class AssetUnZip : Singleton<AssetUnZip>
{
    /// <summary>The text asset with one "name:md5" line for each packed bundle.</summary>
    public const string ListPath = Folder + "ServerResourceList";

    private const string Folder = "ZipAssetbundles/";

    private readonly Lock _decompressLock = new();
    private readonly List<string> _waitForDecompressList = [];
    private bool _startUnZip;

    /// <summary>Raised on the main thread when a run has ended, even if some bundles were logged as damaged.</summary>
    public static event Action? AllAssetsBundleUnZipOk;

    /// <summary>The asset that holds a listed bundle's gzip stream.</summary>
    public static string PackedPath(string name, string md5) => Folder + name + Consts.ResourceUpdateConsts.JointFileNameAndMd5 + md5;

    /// <returns>Whether the data was one whole gzip stream.</returns>
    public static bool UnZipFile(byte[] data, string decompressPath)
    {
        Utility.CreateFolderOf(decompressPath);
        using var file = File.Create(decompressPath);
        return FileZip.UnZipStreamAndWriteFile(file, new MemoryStream(data));
    }

    /// <summary>Starts a run that replaces every unpacked file, and returns at once.</summary>
    public void UnZipAllBundles()
    {
        _startUnZip = true;
        var folder = $"{Consts.ResourceUpdateConsts.UnZipBundlePath}/{Utility.Instance.GameVersion}";
        foreach (var line in ListedFiles.Lines(Assets.Load<DataAsset>(ListPath)?.Text ?? ""))
        {
            if (line is not [var name, var md5, ..] || !ListedFiles.IsBareName(name)
                || Assets.Load<DataAsset>(PackedPath(name, md5)) is not { } packed)
            {
                EngineLog.Error($"There is no packed bundle for the line '{string.Join(Consts.ColonChar, line)}'.");
                continue;
            }

            var path = $"{folder}/{name}";
            lock (_decompressLock)
                _waitForDecompressList.Add(path);
            UnpackThread.Start(path, () => UnZipFile(packed.Bytes, path), _ => AfterUnzip(path));
        }
    }

    public void AfterUnzip(string filePath)
    {
        lock (_decompressLock)
            _waitForDecompressList.Remove(filePath);
    }

    protected override void OnUpdate()
    {
        lock (_decompressLock)
        {
            if (!_startUnZip || _waitForDecompressList.Count > 0)
                return;
        }

        _startUnZip = false;
        Utility.SafePostEvent(AllAssetsBundleUnZipOk);
    }
}
