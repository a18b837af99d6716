using Roadstead.Client.Foundation;
using static Roadstead.Client.Foundation.Consts.ResourceUpdateConsts;

namespace Roadstead.Client.Startup;

/// <summary>Keeps the archive of the configuration tables, and the files unpacked from it, the same as the server's.</summary>
public sealed class GdsUpdate : Updater<GdsUpdate>
{
    /// <summary>Never raised.</summary>
    public static Action<long, long>? OnGdsUpdateProgress;

    private string _downloadGdsUrl = "";
    private string _gdsZipMd5Server = "";
    private int? _serialId;
    private bool _isUnpacking;

    /// <summary>Raised when the archive was up to date, or has been fetched and unpacked.</summary>
    public static event Action? AllGdsUpdateOk;

    private static string ArchivePath => $"{GdsPath}/{GdsZip}";

    /// <summary>Empty when there is no archive yet.</summary>
    public static string GetGdsZipMd5() => Utility.GetFileMd5(ArchivePath);

    /// <param name="gdsMd5">The digest of the server's archive.</param>
    /// <param name="url">The resource server's address.</param>
    public void CheckDownloadGdsZip(string gdsMd5, string url)
    {
        EnsureStarted();
        (_downloadGdsUrl, _gdsZipMd5Server) = ($"{url}/gds/{GameVersion}/", gdsMd5);
        if (GetGdsZipMd5() != gdsMd5)
            DownloadGdsZip();
        else if (_serialId is null && !_isUnpacking)
            Utility.SafePostEvent(AllGdsUpdateOk);
    }

    public void DownloadGdsZip()
    {
        if (_serialId is { } running)
            Game.Download.RemoveDownload(running);
        _serialId = Game.Download.AddDownload(
            ArchivePath, _downloadGdsUrl + GdsZip + JointFileNameAndMd5 + _gdsZipMd5Server, ResourceUpdateType.Gds);
    }

    public override void OnDownloadSuccess(object? sender, GameEventArgs args)
    {
        if (!EndsOwnDownload(args))
            return;

        if (GetGdsZipMd5() is var md5 && md5 != _gdsZipMd5Server)
        {
            EngineLog.Warning($"GdsZip Md5 wrong, local: {md5}  server:{_gdsZipMd5Server}");
            return;
        }

        var (archive, folder) = (ArchivePath, GdsPath);
        _isUnpacking = true;
        UnpackThread.Start(archive, Unpack, isWhole => Utility.ActionOnLateUpdate(() => AfterUnpack(isWhole)));

        bool Unpack()
        {
            FileZip.UnZipToMutiFiles(archive, folder);
            return true;
        }
    }

    /// <summary>There is no retry: the next check tries again.</summary>
    public override void OnDownloadFailure(object? sender, GameEventArgs args) => EndsOwnDownload(args);

    private bool EndsOwnDownload(GameEventArgs args)
    {
        if (args is not DownloadEventArgs e || e.SerialId != _serialId)
            return false;

        _serialId = null;
        return true;
    }

    /// <summary>A damaged archive is deleted, or the next check would take it for up to date.</summary>
    private void AfterUnpack(bool isWhole)
    {
        _isUnpacking = false;
        if (isWhole)
            Utility.SafePostEvent(AllGdsUpdateOk);
        else
            Utility.DeleteFile(ArchivePath);
    }
}
