using System.Net;
using Roadstead.Client.Networking;
using Roadstead.Client.Startup;
using Roadstead.Content;
using Roadstead.Server;
using Roadstead.Services;

namespace Roadstead.Desktop;

/// <summary>What makes an engine this game. The executable and the whole-game tests both launch through it, in this order.</summary>
public static class GameSetup
{
    private const string Identifier = "com.wiv.vorla.gp";
    private const string SavesFolder = "saves";

    /// <summary>Adds the game's identity and content to what the host supplies.</summary>
    public static EngineOptions Engine(EngineOptions host, string? contentFolder = null) => Engine(host, ContentCatalog.Create(contentFolder));

    /// <summary>Adds the game's identity and its content, listed beforehand, to what the host supplies.</summary>
    public static EngineOptions Engine(EngineOptions host, AssetCatalog content) => host with
    {
        Catalog = content,
        Identifier = Identifier,

        // The store, sign-in and support exist only under an Android host, which the local services stand in for.
        Platform = HostPlatform.Android,
        Version = typeof(GameSetup).Assembly.GetName().Version!.ToString(fieldCount: 3),
    };

    /// <summary>The built-in server, which keeps its cities in the profile.</summary>
    public static ServerOptions Server(string profileFolder, bool isDevelopment) => new()
    {
        DataFolder = Path.Combine(profileFolder, SavesFolder),
        Dev = isDevelopment,
        Log = line => EngineLog.Warning("Server: " + line),
    };

    public static DnsEndPoint AddressOf(LocalServer server) => new(server.LoginEndPoint.Address.ToString(), server.LoginEndPoint.Port);

    /// <summary>Gives the client its servers and services. The engine must be running.</summary>
    /// <param name="server">The login and version server.</param>
    /// <param name="isBuiltIn">Whether that is the game's own server.</param>
    public static void Wire(DnsEndPoint server, bool isBuiltIn = true)
    {
        ServerAddresses.LoginHost = ServerAddresses.VersionHost = server.Host;
        ServerAddresses.LoginPort = ServerAddresses.VersionPort = server.Port;
        ServerAddresses.IsLoginBuiltIn = isBuiltIn;
        LocalServices.Install(
            Launcher.Title,
            builtInServer: isBuiltIn ? ServerAddresses.Join(server.Host, server.Port) : null,
            mainContentFile: Path.Combine(ContentCatalog.DefaultFolder, ContentCatalog.PathTablePath + ".txt"));
    }

    /// <summary>Loads the first scene.</summary>
    public static void Start() => Stage.Load(SceneNames.Splash);
}
