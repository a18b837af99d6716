namespace Roadstead.Client.Startup;

/// <summary>How far a downloadable bundle has come.</summary>
public enum DownloadState
{
    WaitToDownload,
    Downloading,

    /// <summary>Unpacked, and found to be the file that was listed.</summary>
    SuccessDownload,

    FailureDownload,
}
