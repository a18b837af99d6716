using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup.DownloadFramework;

/// <summary>A report of an <see cref="IDownloadAgentHelper"/> on one request.</summary>
public abstract class DownloadAgentHelperEventArgs : FrameworkEventArgs
{
    /// <summary>Cancelled when the helper is reset, which tells a report that was already under way from one on the next request.</summary>
    public CancellationToken Request { get; init; }
}

/// <summary>A report on data that has arrived.</summary>
public abstract class DownloadAgentHelperDataEventArgs(int length, byte[]? bytes) : DownloadAgentHelperEventArgs
{
    /// <summary>The bytes received in this request so far.</summary>
    public int Length { get; } = length;

    /// <summary>The server sends the file from its first byte, whatever range was asked for.</summary>
    public bool IsWholeFile { get; init; }

    /// <summary>The bytes that no earlier report has delivered, if any. They are valid only until the handler returns.</summary>
    public byte[]? GetBytes() => bytes;
}

public sealed class DownloadAgentHelperUpdateEventArgs(int length, byte[]? bytes) : DownloadAgentHelperDataEventArgs(length, bytes);

public sealed class DownloadAgentHelperCompleteEventArgs(int length, byte[]? bytes) : DownloadAgentHelperDataEventArgs(length, bytes);

public sealed class DownloadAgentHelperErrorEventArgs(string errorMessage) : DownloadAgentHelperEventArgs
{
    public string ErrorMessage { get; } = errorMessage;

    /// <summary>The server's file has no such range, so what is held of it cannot be resumed.</summary>
    public bool IsRangeRefused { get; init; }
}
