namespace Roadstead.Client.Gameplay;

/// <summary>The retired form of a transport, which is never valid. <see cref="BuildingTransportSyncEventData"/> replaces it.</summary>
public sealed class TransportResourceUpEventData(TranportResourceUp request) : SyncEventData
{
    public TranportResourceUp PtranportResourceUp => request;

    public override bool IsEventValid(PlayerData player) => false;

    public override void DirectUpdate(PlayerData player)
    {
    }
}
