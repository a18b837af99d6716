namespace Roadstead.Client.Networking;

/// <summary>What the next received bytes belong to.</summary>
public enum TransportState
{
    ReadHead = 1,
    ReadBody = 2,
    Closed = 3,
}
