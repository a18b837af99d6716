using System.Net.Sockets;
using Google.Protobuf;

namespace Roadstead.Server;

/// <summary>One client's socket. The server only ever answers, so a single loop reads a request and writes what follows from it.</summary>
internal sealed class Connection(Socket socket, World world, Traffic traffic, Action<string> log)
{
    /// <summary>A road action lists a path for every building, which in a winding city comes to about a megabyte.</summary>
    public const int MaxBodyLength = 4 * 1024 * 1024;

    private const int MaxBodyLengthBeforeLogin = 64 * 1024;
    private const int MaxFramesBeforeLogin = 16;

    /// <summary>A reconnecting client may send a receipt ahead of its login.</summary>
    private readonly Queue<Frame> _held = new();

    private readonly CancellationTokenSource _closing = new();
    private PlayerSession? _session;

    /// <summary>Serves until either side ends the connection. Whatever goes wrong here ends this connection alone.</summary>
    public async Task RunAsync(CancellationToken stopping)
    {
        using var registration = stopping.Register(Close);
        try
        {
            socket.NoDelay = true;
            await using var stream = new NetworkStream(socket);
            await ServeAsync(stream);
        }
        catch (Exception error) when (error is InvalidDataException or InvalidProtocolBufferException)
        {
            log($"Closed a connection: {error.Message}");
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            // The client went away, was replaced, or the server is stopping.
        }
        catch (Exception error)
        {
            log($"Closed a connection after a fault: {error}");
        }
        finally
        {
            if (_session is not null)
                world.Leave(_session);
            socket.Dispose();
        }
    }

    private async Task ServeAsync(Stream stream)
    {
        while (await Frame.ReadAsync(stream, _session is null ? MaxBodyLengthBeforeLogin : MaxBodyLength, _closing.Token) is { } frame)
        {
            try
            {
                if (_session is not null)
                    await SendAsync(stream, world.Handle(_session, frame));
                else if (frame.Command != (int)Up.Login)
                    Hold(frame);
                else if (!await LogInAsync(stream, UserLoginUp.Parser.ParseFrom(frame.Body).Token))
                    return;
            }
            finally
            {
                traffic.CountFrame();
            }
        }
    }

    private void Hold(Frame frame)
    {
        if (_held.Count == MaxFramesBeforeLogin)
            throw new InvalidDataException("Too many frames came before a login.");
        _held.Enqueue(frame);
    }

    private async Task<bool> LogInAsync(Stream stream, string token)
    {
        (_session, var answer) = world.Enter(token, onReplaced: Close);
        await SendAsync(stream, [answer]);
        if (_session is null)
            return false;

        while (_held.TryDequeue(out var frame))
            await SendAsync(stream, world.Handle(_session, frame));
        return true;
    }

    /// <summary>Writes the answers to one request together, so that the client takes them in within one frame.</summary>
    private async Task SendAsync(Stream stream, IReadOnlyList<Frame> answers)
    {
        if (answers.Count == 0)
            return;

        using var bytes = new MemoryStream();
        foreach (var answer in answers)
            answer.WriteTo(bytes, _session?.UserId ?? 0);
        await stream.WriteAsync(bytes.GetBuffer().AsMemory(0, (int)bytes.Length), _closing.Token);
        traffic.CountSent(bytes.Length);
    }

    /// <summary>The loop winds up on a pool thread, not inside the caller's lock.</summary>
    private void Close() => _ = _closing.CancelAsync();
}
