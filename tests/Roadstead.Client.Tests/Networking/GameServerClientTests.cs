/*
 * Checks the client's game connection against a scripted server on loopback sockets: delivery of
 * frames, loss and failure of connections, reconnecting, request numbers and the silence watchdog.
 * The rig logs in and pushes frames, while _states records the state changes the client reports.
 * Socket work happens off the main thread, so tests wait on a condition through the rig before
 * they assert.
 */
using System.Net.Sockets;
using Google.Protobuf;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;

namespace Roadstead.Client.Tests.Networking;

public sealed class GameServerClientTests : IDisposable
{
    private readonly ConnectionRig _rig = new();
    private readonly List<NetWorkState> _states = [];

    public GameServerClientTests() => GameServerClient.NetWorkStateChangedEvent += _states.Add;

    private static GameServerClient Client => GameServerClient.Instance;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Split_huge_and_empty_frames_are_each_delivered_once_in_order_on_the_main_thread()
    {
        List<(int Command, int Length, int Thread)> delivered = [];
        foreach (var command in new[] { 10002, 555, 90001 })
            Client.On(command, body => delivered.Add((command, body.Length, Environment.CurrentManagedThreadId)));
        // The login is left unanswered here, so that the test can send the reply itself in pieces.
        _rig.AwaitLoginMessage(LoginServiceManager.Instance.ConnectToAccountServer);
        var reply = _rig.LoginReply().ToByteArray();

        // With one byte per delivery, and a frame run after each, the reader must hold partial
        // headers and bodies across reads.
        foreach (var single in FakeGameServer.Frame(10002, reply))
            _rig.Deliver([single]);
        var huge = FakeGameServer.Frame(555, new byte[500_000]);
        // Command 777 has no handler in this test; it must neither show up in the list nor hold
        // back the frame behind it.
        _rig.Deliver([.. huge, .. FakeGameServer.Frame(777, [1]), .. FakeGameServer.Frame(90001, [])]);

        var main = Environment.CurrentManagedThreadId;
        Assert.Equal([(10002, reply.Length, main), (555, 500_000, main), (90001, 0, main)], delivered);
        // The empty body is a valid message with all fields at their defaults, hence the zeros in
        // the box.
        Assert.Equal(["errorType:0 errorDetail:0 commandId:0 clientparams:"], _rig.AllBoxTexts());
        Assert.Null(_rig.Boxes[0].ConfirnAction);
    }

    [Fact]
    public void An_undecodable_push_is_logged_and_the_next_one_still_arrives()
    {
        _rig.LogIn();
        var valid = new UpdateResourceDown { SynchDataInfo = ConnectionRig.Stock(ResourceType.Gold, 777) };

        // Both frames go out in one delivery, so a decoding error that escaped the first would
        // also cost the second.
        _rig.Deliver([.. FakeGameServer.Frame(16002, [0x0A, 0x7F]), .. FakeGameServer.Frame(16002, valid.ToByteArray())]);

        Assert.Equal(777, PlayerModel.PlayerData.PlayerDataResourceData.Gold);
        Assert.True(_rig.HasLogged("command 16002"));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("reset")]
    [InlineData("negative length")]
    public void A_lost_connection_shows_one_box_whose_OK_logs_in_again_with_the_city_intact(string loss)
    {
        _rig.LogIn(new SynchDataInfo { RoadBaseInfos = { new RoadBaseInfo { Coordinate = new Coordinate { X = 3, Z = 4 } } } });
        // Peer means the newest connection and changes after the new login, so the lost one is
        // kept here.
        var lost = _rig.Peer;
        (loss switch { "close" => lost.Close, "reset" => lost.Reset, _ => (Action)(() => lost.Send(FakeGameServer.Frame(1, [], -1))) })();
        _rig.Await(() => _states.Contains(NetWorkState.Disconnected) && lost.HasEnded);
        // Sent while disconnected, this message must be dropped and not queued: the last assertion
        // finds none on either connection.
        PlayerNetManager.NotifyUpdateResourceUp();

        Assert.Equal(["UI_GameServer_Disconnect"], _rig.AllBoxTexts());
        Assert.True(_rig.Boxes[0].DontClose);
        Assert.Equal([NetWorkState.Connecting, NetWorkState.Connected, NetWorkState.Disconnected], _states);

        var login = _rig.AwaitLoginMessage(_rig.Boxes[0].ConfirnAction!);
        // This reply carries no city state, so the road at 3,4 can only come from what the client
        // kept.
        _rig.Push(10002, _rig.LoginReply());

        Assert.Equal((10001, ConnectionRig.UserId), (login.Command, login.UserId));
        Assert.True(PlayerModel.PlayerData.PlayerDataRoad.IsRoad(3, 4));
        Assert.Empty(_rig.Sent(16001, UpdateResourceUp.Parser));
    }

