using System.Net.Http.Headers;

namespace Roadstead.Client.Startup;

/// <summary>Streams a download in pieces on pool threads, so that memory use does not grow with the file.</summary>
public sealed class HttpDownloadAgentHelper : DownloadAgentHelper
{
    public const int BufferSize = 128 * 1024;

    /// <summary>It has no time-out of its own: the agent keeps that.</summary>
    private static readonly HttpClient Client = new(Http.CreateHandler()) { Timeout = Timeout.InfiniteTimeSpan };

    protected override void StartTransfer(string uri, RangeHeaderValue? range, CancellationToken request)
    {
        var work = EngineHost.Current.BeginBackgroundWork();
        _ = Task.Run(async () =>
        {
            using (work)
            {
                try
                {
                    await Transfer(uri, range, request);
                }
                catch (Exception failure)
                {
                    ReportError(request, (failure as HttpRequestException)?.StatusCode, failure.Message);
                }
            }
        });
    }

    private async Task Transfer(string uri, RangeHeaderValue? range, CancellationToken request)
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, uri) { Headers = { Range = range, ConnectionClose = true } };
        using var reply = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, request);
        await using var body = await reply.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(request);

        var buffer = new byte[BufferSize];
        var length = 0;
        while (await body.ReadAsync(buffer, request) is > 0 and var count)
        {
            length += count;
            ReportProgress(request, reply.StatusCode, length, count == BufferSize ? buffer : buffer[..count]);
        }

        ReportComplete(request, reply.StatusCode, length, null);
    }
}
