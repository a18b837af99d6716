using Tables;

namespace Roadstead.Client.Config;

/// <summary>The entries of the diamond shop.</summary>
public sealed class GdsIapItem() : KeyedGds<int, IapItem>(nameof(IapItem.Id), row => row.Id)
{
    protected override IEnumerable<IapItem> ReadRows() => Parse(IapItem_ARRAY.Parser).Items;
}
