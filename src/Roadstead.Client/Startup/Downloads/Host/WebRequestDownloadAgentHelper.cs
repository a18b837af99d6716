using System.Net;
using System.Net.Http.Headers;

namespace Roadstead.Client.Startup;

/// <summary>Polls an engine request once per frame on the main thread, and delivers the whole body at its end.</summary>
public sealed class WebRequestDownloadAgentHelper : DownloadAgentHelper
{
    private HttpCall? _webRequest;
    private CancellationToken _request;
    private int _lastDownloadedSize;

    protected override void StartTransfer(string uri, RangeHeaderValue? range, CancellationToken request)
    {
        var headers = range is null ? null : new Dictionary<string, string> { ["Range"] = range.ToString() };
        (_webRequest, _request, _lastDownloadedSize) = (Http.Send(HttpMethod.Get, uri, headers: headers), request, 0);
        request.Register(_webRequest.Cancel);
    }

    protected override void OnUpdate()
    {
        if (_webRequest is not { } call)
            return;

        // The count is read first: once it is above zero, the status is known.
        var (received, status) = ((int)call.BytesReceived, (HttpStatusCode)call.Status);
        var isFile = status is >= HttpStatusCode.OK and < HttpStatusCode.MultipleChoices;
        if (!call.IsDone)
        {
            if (isFile && received > _lastDownloadedSize)
                ReportProgress(_request, status, _lastDownloadedSize = received, null);
            return;
        }

        _webRequest = null;
        if (call.Failure is not { } failure)
        {
            ReportComplete(_request, status, call.Body.Length, call.Body);
            return;
        }

        // What arrived before the connection broke is kept for the next attempt.
        if (isFile)
            ReportProgress(_request, status, call.Body.Length, call.Body);
        ReportError(_request, status, failure);
    }
}
