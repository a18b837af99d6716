namespace Roadstead.Client.Gameplay;

/// <summary>The rules of using items from the backpack. Every refusal shows its reason as a float tip.</summary>
public static class ItemManager
{
    private const string InvalidCountTip = "err_item_NumberInvalid";
    private const string MissingItemTip = "err_item_ItemNotExist";
    private const string TooFewItemsTip = "err_item_ItemNotEnough";
    private const string UnusableItemTip = "err_item_type_UnImplement";

    public static bool CheckItemEnough(PlayerData? player, long itemId, int count)
    {
        if (player is null || count <= 0)
            return Refuse(InvalidCountTip);

        if (player.PlayerDataItem.GetItemById(itemId) is not { } item)
            return Refuse(MissingItemTip);

        return item.Count >= count || Refuse(TooFewItemsTip);
    }

    /// <summary>Whether the player has the items and they yield a resource. Speed-ups work only on a build queue.</summary>
    public static bool CheckItemUsable(PlayerData player, long itemId, int count) => GetYield(player, itemId, count) is not null;

    /// <summary>The resource that an item type yields. Any other type shows a tip and gives none.</summary>
    public static ResourceType GetItemResType(UseItemType itemType)
    {
        if (itemType is >= UseItemType.ResFood and <= UseItemType.ResGold)
            return (ResourceType)itemType;

        Refuse(UnusableItemTip);
        return ResourceType.None;
    }

    /// <inheritdoc cref="GetItemResType(UseItemType)"/>
    public static ResourceType GetItemResType(int itemType) => GetItemResType((UseItemType)itemType);

    public static void UseItem(PlayerData player, long itemId, int count)
    {
        if (GetYield(player, itemId, count) is not var (resource, amount))
            return;

        player.PlayerDataItem.CostItem(itemId, count);
        player.PlayerDataResourceData.AddResource(resource, amount);
    }

    /// <summary>What using the items would give; null when the use is refused.</summary>
    private static ResourceAmount? GetYield(PlayerData player, long itemId, int count)
    {
        if (!CheckItemEnough(player, itemId, count))
            return null;

        var row = player.PlayerDataItem.GetItemById(itemId)?.GetItemCfg() ?? new Tables.Item();
        var resource = GetItemResType(row.ItemType);
        return resource == ResourceType.None ? null : new ResourceAmount(resource, (long)count * row.Param1);
    }

    private static bool Refuse(string tipId)
    {
        EventHelper.ShowFloatMsg?.Invoke(tipId);
        return false;
    }
}
