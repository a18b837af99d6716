using Roadstead.Client.Startup.DownloadFramework;

namespace Roadstead.Client.Startup;

/// <summary>The kinds of event that <see cref="Game.Event"/> carries.</summary>
public enum EventId
{
    Reserved,
    DownloadStart,
    DownloadUpdate,
    DownloadSuccess,
    DownloadFailure,
    DownloadCheckFailure,
}

/// <summary>An event of the download manager as the game receives it, on the main thread.</summary>
public abstract class DownloadEventArgs(EventId id, DownloadTaskEventArgs source) : GameEventArgs
{
    public override int Id => (int)id;

    public int SerialId => source.SerialId;

    public string DownloadPath => source.DownloadPath;

    public string DownloadUri => source.DownloadUri;

    public object? UserData => source.UserData;
}

public sealed class DownloadStartEventArgs(DownloadFramework.DownloadStartEventArgs e) : DownloadEventArgs(EventId.DownloadStart, e)
{
    /// <inheritdoc cref="DownloadProgressEventArgs.CurrentLength"/>
    public int CurrentLength { get; } = e.CurrentLength;
}

public sealed class DownloadUpdateEventArgs(DownloadFramework.DownloadUpdateEventArgs e) : DownloadEventArgs(EventId.DownloadUpdate, e)
{
    /// <inheritdoc cref="DownloadProgressEventArgs.CurrentLength"/>
    public int CurrentLength { get; } = e.CurrentLength;
}

public sealed class DownloadSuccessEventArgs(DownloadFramework.DownloadSuccessEventArgs e) : DownloadEventArgs(EventId.DownloadSuccess, e)
{
    /// <summary>The length of the file.</summary>
    public int CurrentLength { get; } = e.CurrentLength;
}

public sealed class DownloadFailureEventArgs(DownloadFramework.DownloadFailureEventArgs e) : DownloadEventArgs(EventId.DownloadFailure, e)
{
    public string ErrorMessage { get; } = e.ErrorMessage;
}

/// <summary>For a consumer to report that a downloaded file is not what it expected.</summary>
public sealed class DownloadCheckFailureEventArgs(string downloadPath, string downloadUri, string errorMessage, string userData)
    : GameEventArgs
{
    public override int Id => (int)EventId.DownloadCheckFailure;

    public string DownloadPath { get; } = downloadPath;

    public string DownloadUri { get; } = downloadUri;

    public string ErrorMessage { get; } = errorMessage;

    public object UserData { get; } = userData;
}
