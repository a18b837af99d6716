namespace Roadstead.Client.PlatformServices;

/// <summary>Finds and fetches the files that are installed apart from the application.</summary>
public interface IExpansionFiles
{
    /// <summary>Null when it cannot be determined.</summary>
    string? Folder { get; }

    /// <summary>The main file's path, or null when it is not in the folder.</summary>
    string? FindMainFile(string folder);

    /// <summary>Returns at once; the result code arrives as the host callback "RequestObbDownloadCallback".</summary>
    void StartDownload();
}
