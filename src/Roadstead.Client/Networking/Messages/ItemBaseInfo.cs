using Roadstead.Client.Config;

// The hand-written half of the generated message, which has no namespace.
public sealed partial class ItemBaseInfo
{
    /// <summary>The row of this item's kind, or null when the table has none.</summary>
    public Tables.Item? GetItemCfg() => GdsManager.Instance.GetGds<GdsItem>().GetItemById(ItemCfgId);

    /// <summary>Takes over every field of <paramref name="other"/>, zeros included, which a merge would skip.</summary>
    public void Parse(ItemBaseInfo other) => (ItemId, ItemCfgId, Count) = (other.ItemId, other.ItemCfgId, other.Count);
}
