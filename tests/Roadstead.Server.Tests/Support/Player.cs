using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;

namespace Roadstead.Server.Tests;

/// <summary>A game connection with no rules of its own. It frames by hand, which checks the server's framing.</summary>
internal sealed class Player : IDisposable
{
    private const int PatienceMilliseconds = 30_000;

    private readonly TcpClient _client = new() { NoDelay = true, ReceiveTimeout = PatienceMilliseconds };
    private readonly Stream _stream;
    private readonly TimeProvider _clock;

    public Player(IPEndPoint server, TimeProvider clock)
    {
        _client.Connect(server);
        _stream = _client.GetStream();
        _clock = clock;
    }

    public UserLoginDown Welcome { get; private set; } = new();

    /// <summary>The state as it was at the login.</summary>
    public SynchDataInfo State => Welcome.SynchDataInfo;

    /// <summary>Added to the time stamps of actions.</summary>
    public long ClockError { get; set; }

    private long Now => _clock.GetUtcNow().ToUnixTimeMilliseconds() + ClockError;

    public static byte[] Header(int command, int length)
    {
        byte[] header = [.. "xxx"u8, .. new byte[16]];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(3), command);
        BinaryPrimitives.WriteInt64BigEndian(header.AsSpan(7), 1);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(15), length);
        return header;
    }

    public static Coordinate At((int X, int Z) tile) => new() { X = tile.X, Z = tile.Z };

    public static RoadListInfo Leg(long buildingId, params (int, int)[] tiles) =>
        new() { BuildingId = buildingId, RoadTiles = { tiles.Select(At) } };

    public void Write(byte[] bytes) => _stream.Write(bytes);

    public void Send(int command, IMessage message) => Write([.. Header(command, message.CalculateSize()), .. message.ToByteArray()]);

    /// <summary>Null once the server has closed the connection.</summary>
    public Frame? Receive()
    {
        try
        {
            var header = new byte[19];
            _stream.ReadExactly(header);
            Assert.Equal("xxx"u8.ToArray(), header[..3]);
            var body = new byte[BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(15))];
            _stream.ReadExactly(body);
            return new Frame(BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(3)), body);
        }
        catch (IOException error) when (error.InnerException is not SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            return null;
        }
    }

    public void LogIn(string token)
    {
        Send(10001, new UserLoginUp { Token = token });
        var reply = Receive();
        Assert.Equal(10002, reply?.Command);
        Welcome = UserLoginDown.Parser.ParseFrom(reply!.Body);
    }

    /// <summary>An empty receipt follows the request: its verdict, which comes for certain, marks the end of the answer.</summary>
    public Answer Ask(int command, IMessage request)
    {
        Send(command, request);
        Send(11000, new PaymentUp());
        var frames = new List<Frame>();
        for (var verdicts = command == 11000 ? 2 : 1; verdicts > 0; verdicts -= frames[^1].Command == 11001 ? 1 : 0)
            frames.Add(Receive() ?? throw new EndOfStreamException("The server closed the connection."));
        return new Answer(frames[..^1]);
    }

    public Answer Console(string line) => Ask(100001, new DebugCommonUp { Params = line });

    public Answer Sync() => Ask(16001, new UpdateResourceUp { UpTime = Now });

    public Answer Place(long id, int kind, (int, int) at) =>
        Ask(15001, new BuildingBuildUp { Buildingid = id, TypeId = kind, Coordinate = At(at), UpTime = Now });

    public Answer Move(long id, (int, int) to) => Ask(15003, new BuildingMoveUp { Bid = id, Coordinate = At(to), UpTime = Now });

    public Answer Upgrade(long id, long queue, params RoadListInfo[] route) =>
        Ask(15002, new BuildingUpgradeUp { Bid = id, Bqid = queue, RoadList = { route }, UpTime = Now });

    public Answer UpgradeAtOnce(long id) =>
        Ask(15002, new BuildingUpgradeUp { Bid = id, BuildingBuildType = BuildingBuildType.ImmediateDiamond, UpTime = Now });

    public Answer Transport(long queue, RoadListInfo leg, params (ResourceType, long)[] load) => Ask(15005, new TranportResourceUp
    {
        Bid = leg.BuildingId,
        Bqid = queue,
        RoadList = { leg },
        CurrencyBaseInfo = { load.Select(amount => new CurrencyBaseInfo { CurrencyType = amount.Item1, CurrencyCount = amount.Item2 }) },
        UpTime = Now,
    });

    public Answer SpeedUp(long queue, SpeedUpCostType payment, long stack = 0, int count = 0) =>
        Ask(15004, new BuildingSpeedUp { Bqid = queue, SpeedUpCostType = payment, ItemId = stack, Num = count, UpTime = Now });

    public Answer Finish(long queue) => Ask(15007, new FinishBuildQueueUp { Bqid = queue });

    public Answer LayRoads(params (int, int)[] tiles) => Ask(14001, new BuildRoadUp { Coordinate = { tiles.Select(At) }, UpTime = Now });

    public Answer MoveRoad((int, int) from, (int, int) to) =>
        Ask(14002, new ModifyRoadUp { SourceCoordinate = At(from), TargetCoordinate = At(to), UpTime = Now });

    public Answer RemoveRoads(params (int, int)[] tiles) =>
        Ask(14005, new RemoveRoadUp { Coordinate = { tiles.Select(At) }, UpTime = Now });

    public Answer UseItem(long stack, int count) => Ask(11001, new UseItemUp { ItemId = stack, Count = count });

    public Answer Claim(int awardType, int chapter, params int[] tasks) =>
        Ask(18001, new AwardChapterTaskUp { AwardType = awardType, ChapterTypeId = chapter, TaskTypeId = { tasks } });

    public void Dispose() => _client.Dispose();
}
