using Tables;

namespace Roadstead.Client.Config;

/// <summary>A new player's unlocked areas. Only the server loads this table.</summary>
public sealed class GdsInitDefaultArea() : KeyedGds<int, InitDefaultArea>(nameof(InitDefaultArea.Id), row => row.Id)
{
    protected override IEnumerable<InitDefaultArea> ReadRows() => Parse(InitDefaultArea_ARRAY.Parser).Items;
}
