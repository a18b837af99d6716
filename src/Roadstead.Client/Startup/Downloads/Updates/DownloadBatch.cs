using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>Files that are fetched together: their progress in bytes, and their completion once every one of them is in place.</summary>
/// <param name="title">What the log calls these files.</param>
/// <param name="progress">Told the bytes downloaded and the bytes needed.</param>
public sealed class DownloadBatch(ResourceUpdateType type, string title, Action<long, long> progress, Action complete)
{
    private long _downloaded;
    private int _missingFiles;

    /// <summary>The user data of its downloads.</summary>
    public ResourceUpdateType Type { get; } = type;

    public string Title { get; } = title;

    /// <summary>The sum of the listed sizes.</summary>
    public long Needed { get; private set; }

    public void Clear() => (Needed, _downloaded, _missingFiles) = (0, 0, 0);

    public void Expect(long size)
    {
        Needed += size;
        _missingFiles++;
    }

    /// <summary>Negative when a failed download takes its bytes back.</summary>
    public void Count(long bytes) => progress(_downloaded += bytes, Needed);

    public void FileIsInPlace()
    {
        if (--_missingFiles == 0)
            complete();
    }
}
