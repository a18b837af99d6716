using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup.DownloadFramework;

public enum DownloadTaskStatus
{
    Todo,
    Doing,
    Done,
    Error,
}

/// <summary>One address to be fetched into one file.</summary>
public sealed class DownloadTask(string downloadPath, string downloadUri, int flushSize, float timeOut, object? userData) : ITask
{
    private static int _serial;

    public int SerialId { get; } = _serial++;

    public bool Done { get; set; }

    public DownloadTaskStatus Status { get; set; }

    public string DownloadPath { get; } = downloadPath;

    public string DownloadUri { get; } = downloadUri;

    /// <summary>Bytes written between two flushes.</summary>
    public long FlushSize { get; } = flushSize;

    /// <summary>Seconds without data after which the task fails.</summary>
    public float TimeOut { get; } = timeOut;

    public object? UserData { get; } = userData;

    /// <summary>Holds what has arrived so far, and outlasts failures so that a later task can go on from its end.</summary>
    public string PartialPath => DownloadPath + ".download";
}
