/*
 * Checks a transport request against the player's state, then takes each load from the stored
 * resources and queues the vehicle. The resources leave at dispatch; the delivery is a later event
 * of its own.
 */
namespace Roadstead.Client.Gameplay;

/// <summary>The player sends a vehicle with resources to a building.</summary>
public sealed class BuildingTransportSyncEventData(TranportResourceUp request) : SyncEventData
{
    public TranportResourceUp PTranportResourceUp => request;

    public override bool IsEventValid(PlayerData player) =>
        base.IsEventValid(player) && BuildingManager.CheckBuildingTransportConditions(player, request);

    public override void DirectUpdate(PlayerData player)
    {
        foreach (var load in request.CurrencyBaseInfo)
            player.PlayerDataResourceData.CostResource(load.CurrencyType, load.CurrencyCount);

        BuildQueueManager.AddTransportBuildQueue(player, request);
    }
}
