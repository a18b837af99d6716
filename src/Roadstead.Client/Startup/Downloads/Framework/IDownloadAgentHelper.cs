namespace Roadstead.Client.Startup.DownloadFramework;

/// <summary>The network side of an agent: one request at a time, reported on any thread.</summary>
/// <remarks>What a handler of progress or completion throws comes back as an error event.</remarks>
public interface IDownloadAgentHelper
{
    event EventHandler<DownloadAgentHelperUpdateEventArgs>? DownloadAgentHelperUpdate;

    event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

    event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    void Download(string uri);

    void Download(string uri, int fromPosition);

    /// <summary>Both positions are included.</summary>
    void Download(string uri, int fromPosition, int toPosition);

    /// <summary>Cancels the request.</summary>
    void Reset();
}
