using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Roadstead.Client.Tests.Downloads;

/// <summary>A web server on a free loopback port that serves files with byte ranges and misbehaves on request.</summary>
public sealed class FileServer : IDisposable
{
    private const string RangeHeader = "Range: ";

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public FileServer()
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(async () =>
        {
            while (true)
                _ = Answer(await _listener.AcceptTcpClientAsync());
        });
    }

    public string Url { get; }

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>Each request takes the next of these, until there are none.</summary>
    public ConcurrentQueue<Fault> Faults { get; } = new();

    public ConcurrentQueue<(string Path, string? Range)> Requests { get; } = new();

    public void Dispose() => _listener.Dispose();

    private async Task Answer(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        using var reader = new StreamReader(stream);
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        string? range = null;
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
            range = header.StartsWith(RangeHeader, StringComparison.Ordinal) ? header[RangeHeader.Length..] : range;

        var fault = Faults.TryDequeue(out var next) ? next : new Fault();
        Requests.Enqueue((path, range));
        var (status, body) = Reply(path, fault.IgnoresRange ? null : range, fault);
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Scripted\r\nContent-Length: {body.Length}\r\n\r\n"));
        await stream.WriteAsync(body.AsMemory(0, fault.StopsAfter ?? body.Length));
        if (fault.Stalls)
            await reader.ReadToEndAsync();
    }

    private (int Status, byte[] Body) Reply(string path, string? range, Fault fault)
    {
        var excuse = "Sorry\n"u8.ToArray();
        if (fault.Status is not null || !Files.TryGetValue(path, out var file))
            return (fault.Status ?? 404, excuse);
        if (range is null)
            return (200, file);

        var from = int.Parse(range.Split('=', '-')[1], CultureInfo.InvariantCulture);
        return from < file.Length ? (206, file[from..]) : (416, excuse);
    }

    /// <param name="StopsAfter">
    /// The bytes of the body after which the connection is closed, or with <paramref name="Stalls"/> left silent.
    /// </param>
    public sealed record Fault(int? Status = null, int? StopsAfter = null, bool Stalls = false, bool IgnoresRange = false);
}
