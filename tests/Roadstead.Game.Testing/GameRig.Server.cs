using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Roadstead.Client.Networking;
using Roadstead.Desktop;
using Roadstead.Server;

namespace Roadstead.Testing;

// The server, and the lockstep with it: no frame begins or ends while anything is in flight, so the answers to what a frame sent
// always arrive in its own end-of-frame delivery, however quick or slow the server's threads are.
public partial class GameRig
{
    private static readonly TimeSpan QuietPatience = TimeSpan.FromSeconds(15);

    private readonly ConcurrentQueue<string> _complaints = new();
    private LocalServer? _server;
    private int _port;

    /// <summary>What was in flight, and so lost, when earlier connections ended. Null until the game has heard of a connection.</summary>
    private (long Frames, long Bytes)? _lost;

    public LocalServer Server => _server ?? throw new InvalidOperationException("The server is stopped.");

    private (long Frames, long Bytes) InFlight =>
        (Transporter.TotalFramesSent - Server.Traffic.FramesHandled, Server.Traffic.BytesSent - Transporter.TotalLength);

    /// <summary>Runs server console commands on the city being played, such as "res 7 0; finish", and applies the answer.</summary>
    public void Arrange(string commands)
    {
        Send(commands);
        Step(2);
    }

    /// <summary>
    /// Sends server console commands without waiting: the next frame applies the answer at its end, after the windows have drawn,
    /// so that they show it only in the frame after.
    /// </summary>
    public void Send(string commands) =>
        GameServerClient.Instance.Notify((int)DebugCommonUp.Types.MessageEnum.CommondId, new DebugCommonUp { Params = commands });

    /// <summary>Lets time pass cheaply, in frames of a second.</summary>
    public void Skip(double seconds) => Advance(seconds, frameSeconds: 1);

    /// <summary>The server's rejections and faults since the last call, which thereby count as expected.</summary>
    public List<string> TakeServerComplaints()
    {
        WaitForQuiet();
        List<string> taken = [];
        while (_complaints.TryDequeue(out var line))
            taken.Add(line);

        return taken;
    }

    /// <summary>Starts the server on this profile's saves, on the port that it had before.</summary>
    public void StartServer()
    {
        var options = GameSetup.Server(Profile.Path, isDevelopment: true);
        options = options with { ContentFolder = _options.ContentFolder ?? options.ContentFolder };
        _server = LocalServer.Start(options with { Port = _port, Clock = Time, NewCitySetup = _options.City, Log = _complaints.Enqueue });
        _port = _server.LoginEndPoint.Port;
    }

    /// <summary>Stops the server, which ends the client's connection.</summary>
    public void StopServer()
    {
        WaitForQuiet();
        _server?.Dispose();
        _server = null;
    }

    protected override void RunFrame(TimeSpan length)
    {
        WaitForQuiet();
        base.RunFrame(length);
    }

    private static Socket Occupy(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        socket.Listen();
        return socket;
    }

    private void WatchConnection()
    {
        // Subscribed before the login is, so this runs before a new connection's first frame leaves.
        _lost = null;
        GameServerClient.NetWorkStateChangedEvent += state =>
            _lost = state == NetWorkState.Connected && _server is not null ? InFlight : null;
        GameServerClient.Instance.On((int)DebugCommonDown.Types.MessageEnum.CommondId, body =>
        {
            if (DebugCommonDown.Parser.ParseFrom(body).SynchDataInfo is { } state)
                Player.SetPlayerData(state);
        });
    }

    protected void WaitForQuiet()
    {
        if (EngineHost.Running == Host && !IsQuiet() && !SpinWait.SpinUntil(IsQuiet, QuietPatience))
            throw new TimeoutException($"The wire never went quiet; the connection is {GameServerClient.Instance.NetWorkState}.");
    }

    private bool IsQuiet() => !Host.HasBackgroundWork && GameServerClient.Instance.NetWorkState switch
    {
        NetWorkState.Connecting => false,
        NetWorkState.Connected when _lost is { } lost =>
            _server is not null && InFlight.Frames <= lost.Frames && InFlight.Bytes <= lost.Bytes,
        _ => true,
    };
}
