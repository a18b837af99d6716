using System.Net;
using System.Net.Http.Headers;
using Roadstead.Client.Startup.DownloadFramework;

namespace Roadstead.Client.Startup;

/// <summary>What both kinds of helper share: the ranges, the cancelling and the reports. A subclass does the transfer itself.</summary>
public abstract class DownloadAgentHelper : Component, IDownloadAgentHelper
{
    private CancellationTokenSource? _request;

    public event EventHandler<DownloadAgentHelperUpdateEventArgs>? DownloadAgentHelperUpdate;

    public event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

    public event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError;

    public void Download(string uri) => Begin(uri, null);

    public void Download(string uri, int fromPosition) => Begin(uri, new RangeHeaderValue(fromPosition, null));

    public void Download(string uri, int fromPosition, int toPosition) => Begin(uri, new RangeHeaderValue(fromPosition, toPosition));

    public void Reset() => Interlocked.Exchange(ref _request, null)?.Cancel();

    /// <summary>Starts a GET that goes on until it has been reported as complete or failed, or is cancelled.</summary>
    protected abstract void StartTransfer(string uri, RangeHeaderValue? range, CancellationToken request);

    protected void ReportProgress(CancellationToken request, HttpStatusCode status, int length, byte[]? piece) =>
        Report(DownloadAgentHelperUpdate, new(length, piece) { Request = request, IsWholeFile = IsWholeFile(status) });

    protected void ReportComplete(CancellationToken request, HttpStatusCode status, int length, byte[]? rest) =>
        Report(DownloadAgentHelperComplete, new(length, rest) { Request = request, IsWholeFile = IsWholeFile(status) });

    protected void ReportError(CancellationToken request, HttpStatusCode? status, string message)
    {
        if (!request.IsCancellationRequested)
        {
            var isRangeRefused = status == HttpStatusCode.RequestedRangeNotSatisfiable;
            DownloadAgentHelperError?.Invoke(this, new(message) { Request = request, IsRangeRefused = isRangeRefused });
        }
    }

    protected override void OnDestroy() => Reset();

    private static bool IsWholeFile(HttpStatusCode status) => status != HttpStatusCode.PartialContent;

    private void Begin(string uri, RangeHeaderValue? range)
    {
        Reset();
        var request = _request = new CancellationTokenSource();
        StartTransfer(uri, range, request.Token);
    }

    private void Report<T>(EventHandler<T>? handlers, T report) where T : DownloadAgentHelperDataEventArgs
    {
        try
        {
            if (!report.Request.IsCancellationRequested)
                handlers?.Invoke(this, report);
        }
        catch (Exception failure)
        {
            ReportError(report.Request, null, failure.Message);
        }
    }
}
