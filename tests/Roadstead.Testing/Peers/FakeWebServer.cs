/*
 * Serves scripted HTTP replies to tests over a loopback socket. A background loop takes one
 * connection at a time, parses the request, records it, looks up a route by path and closes the
 * connection after the reply. Tests add routes and read calls from their own threads meanwhile,
 * hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Roadstead.Testing;

/// <summary>A web server on a free loopback port that answers from a script and remembers what it was asked.</summary>
public sealed class FakeWebServer : IDisposable
{
    private const string LengthHeader = "Content-Length:";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Call> _calls = new();
    private readonly ConcurrentDictionary<string, Func<Call, (int Status, string Body)>> _routes = new();

    public FakeWebServer()
    {
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started.
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}";

    public List<Call> CallsTo(string path) => [.. _calls.Where(call => call.Path == path)];

    public void Answer(string path, string body, int status = 200) => _routes[path] = _ => (status, body);

    /// <summary>
    /// The function runs on the serving loop, once for each request to the path.
    /// </summary>
    public void Answer(string path, Func<Call, string> body) => _routes[path] = call => (200, body(call));

    /// <summary>From now on connections are refused.</summary>
    public void Dispose() => _listener.Dispose();

    /// <summary>
    /// Returns null if the connection ends before a request line or that line does not have three
    /// parts.
    /// </summary>
    private static async Task<Call?> Read(Stream stream)
    {
        // Latin-1 maps bytes to characters one to one, so the length header counts both.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        if ((await reader.ReadLineAsync())?.Split(' ') is not [var method, var target, _])
            return null;

        char[] body = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.StartsWith(LengthHeader, StringComparison.OrdinalIgnoreCase))
                body = new char[int.Parse(header[LengthHeader.Length..], CultureInfo.InvariantCulture)];
        }

        // ReadBlockAsync keeps reading until the buffer is full or the stream ends, as a body may
        // arrive in pieces.
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new Call(method, target, new string(body));
    }

    private async Task Serve()
    {
        while (true)
        {
            using var client = await _listener.AcceptTcpClientAsync();
            if (await Read(client.GetStream()) is not { } call)
                continue;

            // Recorded before the reply goes out, so a client that has its answer finds the call
            // in CallsTo.
            _calls.Enqueue(call);
            var (status, body) = _routes.TryGetValue(call.Path, out var route) ? route(call) : (404, "");
            // The header counts bytes, not characters: "é" counts as 2.
            var length = Encoding.UTF8.GetByteCount(body);
            var reply = $"HTTP/1.1 {status} Scripted\r\n{LengthHeader} {length}\r\nConnection: close\r\n\r\n{body}";
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(reply));
        }
    }

    /// <param name="Target">The path with its query.</param>
    public sealed record Call(string Method, string Target, string Body)
    {
        public string Path => Target.Split('?')[0];
    }
}
