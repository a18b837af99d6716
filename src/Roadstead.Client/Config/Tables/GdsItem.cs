using Tables;

namespace Roadstead.Client.Config;

/// <summary>The kinds of backpack item.</summary>
public sealed class GdsItem() : KeyedGds<int, Item>(nameof(Item.Id), row => row.Id)
{
    protected override IEnumerable<Item> ReadRows() => Parse(Item_ARRAY.Parser).Items;
}
