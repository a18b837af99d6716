using Tables;

namespace Roadstead.Client.Config;

/// <summary>The constants of the game rules, all in row 1.</summary>
public sealed class GdsSetting() : KeyedGds<int, Tables.Setting>(nameof(Tables.Setting.Id), row => row.Id)
{
    protected override IEnumerable<Tables.Setting> ReadRows() => Parse(Setting_ARRAY.Parser).Items;
}
