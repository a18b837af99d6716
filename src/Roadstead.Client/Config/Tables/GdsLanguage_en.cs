using Tables;

namespace Roadstead.Client.Config;

/// <summary>The English texts, whatever the current language.</summary>
public sealed class GdsLanguage_en() : KeyedGds<string, Language_en>(nameof(Language_en.Id), row => row.Id)
{
    protected override IEnumerable<Language_en> ReadRows() => Parse(Language_en_ARRAY.Parser).Items;
}
