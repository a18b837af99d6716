namespace Roadstead.Client.Networking;

/// <summary>The game server's address; the host is a dotted IPv4 address.</summary>
public sealed class HostInfo
{
    public string? host;
    public int port;
}
