using Tables;

namespace Roadstead.Client.Config;

/// <summary>A new player's stocks. Only the server loads this table.</summary>
public sealed class GdsInitDefault() : KeyedGds<int, InitDefault>(nameof(InitDefault.Id), row => row.Id)
{
    protected override IEnumerable<InitDefault> ReadRows() => Parse(InitDefault_ARRAY.Parser).Items;
}
