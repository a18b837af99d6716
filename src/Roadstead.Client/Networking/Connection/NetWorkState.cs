namespace Roadstead.Client.Networking;

/// <summary>The state of the connection to the game server.</summary>
public enum NetWorkState
{
    /// <summary>Before the first connect, and after the client itself closed; never reported.</summary>
    Closed = 0,
    Connecting = 1,
    Connected = 2,

    /// <summary>An open connection was lost.</summary>
    Disconnected = 3,

    /// <summary>Never entered: the client sets no time limit on a connect.</summary>
    Timeout = 4,

    /// <summary>A connect failed.</summary>
    Error = 5,
}
