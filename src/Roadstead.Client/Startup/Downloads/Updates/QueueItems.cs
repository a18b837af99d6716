namespace Roadstead.Client.Startup;

/// <summary>A file that <see cref="ResourceUpdate"/> has yet to fetch.</summary>
public readonly record struct DownLoadQueueItem(string RemoteFileName, string LocalFileName, string LocalDirectoryName);

/// <summary>A bundle that the game cannot do without and has yet to fetch.</summary>
/// <param name="LocalDirectoryName">The entry's download type.</param>
public readonly record struct NecessaryDownLoadQueueItem(
    string RemoteFileName, string LocalFileName, string LocalDirectoryName, int Priority, long Size);

/// <summary>A bundle that is to be fetched while the game is played.</summary>
/// <param name="LocalDirectoryName">The entry's download type.</param>
public record BackgroundDownloadQueueItem(string RemoteFileName, string LocalFileName, string LocalDirectoryName, int Priority, long Size);
