namespace Roadstead.Client.Gameplay;

/// <summary>The player uses items from the backpack. A refused use shows its reason as a float tip.</summary>
public sealed class UseItemSyncEventData(UseItemUp request) : SyncEventData
{
    public UseItemUp ReqData => request;

    public override bool IsEventValid(PlayerData player) =>
        base.IsEventValid(player) && ItemManager.CheckItemUsable(player, request.ItemId, request.Count);

    public override void DirectUpdate(PlayerData player) => ItemManager.UseItem(player, request.ItemId, request.Count);
}
