using System.Net.Sockets;
using Google.Protobuf;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.Networking;

/// <summary>
/// The one connection to the game server. Sends are fire-and-forget; failures surface only as connection states.
/// Handlers and state subscribers run on the main thread and outlive every connection.
/// </summary>
public sealed class GameServerClient : NoObjSingleton<GameServerClient>, IDisposable
{
    /// <summary>Raised in the late-update pass, once for every change of state.</summary>
    public static Action<NetWorkState>? NetWorkStateChangedEvent;

    public static Action<int>? NetMsgErrorEvent;

    private const int HeartBeatSeconds = 10;
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(1);

    private readonly EventManager _eventManager = new();

    /// <summary>Guards which connection is current against the completions of socket threads.</summary>
    private readonly Lock _connectionLock = new();

    private HeartBeatService? _heartBeatService;
    private Socket? _socket;
    private volatile Protocol? _protocol;
    private int _reqId = 1;

    public NetWorkState NetWorkState { get; private set; }

    public ProtocolState ProtocolState => _protocol?.ProtocolState ?? ProtocolState.Closed;

    /// <summary>While set, a lost connection is not reported.</summary>
    public bool TicketServerLogining { get; set; }

    /// <summary>Set from the start of a login's connect until its reply arrives.</summary>
    public bool GameServerLogining { get; set; }

    public bool IsCanRequest => NetWorkState == NetWorkState.Connected && !TicketServerLogining && !GameServerLogining;

    private static long UserId => PlayerData.LoginInfo?.UserId ?? 0;

    /// <summary>Closes the previous connection and starts a new one, with no time limit of its own.</summary>
    /// <param name="callback">Runs on a socket thread once connected.</param>
    public void InitClient(string host, int port, Action? callback = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ExclusiveAddressUse = true,
            LingerState = new LingerOption(enable: false, seconds: 1),
            NoDelay = true,
        };
        lock (_connectionLock)
        {
            Dispose();
            _socket = socket;
            _heartBeatService = new HeartBeatService(HeartBeatSeconds, this);
            NetWorkChanged(NetWorkState.Connecting);
        }

        EngineLog.Message("socket msg" + socket.LocalEndPoint);
        _ = Task.Run(() => Connect(socket, host, port, callback));
    }

    /// <summary>Begins reading from the connection; call it on <see cref="NetWorkState.Connected"/>.</summary>
    public void Start() => _protocol?.Start();

    /// <summary>Sends a message as the logged-in user. Without an open connection it is dropped.</summary>
    public void Notify(int msgTypeId, IMessage msg) => Notify(msgTypeId, UserId, msg);

    public void Notify(int msgTypeId, long userId, IMessage msg) => _protocol?.Send(msgTypeId, userId, msg);

    /// <summary>Adds a handler for a command's bodies, for the rest of the process. A handler added twice runs twice.</summary>
    public void On(int msgTypeId, Action<byte[]> action) => _eventManager.AddOnEvent(msgTypeId, action);

    public void ProcessMessage(int cmd, byte[] msg) => _eventManager.InvokeOnEvent(cmd, msg);

    /// <summary>Sends a message with a request number in place of the user id. The server pairs no replies with it.</summary>
    public void Request(int msgTypeId, IMessage msg, Action<byte[]>? okAction, Action<int>? errorAction)
    {
        _eventManager.AddOkCallBack(_reqId, okAction);
        _eventManager.AddErrorCallBack(_reqId, errorAction);
        Notify(msgTypeId, _reqId++, msg);
    }

    public void Login(int msgTypeId, IMessage msg, Action<byte[]>? action)
    {
        EngineLog.Message("Login");
        Request(msgTypeId, msg, action, null);
    }

    public void StartHeartBeatService() => _heartBeatService?.Start();

    public void OnRestartGame()
    {
        TicketServerLogining = false;
        GameServerLogining = false;
        Dispose();
    }

    /// <summary>Gives the current connection up as lost.</summary>
    public void Disconnect()
    {
        lock (_connectionLock)
        {
            if (TicketServerLogining || _socket is null)
                return;

            Dispose();
            NetWorkChanged(NetWorkState.Disconnected);
        }
    }

    /// <summary>Closes the connection, after what has been sent has left, and reports no state.</summary>
    public void Dispose()
    {
        lock (_connectionLock)
        {
            _heartBeatService?.Stop();
            _heartBeatService = null;
            if (_socket is not { } socket)
                return;

            _socket = null;
            NetWorkState = NetWorkState.Closed;
            _protocol?.Close();
            _protocol?.Flush(FlushTimeout);
            Close(socket);
        }
    }

    /// <summary>The loss of a connection that has been closed or replaced meanwhile is no news.</summary>
    internal void Disconnect(Protocol lost)
    {
        lock (_connectionLock)
        {
            if (lost == _protocol && lost.ProtocolState != ProtocolState.Closed)
                Disconnect();
        }
    }

    private static void Close(Socket socket)
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // Never connected, or reset by the peer.
        }

        socket.Close();
    }

    private async Task Connect(Socket socket, string host, int port, Action? callback)
    {
        try
        {
            await socket.ConnectAsync(host, port).ConfigureAwait(false);
            lock (_connectionLock)
            {
                if (socket != _socket)
                    return;

                _protocol = new Protocol(this, socket);
                NetWorkChanged(NetWorkState.Connected);
            }

            callback?.Invoke();
        }
        catch (Exception e)
        {
            lock (_connectionLock)
            {
                if (socket == _socket)
                {
                    EngineLog.Message($"{NetWorkState}|{e}");
                    Dispose();
                    NetWorkChanged(NetWorkState.Error);
                }
            }
        }
    }

    private void NetWorkChanged(NetWorkState state)
    {
        NetWorkState = state;
        Utility.ActionOnLateUpdate(() => NetWorkStateChangedEvent?.Invoke(state), nameof(NetWorkStateChangedEvent));
    }
}
