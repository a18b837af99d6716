using Tables;

namespace Roadstead.Client.Config;

/// <summary>The texts in the language of <see cref="GdsManager.CurrentLang"/>, by text id.</summary>
public sealed class GdsLanguage() : KeyedGds<string, Language>(nameof(Language.Id), row => row.Id)
{
    private const string EnglishCode = "en";
    private const string EnglishFile = "language_en";

    /// <summary>The name of the data asset that holds a language's texts.</summary>
    public static string FileNameOf(string? code) => code switch
    {
        null or "" or EnglishCode => EnglishFile,
        "zh-Hans" => "language",
        "zh-Fan" => "language_tw",
        _ => code,
    };

    public override void LoadData() => Index(ReadRows());

    protected override IEnumerable<Language> ReadRows()
    {
        var fileName = FileNameOf(GdsManager.Instance.CurrentLang);
        byte[] bytes;
        try
        {
            bytes = Read(fileName);
        }
        catch (TableLoadException error) when (fileName != EnglishFile)
        {
            // The code is a stored preference: failing on it would stop every later start as well.
            EngineLog.Warning($"{error.Message} Using English.");
            GdsManager.Instance.CurrentLang = EnglishCode;
            fileName = EnglishFile;
            bytes = Read(fileName);
        }

        return Parse(Language_ARRAY.Parser, bytes, fileName).Items;
    }
}
