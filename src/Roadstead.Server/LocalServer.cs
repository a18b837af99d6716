using System.Net;
using System.Net.Sockets;

namespace Roadstead.Server;

/// <summary>A running login server and game server on one data folder. Disposing it stops both and frees the folder.</summary>
public sealed class LocalServer : IDisposable
{
    /// <summary>What has been opened so far, to be closed in reverse.</summary>
    private readonly Stack<IDisposable> _parts = new();

    /// <summary>A login gone through while the client starts, so that the first real one finds its code loaded.</summary>
    private readonly Task _rehearsal = Task.CompletedTask;

    private LocalServer(ServerOptions options)
    {
        var loading = Task.Run(() => GameData.Load(options.ContentFolder));
        try
        {
            var loginSocket = Own(Listen(options.Host, options.Port, options.FallBackToFreePort));
            var gamePort = options.Port is 0 or IPEndPoint.MaxPort ? 0 : options.Port + 1;
            var gameSocket = Own(Listen(options.Host, gamePort, orAnyFree: true));
            LoginEndPoint = (IPEndPoint)loginSocket.LocalEndPoint!;
            GameEndPoint = (IPEndPoint)gameSocket.LocalEndPoint!;

            var database = Own(Database.Open(options.DataFolder));
            var data = loading.GetAwaiter().GetResult();
            var tokens = new Tokens(options.Clock);
            var receipts = new Receipts(database, data);
            var login = new LoginApi(new Accounts(database), tokens, receipts, GameEndPoint.Port, options);
            var world = new World(data, database, tokens, receipts, options);
            Own(new GameListener(gameSocket, world, Traffic, options.Log));
            Own(new HttpHost(loginSocket, login.Answer, options.Log));
            _rehearsal = Task.Run(world.RehearseLogin);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Where the HTTP requests go: version, login, account binding and store receipts.</summary>
    public IPEndPoint LoginEndPoint { get; }

    /// <summary>The game server, to which the login reply points.</summary>
    public IPEndPoint GameEndPoint { get; }

    public Traffic Traffic { get; } = new();

    /// <summary>Starts on a pool thread and completes once both servers answer.</summary>
    /// <exception cref="ServerStartException">The port, the data folder or the content cannot be used.</exception>
    public static Task<LocalServer> StartAsync(ServerOptions options) => Task.Run(() => new LocalServer(options));

    /// <inheritdoc cref="StartAsync"/>
    public static LocalServer Start(ServerOptions options) => StartAsync(options).GetAwaiter().GetResult();

    public void Dispose()
    {
        // It uses the database, which is closed below; whatever became of it, the real logins meet it themselves.
        ((IAsyncResult)_rehearsal).AsyncWaitHandle.WaitOne();
        lock (_parts)
        {
            while (_parts.TryPop(out var part))
                part.Dispose();
        }
    }

    private T Own<T>(T part) where T : IDisposable
    {
        _parts.Push(part);
        return part;
    }

    private static Socket Listen(IPAddress host, int port, bool orAnyFree)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(host, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException error)
        {
            socket.Dispose();
            return orAnyFree && port != 0
                ? Listen(host, 0, orAnyFree: false)
                : throw new ServerStartException($"Cannot listen on {host}:{port}: {error.Message}.", error);
        }
    }
}
