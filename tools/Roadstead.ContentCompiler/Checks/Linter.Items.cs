/*
 * Checks the items, the items that a new player is given, and the shop. CheckShop tests the link
 * between Iap and IapItem from both sides: a product needs an available entry that sells it, and
 * an entry must name a product that exists.
 */
using Roadstead.Client.Config;
using Tables;

namespace Roadstead.ContentCompiler.Checks;

internal sealed partial class Linter
{
    private const int SpeedUpType = (int)UseItemType.BuildingTimeUp;

    /// <summary>The speed-up window knows this item by its id.</summary>
    private const int MinuteSpeedUp = 1008;

    private void CheckItems()
    {
        // Id, type and duration must all match in one row, since the window finds the item by its
        // id alone.
        CheckTable<Item>(Rows<Item>().Any(item => item is { Id: MinuteSpeedUp, ItemType: SpeedUpType, Param1: 60 }),
            $"Item {MinuteSpeedUp} must be the 60-second speed-up.");
        foreach (var item in Rows<Item>())
        {
            // Only two combinations are valid, so a resource pack with IsUse 0 fails, and so does
            // a speed-up with IsUse 1.
            Check(item, item is { ItemType: >= 1 and <= Gold, IsUse: 1 or 2 } or { ItemType: SpeedUpType, IsUse: 0 },
                "An item has ItemType 1 to 7 with IsUse 1 or 2, or ItemType 101 with IsUse 0.");
            Check(item, (ItemClassify)item.Classify is >= ItemClassify.RESOURCE and <= ItemClassify.OTHER, "Classify must be from 1 to 3.");
            Check(item, item.Param1 > 0, "Param1 must be above 0.");
        }

        foreach (var gift in Rows<InitDefaultItem>())
        {
            CheckReference<Item>(gift, nameof(gift.Value), gift.Value);
            Check(gift, gift.Count > 0, "Count must be above 0.");
        }
    }

    private void CheckShop()
    {
        CheckTable<Iap>(Rows<Iap>().Count > 0, "The shop needs at least one product.");
        foreach (var product in Rows<Iap>())
        {
            Check(product, product.ProductId.Contains("diamond_", StringComparison.Ordinal), "ProductId must contain \"diamond_\".");
            // An entry with another IsAvailable value does not count, even if it names the
            // product.
            Check(product, Rows<IapItem>().Any(entry => entry.IsAvailable == 1 && entry.ProductId == product.ProductId),
                "No row of IapItem.csv with IsAvailable 1 sells this product.");
        }

        foreach (var entry in Rows<IapItem>())
        {
            CheckReference<Iap>(entry, nameof(entry.ProductId), entry.ProductId);
            Check(entry, entry.Diamond > 0, "Diamond must be above 0.");
        }
    }
}
