using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Roadstead.Server;

/// <summary>
/// Answers GET requests with JSON on a listening socket. Kestrel runs without a web host around it: that starts faster, leaves the
/// process's signals and environment to the game, and has no request log for tokens to end up in.
/// </summary>
internal sealed class HttpHost : IHttpApplication<HttpContext>, IDisposable
{
    private readonly Func<HttpRequest, JsonObject?> _answer;
    private readonly Action<string> _log;
    private readonly KestrelServer _kestrel;

    public HttpHost(Socket socket, Func<HttpRequest, JsonObject?> answer, Action<string> log)
    {
        _answer = answer;
        _log = log;

        var settings = new KestrelServerOptions { AddServerHeader = false };
        settings.Listen(socket.LocalEndPoint!, listener => listener.Protocols = HttpProtocols.Http1);
        var transport = new SocketTransportOptions { CreateBoundListenSocket = _ => socket };
        var silence = NullLoggerFactory.Instance;
        _kestrel = new KestrelServer(Options.Create(settings), new SocketTransportFactory(Options.Create(transport), silence), silence);
        _kestrel.StartAsync(this, CancellationToken.None).GetAwaiter().GetResult();
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var response = context.Response;
        if (!HttpMethods.IsGet(context.Request.Method) || _answer(context.Request) is not { } reply)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var body = Encoding.UTF8.GetBytes(reply.ToJsonString());
        response.ContentType = "application/json";
        response.ContentLength = body.Length;
        response.Headers.CacheControl = "no-store";
        await response.Body.WriteAsync(body);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        if (exception is not null)
            _log($"The request {context.Request.Path} failed: {exception}");
    }

    /// <summary>Kestrel's shutdown awaits; on a pool thread it cannot wait for a caller's synchronisation context.</summary>
    public void Dispose() => Task.Run(_kestrel.Dispose).GetAwaiter().GetResult();
}
