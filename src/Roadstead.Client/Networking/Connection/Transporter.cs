using System.Collections;
using System.Net.Sockets;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Networking;

/// <summary>
/// Carries frames over one connected socket, which its owner closes. Frames are received on pool threads and
/// delivered on the main thread, in order, at the end of each rendered frame.
/// </summary>
public sealed class Transporter
{
    /// <summary>Raised on the main thread when a connection is found lost: category, message, detail.</summary>
    public static Action<string, string, string>? TransportLog;

    /// <summary>The size of a typical small frame, by which the read log estimates the frame count.</summary>
    private const int TypicalFrameLength = 59;

    private static readonly Lock _queueLock = new();
    private static long _totalLength;

    private readonly Socket _socket;
    private readonly Action<NetPacket> _messageProcesser;
    private readonly StateObject _stateObject = new();
    private readonly FrameReader _reader;
    private readonly Queue<NetPacket> _receiveQueue = new();
    private Task? _asyncReceive;
    private Task _asyncSend = Task.CompletedTask;
    private volatile bool _closed;
    private int _lossReported;
    private int _readCount;

    public Transporter(Socket socket, Action<NetPacket> processer)
    {
        _socket = socket;
        _messageProcesser = processer;
        _reader = new FrameReader(Enqueue);
    }

    /// <summary>Bytes received, and cut into frames, by all connections of the process.</summary>
    public static long TotalLength => Interlocked.Read(ref _totalLength);

    /// <summary>Frames sent by all connections of the process.</summary>
    public static long TotalFramesSent { get; private set; }

    /// <summary>Runs once, on any thread, when the connection is lost other than by <see cref="Close"/>.</summary>
    public Action? OnDisconnect { get; set; }

    public TransportState State => _closed ? TransportState.Closed : _reader.State;

    /// <summary>Begins reading and delivering; a second call does nothing.</summary>
    public void Start()
    {
        if (_asyncReceive is not null)
            return;

        _asyncReceive = Task.Run(Receive);
        Utility.UtilityStartCoroutine(ParseQueueCoroutine());
    }

    public void Send(int cmd, byte[] buffer) => Send(cmd, 0, buffer);

    /// <summary>Sends one frame without waiting. After <see cref="Close"/> it is dropped.</summary>
    public void Send(int cmd, long userId, byte[] buffer)
    {
        if (_closed)
            return;

        TotalFramesSent++;
        _asyncSend = SendAfter(_asyncSend, Frame.Encode(cmd, userId, buffer));
    }

    /// <summary>Waits until the frames sent so far have reached the socket.</summary>
    public void Flush(TimeSpan timeout) => _asyncSend.Wait(timeout);

    /// <summary>Stops sending and reading for good. Frames already received are still delivered.</summary>
    public void Close() => _closed = true;

    private async Task SendAfter(Task previous, byte[] frame)
    {
        await previous.ConfigureAwait(false);
        try
        {
            await _socket.SendAsync(frame, SocketFlags.None).ConfigureAwait(false);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Reporting closes the connection, which waits for this very send.
            _ = Task.Run(() => ReportLoss("Send failed: " + e.Message));
        }
    }

    private async Task Receive()
    {
        try
        {
            while (!_closed)
                EndReceive(await _socket.ReceiveAsync(_stateObject.buffer, SocketFlags.None).ConfigureAwait(false));
        }
        catch (SocketException e)
        {
            ReportLoss($"EndReceive SocketException, ErrorCode :{e.ErrorCode}"
                + $" SocketErrorCode : {e.SocketErrorCode} ErrorMsg : {e.Message}");
        }
        catch (Exception e) when (e is InvalidDataException or ObjectDisposedException)
        {
            ReportLoss("EndReceive " + e.Message);
        }
        catch (Exception e)
        {
            // Whatever stops the reading ends the connection, which the player must hear of.
            ReportLoss($"EndReceive {e.GetType().Name} : {e.Message}");
        }
    }

    private void EndReceive(int length)
    {
        if (_closed)
            return;

        if (length <= 0)
        {
            ReportLoss("EndReceive recv length <= 0");
            return;
        }

        _reader.ProcessBytes(_stateObject.buffer.AsSpan(0, length));
        var total = Interlocked.Add(ref _totalLength, length);
        EngineLog.Message($"length{length}|{++_readCount}|{total}|{total / TypicalFrameLength}");
    }

    private void ReportLoss(string reason)
    {
        if (_closed || Interlocked.Exchange(ref _lossReported, 1) == 1)
            return;

        Close();
        try
        {
            EngineLog.Message(reason);
            Utility.ActionOnLateUpdate(() => TransportLog?.Invoke("Network", reason, ""), nameof(TransportLog));
        }
        finally
        {
            OnDisconnect?.Invoke();
        }
    }

    private void Enqueue(NetPacket packet)
    {
        lock (_queueLock)
            _receiveQueue.Enqueue(packet);
    }

    private IEnumerator ParseQueueCoroutine()
    {
        while (true)
        {
            // Read before the drain, so that the last drain follows the last frame queued.
            var isLastDrain = _closed;
            Drain();
            if (isLastDrain)
                yield break;

            yield return Wait.EndOfFrame;
        }
    }

    private void Drain()
    {
        lock (_queueLock)
        {
            while (_receiveQueue.TryDequeue(out var packet))
            {
                try
                {
                    _messageProcesser(packet);
                }
                catch (Exception e)
                {
                    EngineLog.Error($"The handler of command {packet.Cmd} failed: {e}");
                }
            }
        }
    }
}