    [Theory]
    [InlineData("length", false)]
    [InlineData("EndReceive", true)]
    public void A_read_or_a_loss_whose_log_line_fails_is_still_reported_as_a_lost_connection(string failingLine, bool peerCloses)
    {
        // The first fails the read in an unforeseen way; the second fails the line that reports the loss itself.
        _rig.LogIn();
        var main = Environment.CurrentManagedThreadId;
        // Only lines written off the main thread fail, so the main thread can still log and show
        // the box.
        _rig.BeforeLog = entry =>
        {
            if (Environment.CurrentManagedThreadId != main && entry.Text.StartsWith(failingLine, StringComparison.Ordinal))
                throw new IOException("The log's disk is full");
        };

        if (peerCloses)
            _rig.Peer.Close();
        else
            _rig.Peer.Send(FakeGameServer.Frame(16002, []));
        _rig.Await(() => _states.Contains(NetWorkState.Disconnected));

        Assert.Equal(["UI_GameServer_Disconnect"], _rig.AllBoxTexts());
        // In the first case the exception itself is reported in the log; in the second it is
        // swallowed and the loss alone comes through.
        Assert.Equal(!peerCloses, _rig.HasLogged("The log's disk is full"));
    }

    [Fact]
    public void Sends_that_fail_report_the_loss_once_without_any_read()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect("127.0.0.1", _rig.Game.Port);
        // Shutting down the sending side makes the sends fail locally. The transporter is not told
        // to receive, so the loss can come from them alone.
        socket.Shutdown(SocketShutdown.Send);
        var losses = 0;
        var transporter = new Transporter(socket, _ => { }) { OnDisconnect = () => Interlocked.Increment(ref losses) };

        transporter.Send(16001, []);
        // The second send fails too or meets a closed transporter, and must add neither a loss nor
        // a log line.
        transporter.Send(16001, []);
        _rig.Await(() => Volatile.Read(ref losses) > 0);

        Assert.Equal((1, TransportState.Closed), (losses, transporter.State));
        Assert.Equal(1, _rig.CountLogged("Send failed"));
    }

    [Fact]
    public void A_new_connection_closes_the_old_one_quietly_after_all_that_was_sent_on_it()
    {
        _rig.LogIn();
        var old = _rig.Peer;
        // Eight messages of a million characters give the old connection plenty left to send when
        // the new one is opened.
        for (var i = 0; i < 8; i++)
            Client.Notify(100001, new DebugCommonUp { Params = new string((char)('a' + i), 1_000_000) });

        Client.InitClient("127.0.0.1", _rig.Game.Port);
        // Four states are two rounds of connecting and connected; a reported loss in between would
        // also bring up a box.
        _rig.Await(() => old.HasEnded && _states.Count == 4);

        // Each message is known by its last character, so the string proves order and completeness
        // at once.
        Assert.Equal("abcdefgh", string.Concat(_rig.Sent(100001, DebugCommonUp.Parser).Select(message => message.Params[^1])));
        Assert.Empty(_rig.AllBoxTexts());
        Assert.Equal(NetWorkState.Connected, Client.NetWorkState);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(70000)]
    public void A_connect_that_fails_reports_one_error(int? port)
    {
        // With the server gone its port refuses the connection, while 70000 lies above the highest
        // port, 65535. The rig disposes the server again at the end, so disposing twice must work.
        _rig.Game.Dispose();

        Client.InitClient("127.0.0.1", port ?? _rig.Game.Port);
        _rig.Await(() => _states.Count == 2);
        // Neither sending without a connection nor disposing after the error may add a third
        // state.
        Client.Notify(16001, new UpdateResourceUp());
        Client.Dispose();
        _rig.Step();

        Assert.Equal([NetWorkState.Connecting, NetWorkState.Error], _states);
    }

    [Fact]
    public void Enabling_the_driver_again_does_not_double_the_push_handlers()
    {
        var driver = ClientMain.Instance;
        // Handlers registered twice would show the pushed error in two boxes.
        driver.Enabled = false;
        driver.Enabled = true;
        _rig.LogIn();

        _rig.Push(90001, new ErrorMessageDown { ErrorType = 7, CommandId = 15002 });

        Assert.Equal(["errorType:7 errorDetail:0 commandId:15002 clientparams:"], _rig.AllBoxTexts());
    }

    [Fact]
    public void Requests_carry_their_number_in_place_of_the_user_id()
    {
        _rig.LogIn();

        Client.Request(100001, new DebugCommonUp(), _ => { }, null);
        Client.Login(100001, new DebugCommonUp(), null);
        // The first frame is the login with the user id; the two after it share one counter,
        // giving 1 and 2.
        _rig.Await(() => _rig.Peer.Frames.Count == 3);

        Assert.Equal([1, 2], _rig.Peer.Frames.Skip(1).Select(frame => frame.UserId));
    }

    [Fact]
    public void A_started_watchdog_gives_up_a_connection_that_is_silent_for_100_seconds()
    {
        _rig.LogIn();
        Client.StartHeartBeatService();

        // The clock stood still during the login, so these 99 seconds are all silence. The limit
        // falls within the next stretch, which ends at 112, so the exact second of the loss is not
        // pinned down.
        _rig.Advance(99, frameSeconds: 1);
        Assert.Equal(NetWorkState.Connected, Client.NetWorkState);
        _rig.Advance(13, frameSeconds: 1);
        Assert.Equal(NetWorkState.Disconnected, _states[^1]);
    }
}
