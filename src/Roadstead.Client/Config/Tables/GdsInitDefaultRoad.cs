using Tables;

namespace Roadstead.Client.Config;

/// <summary>The road tiles that the player can neither select nor move.</summary>
public sealed class GdsInitDefaultRoad() : KeyedGds<int, InitDefaultRoad>(nameof(InitDefaultRoad.Id), row => row.Id)
{
    protected override IEnumerable<InitDefaultRoad> ReadRows() => Parse(InitDefaultRoad_ARRAY.Parser).Items;
}
