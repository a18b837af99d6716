using System.Collections.Concurrent;

namespace Roadstead.Server.Tests;

/// <summary>A development server for <see cref="SmallGame"/> in a folder of its own, on a manual clock.</summary>
internal sealed class ServerRig : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("roadstead-server-");
    private readonly ManualClock _clock = new();
    private readonly List<Player> _players = [];

    public ServerRig()
    {
        Options = new ServerOptions
        {
            DataFolder = Path.Combine(_folder.FullName, "data"),
            ContentFolder = Path.Combine(_folder.FullName, "content"),
            Port = 0,
            Clock = _clock,
            Dev = true,
            Log = Log.Enqueue,
        };
        SmallGame.WriteTo(Options.ContentFolder);
        Server = LocalServer.Start(Options);
    }

    public ServerOptions Options { get; }

    public LocalServer Server { get; private set; }

    public LoginClient Http => new(Server.LoginEndPoint);

    public ConcurrentQueue<string> Log { get; } = new();

    public long Now => _clock.Milliseconds;

    public void Advance(double seconds) => _clock.Milliseconds += (long)Math.Round(seconds * 1000);

    public void Restart(ServerOptions? options = null)
    {
        Server.Dispose();
        Server = LocalServer.Start(options ?? Options);
    }

    public Player Connect()
    {
        _players.Add(new Player(Server.GameEndPoint, _clock));
        return _players[^1];
    }

    /// <param name="arrange">Console commands to run after the login.</param>
    public Player LogIn(string arrange = "", string guestId = "alice")
    {
        var player = Connect();
        player.LogIn(Http.GuestToken(guestId));
        Assert.Null(player.Console(arrange).Error);
        return player;
    }

    public void Dispose()
    {
        _players.ForEach(player => player.Dispose());
        Server.Dispose();
        _folder.Delete(recursive: true);
    }

    private sealed class ManualClock : TimeProvider
    {
        public long Milliseconds { get; set; } = 1_800_000_000_000;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeMilliseconds(Milliseconds);
    }
}
