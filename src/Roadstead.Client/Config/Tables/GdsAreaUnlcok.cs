using Tables;

namespace Roadstead.Client.Config;

/// <summary>The lockable areas, by lock-area id.</summary>
public sealed class GdsAreaUnlcok() : KeyedGds<int, AreaUnlcok>(nameof(AreaUnlcok.Id), row => row.Id)
{
    protected override IEnumerable<AreaUnlcok> ReadRows() => Parse(AreaUnlcok_ARRAY.Parser).Items;
}
