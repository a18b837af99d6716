namespace Roadstead.Client.Networking;

/// <summary>The life of a <see cref="Protocol"/>; only <see cref="Start"/> and <see cref="Closed"/> occur.</summary>
public enum ProtocolState
{
    Start = 1,
    Logining = 2,
    Working = 3,
    Closed = 4,
}
