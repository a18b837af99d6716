using Tables;

namespace Roadstead.Client.Config;

/// <summary>The languages that the player can choose.</summary>
public sealed class GdsSettingLanguage() : KeyedGds<int, SettingLanguage>(nameof(SettingLanguage.Id), row => row.Id)
{
    protected override IEnumerable<SettingLanguage> ReadRows() => Parse(SettingLanguage_ARRAY.Parser).Items;
}
