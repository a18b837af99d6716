namespace Roadstead.Client.Startup.DownloadFramework;

/// <summary>The download module: fetches addresses into files, oldest first, as many at a time as it has agents.</summary>
public interface IDownloadManager
{
    event EventHandler<DownloadStartEventArgs>? DownloadStart;

    event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;

    event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;

    event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    int TotalAgentCount { get; }

    int FreeAgentCount { get; }

    int WorkingAgentCount { get; }

    int WaitingTaskCount { get; }

    /// <summary>Bytes written between two flushes, for downloads added from now on.</summary>
    int FlushSize { get; set; }

    /// <summary>Seconds without data after which a download fails, for downloads added from now on.</summary>
    float TimeOut { get; set; }

    /// <summary>Adds an agent that transfers through this helper.</summary>
    void AddDownloadAgentHelper(IDownloadAgentHelper helper);

    /// <summary>Queues a download, which starts in a later update and resumes what an earlier one left.</summary>
    /// <returns>Its serial id.</returns>
    int AddDownload(string downloadPath, string downloadUri, object? userData);

    /// <summary>Ends a download without an event. What has arrived is kept for a later one.</summary>
    void RemoveDownload(int serialId);

    /// <summary>Like <see cref="RemoveDownload"/>, for every download.</summary>
    void RemoveAllDownload();
}
