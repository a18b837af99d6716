namespace Roadstead.Client.Networking;

/// <summary>The one receive buffer of a connection; every read fills it from the start.</summary>
public sealed class StateObject
{
    public const int BufferSize = 409600;

    public readonly byte[] buffer = new byte[BufferSize];
}
