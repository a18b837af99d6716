using Tables;

namespace Roadstead.Client.Config;

/// <summary>A new player's items. Only the server loads this table.</summary>
public sealed class GdsInitDefaultItem() : KeyedGds<int, InitDefaultItem>(nameof(InitDefaultItem.Id), row => row.Id)
{
    protected override IEnumerable<InitDefaultItem> ReadRows() => Parse(InitDefaultItem_ARRAY.Parser).Items;
}
