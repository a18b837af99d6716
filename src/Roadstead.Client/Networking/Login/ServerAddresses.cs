namespace Roadstead.Client.Networking;

/// <summary>Where the client finds its servers. The launcher sets these before the first scene loads.</summary>
public static class ServerAddresses
{
    public const string DefaultHost = "127.0.0.1";
    public const int DefaultPort = 14130;

    public static string LoginHost { get; set; } = DefaultHost;

    public static int LoginPort { get; set; } = DefaultPort;

    /// <summary>Whether the login server is the game's own, which takes another port when its usual one is taken.</summary>
    public static bool IsLoginBuiltIn { get; set; }

    public static string VersionHost { get; set; } = DefaultHost;

    public static int VersionPort { get; set; } = DefaultPort;

    /// <summary>The web host of the store to which an outdated client sends the player.</summary>
    public static string StoreHost { get; set; } = "store.roadstead.example";

    public static string Join(string host, int port) => FormattableString.Invariant($"{host}:{port}");
}
