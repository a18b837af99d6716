using System.Text;

namespace Roadstead.Engine.Web;

/// <summary>A web request under way. It ends with an <see cref="Error"/>, or with a reply of any status.</summary>
public sealed class HttpCall : Request
{
    private const int ChunkSize = 16 * 1024;

    /// <summary>The time-out covers the wait for the reply's headers; a long body may take longer.</summary>
    private static readonly HttpClient Client = new(Http.CreateHandler()) { Timeout = TimeSpan.FromSeconds(20) };

    private readonly CancellationTokenSource _cancellation = new();
    private long _bytesReceived;

    internal HttpCall()
    {
    }

    /// <summary>Why no whole reply came; null otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status, or 0 without a reply.</summary>
    public int Status { get; private set; }

    /// <summary>
    /// For callers to whom only a successful status will do: the <see cref="Error"/>, or a text that begins with the status.
    /// </summary>
    public string? Failure => Error ?? (Status is 0 or (>= 200 and < 300) ? null : $"{Status} {(System.Net.HttpStatusCode)Status}");

    /// <summary>Once done: the body, or the part of it that arrived before an error.</summary>
    public byte[] Body { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Body);

    public long BytesReceived => Interlocked.Read(ref _bytesReceived);

    /// <summary>Ends the request with an error, unless it has ended already.</summary>
    public void Cancel() => _cancellation.Cancel();

    internal void Start(EngineHost host, HttpMethod method, string url, HttpContent? content, IReadOnlyDictionary<string, string>? headers)
    {
        var work = host.BeginBackgroundWork();
        _ = Task.Run(async () =>
        {
            using var body = new MemoryStream();
            try
            {
                // A kept-alive connection would outlive a server that restarts between two of the game's rare requests.
                using var request = new HttpRequestMessage(method, url) { Content = content, Headers = { ConnectionClose = true } };
                foreach (var (name, value) in headers ?? new Dictionary<string, string>())
                    request.Headers.TryAddWithoutValidation(name, value);

                await Transfer(request, body);
            }
            catch (Exception exception)
            {
                Error = exception.Message;
            }

            Body = body.ToArray();
            host.Post(Complete);
            work.Dispose();
        });
    }

    private async Task Transfer(HttpRequestMessage request, MemoryStream body)
    {
        using var reply = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancellation.Token);
        Status = (int)reply.StatusCode;

        await using var stream = await reply.Content.ReadAsStreamAsync(_cancellation.Token);
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, _cancellation.Token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            Interlocked.Add(ref _bytesReceived, count);
        }
    }
}
