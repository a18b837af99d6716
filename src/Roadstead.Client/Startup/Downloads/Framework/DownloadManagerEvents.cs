using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup.DownloadFramework;

/// <summary>What every event of the download manager tells. They are raised on whichever thread delivers the data.</summary>
public abstract class DownloadTaskEventArgs(int serialId, string downloadPath, string downloadUri, object? userData) : FrameworkEventArgs
{
    public int SerialId { get; } = serialId;

    public string DownloadPath { get; } = downloadPath;

    public string DownloadUri { get; } = downloadUri;

    public object? UserData { get; } = userData;
}

/// <summary>An event of a download that is going well.</summary>
public abstract class DownloadProgressEventArgs(int serialId, string downloadPath, string downloadUri, int currentLength, object? userData)
    : DownloadTaskEventArgs(serialId, downloadPath, downloadUri, userData)
{
    /// <summary>The bytes so far, including those of earlier attempts.</summary>
    public int CurrentLength { get; } = currentLength;
}

public sealed class DownloadStartEventArgs(int serialId, string downloadPath, string downloadUri, int currentLength, object? userData)
    : DownloadProgressEventArgs(serialId, downloadPath, downloadUri, currentLength, userData);

public sealed class DownloadUpdateEventArgs(int serialId, string downloadPath, string downloadUri, int currentLength, object? userData)
    : DownloadProgressEventArgs(serialId, downloadPath, downloadUri, currentLength, userData);

public sealed class DownloadSuccessEventArgs(
    int serialId, string downloadPath, string downloadUri, int currentLength, object? userData, string downloadFullPath)
    : DownloadProgressEventArgs(serialId, downloadPath, downloadUri, currentLength, userData)
{
    public string DownloadFullPath { get; } = downloadFullPath;
}

public sealed class DownloadFailureEventArgs(int serialId, string downloadPath, string downloadUri, string errorMessage, object? userData)
    : DownloadTaskEventArgs(serialId, downloadPath, downloadUri, userData)
{
    public string ErrorMessage { get; } = errorMessage;
}
