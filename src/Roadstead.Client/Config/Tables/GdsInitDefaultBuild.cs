using Tables;

namespace Roadstead.Client.Config;

/// <summary>A new player's buildings. Only the server loads this table.</summary>
public sealed class GdsInitDefaultBuild() : KeyedGds<int, InitDefaultBuild>(nameof(InitDefaultBuild.Id), row => row.Id)
{
    protected override IEnumerable<InitDefaultBuild> ReadRows() => Parse(InitDefaultBuild_ARRAY.Parser).Items;
}
