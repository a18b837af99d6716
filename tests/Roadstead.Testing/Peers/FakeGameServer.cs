using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Roadstead.Testing;

/// <summary>A game server on a free loopback port that says only what the test tells it to. It shares no code with the client.</summary>
public sealed class FakeGameServer : IDisposable
{
    private const int HeadLength = 19;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Connection> _connections = new();

    public FakeGameServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(async () =>
        {
            while (true)
                _connections.Enqueue(new Connection(await _listener.AcceptSocketAsync()));
        });
    }

    public int Port { get; }

    public IReadOnlyList<Connection> Connections => [.. _connections];

    /// <param name="claimedLength">What the header says, if that is not to be the truth.</param>
    public static byte[] Frame(int command, byte[] body, int? claimedLength = null)
    {
        // Neither the magic nor the user id is what a real server sends: the client must not care.
        byte[] frame = [.. Enumerable.Repeat((byte)'?', HeadLength), .. body];
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(3), command);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(15), claimedLength ?? body.Length);
        return frame;
    }

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var connection in _connections)
            connection.Reset();
    }

    /// <summary>One frame as it came from the client.</summary>
    public sealed record Received(byte[] Bytes)
    {
        public int Command => BinaryPrimitives.ReadInt32BigEndian(Bytes.AsSpan(3));

        public long UserId => BinaryPrimitives.ReadInt64BigEndian(Bytes.AsSpan(7));

        public byte[] Body => Bytes[HeadLength..];
    }

    public sealed class Connection
    {
        private readonly Socket _socket;
        private readonly ConcurrentQueue<Received> _frames = new();
        private readonly Task _reading;

        internal Connection(Socket socket)
        {
            _socket = socket;
            _socket.NoDelay = true;
            _reading = Task.Run(Read);
        }

        public IReadOnlyList<Received> Frames => [.. _frames];

        public bool HasEnded => _reading.IsCompleted;

        public void Send(byte[] bytes) => _socket.Send(bytes);

        public void Close() => _socket.Shutdown(SocketShutdown.Send);

        /// <summary>Ends the connection abruptly, as a crashed server does.</summary>
        public void Reset() => _socket.Close(0);

        private async Task Read()
        {
            await using var stream = new NetworkStream(_socket, ownsSocket: true);
            while (true)
            {
                var frame = new byte[HeadLength];
                await stream.ReadExactlyAsync(frame);
                Array.Resize(ref frame, HeadLength + BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(15)));
                await stream.ReadExactlyAsync(frame.AsMemory(HeadLength));
                _frames.Enqueue(new Received(frame));
            }
        }
    }
}
