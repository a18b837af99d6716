using Google.Protobuf;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;
using Roadstead.Client.Startup;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Networking;

/// <summary>The client's connection between a scripted login server and a scripted game server, on real loopback sockets.</summary>
public sealed class ConnectionRig : EngineRig
{
    public const long UserId = 42;
    public const string Token = "abc";

    public ConnectionRig()
    {
        ServerAddresses.LoginPort = ServerAddresses.VersionPort = Web.Port;
        Web.Answer("/login", Admission());
        _ = Utility.Instance;
        MessageBoxManager.Instance.SetHandleFun(tip => Record(Tips, tip), box => Record(Boxes, box), () => true, _ => true);
        _ = ClientMain.Instance;
        TestTables.Install(new Tables.Setting { Id = 1 });
        LangUtil.GetValueFunc = id => id;
    }

    public FakeWebServer Web { get; } = new();

    public FakeGameServer Game { get; } = new();

    public FakeGameServer.Connection Peer => Game.Connections[^1];

    /// <summary>Every box that has come up; none of them holds the next one back.</summary>
    public List<MessageBoxInfo> Boxes { get; } = [];

    public List<string> Tips { get; } = [];

    public long Now => Time.GetUtcNow().ToUnixTimeMilliseconds();

    public static ConnectionRig LoggedIn()
    {
        var rig = new ConnectionRig();
        rig.LogIn();
        return rig;
    }

    public static SynchDataInfo Stock(ResourceType type, long amount) =>
        new() { CurrencyBaseInfo = { new CurrencyBaseInfo { CurrencyType = type, CurrencyCount = amount } } };

    public string Admission(string token = Token) =>
        $$"""{"state":1,"token":"{{token}}","serverState":1,"hostInfo":{"host":"127.0.0.1","port":{{Game.Port}}},"bindedPlatforms":[3]}""";

    /// <summary>Starts a loading run of the login step alone.</summary>
    public LoginServiceLoadingItem StartLoginStep()
    {
        var step = Stage.Create("Login").Add(new LoginServiceLoadingItem { LoadingIntervalRelativeRate = 1 });
        step.StartProgress();
        return step;
    }

    public void LogIn(SynchDataInfo? state = null, long userId = UserId)
    {
        AwaitLoginMessage(LoginServiceManager.Instance.ConnectToAccountServer);
        Push(10002, LoginReply(state, userId));
    }

    public UserLoginDown LoginReply(SynchDataInfo? state = null, long userId = UserId) =>
        new() { UserId = userId, ServerTime = Now, SynchDataInfo = state };

    /// <summary>The first frame of the connection that <paramref name="cause"/> leads to.</summary>
    public FakeGameServer.Received AwaitLoginMessage(Action cause)
    {
        var before = Game.Connections.Count;
        cause();
        Await(() => Game.Connections.Count > before && Peer.Frames.Count > 0);
        return Peer.Frames[0];
    }

    public void Push(int command, IMessage message) => Deliver(FakeGameServer.Frame(command, message.ToByteArray()));

    /// <summary>Sends bytes and returns once the client has read them and run a frame.</summary>
    public void Deliver(byte[] bytes)
    {
        var expected = Transporter.TotalLength + bytes.Length;
        Peer.Send(bytes);
        Await(() => Transporter.TotalLength >= expected);
        RunFrame(TimeSpan.Zero);
    }

    /// <summary>Everything with this command id that the client has sent so far.</summary>
    public List<T> Sent<T>(int command, MessageParser<T> parser) where T : IMessage<T>
    {
        IEnumerable<FakeGameServer.Received> Frames() => Game.Connections.SelectMany(connection => connection.Frames);
        Await(() => Frames().Count() == Transporter.TotalFramesSent);
        return [.. Frames().Where(frame => frame.Command == command).Select(frame => parser.ParseFrom(frame.Body))];
    }

    /// <summary>Waits for sockets while the clock stands still.</summary>
    public void Await(Func<bool> condition) => WaitUntil(condition, maxSeconds: 0);

    /// <summary>The texts of all boxes, once the queue has had the time to empty.</summary>
    public List<string?> AllBoxTexts()
    {
        Advance(10, frameSeconds: 0.5);
        return [.. Boxes.Select(box => box.Contents)];
    }

    public int CountLogged(string fragment) => Logs.Count(entry => entry.Text.Contains(fragment, StringComparison.Ordinal));

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Web.Dispose();
            Game.Dispose();
        }
    }

    private static bool Record<T>(List<T> list, T item)
    {
        list.Add(item);
        return true;
    }
}
