namespace Roadstead.Client.Foundation;

// A second, self-contained text table, read from one "id=text" file per language.
public static partial class LangUtil
{
    private const string ChatDigestKey = "LangEnumMD5";
    private const string ChatPathKey = "langPath";

    private static readonly Dictionary<string, string> _strings = [];

    /// <summary>Raised after a text file has been read, before <see cref="LangEnumLoadComplete"/>.</summary>
    public static event Action? LangEnumChangeEvent;

    public static event Action? LangEnumLoadComplete;

    public static IReadOnlyDictionary<string, string> Strings => _strings;

    public static Dictionary<string, LocStatus> Status { get; } = [];

    /// <summary>The language of the text table last loaded.</summary>
    public static LangEnum Current { get; private set; }

    public static LangEnum PreferLangEnum { get; set; }

    public static LangEnum GetPreferLangEnum() => LangEnum.English;

    public static bool HasString(string id)
    {
        lock (_strings)
            return _strings.ContainsKey(id);
    }

    public static void Clear()
    {
        Status.Clear();
        lock (_strings)
            _strings.Clear();
    }

    public static string GetLangEnumCode(LangEnum locale) =>
        Utility.GetKeyFromValue(Symbols.OldLangEnumCode, locale)?.ToLowerInvariant() ?? "en";

    public static string GetLangEnumName(LangEnum locale) => KeyOrMemberName(Symbols.LangEnumName, locale);

    public static string GetLangEnumIcon(LangEnum locale) => KeyOrMemberName(Symbols.LangEnumIcon, locale);

    /// <summary>The name of the language with that lower-case code; English for an unknown code.</summary>
    public static string GetLangEnumNameByLanCode(string code) =>
        GetLangEnumName(Symbols.OldLangEnumCode.Values.FirstOrDefault(locale => GetLangEnumCode(locale) == code, LangEnum.English));

    public static string LangEnumPathByCode(LangEnum locale) =>
        Path.Combine(Consts.ResourceUpdateConsts.GdsPath, $"text_{GetLangEnumCode(locale)}.txt");

    public static void LoadingLangEnum() => LoadStrings(LangEnum.English, LangEnumPathByCode(LangEnum.English));

    /// <summary>Reads the file at <paramref name="path"/> or, failing that, the built-in text of the same name.</summary>
    public static void LoadStrings(LangEnum locale, string path)
    {
        Current = locale;
        var text = Utility.ReadFromFile(path);
        if (text.Length == 0)
            text = AssetLibrary.Load<DataAsset>("Gds/" + Path.GetFileNameWithoutExtension(path))?.Text;
        if (text is null)
            return;

        ParseText(text);
        CopyOneLangEnumForChat(text);
    }

    public static void ParseText(string data)
    {
        NameValueText.ReadInto(_strings, data);
        AnnounceTexts();
    }

    /// <summary>Reads a file up to its first empty line. This form knows no comments.</summary>
    public static void ReadLoadStringFromTextFile(LangEnum locale, string path)
    {
        if (!File.Exists(path))
        {
            EDebug.LogWarning($"Failed to load local: {locale} for database {path}");
            return;
        }

        foreach (var line in File.ReadLines(path).TakeWhile(line => line.Length > 0))
            NameValueText.ReadLineInto(_strings, line);
        AnnounceTexts();
    }

    /// <summary>Keeps a copy of the texts where the chat can find it, rewriting it only when they have changed.</summary>
    public static void CopyOneLangEnumForChat(string strLang)
    {
        var digest = Utility.GetStringMd5(strLang);
        var path = Preferences.GetText(ChatPathKey);
        if (path.Length == 0 || Preferences.GetText(ChatDigestKey) != digest)
        {
            path = Path.Combine(App.DataFolder, "LangEnum", $"text_{GetLangEnumCode(LangEnum.English)}.ini");
            if (!Utility.WriteToFile(path, strLang))
                return;

            Preferences.SetText(ChatDigestKey, digest);
            Preferences.SetText(ChatPathKey, path);
            EDebug.Log(path);
        }

        EDebug.Log(path);
    }

    private static string KeyOrMemberName(IReadOnlyDictionary<string, LangEnum> table, LangEnum locale) =>
        Utility.GetKeyFromValue(table, locale) ?? locale.ToString().ToLowerInvariant();

    private static void AnnounceTexts()
    {
        Utility.SafePostEvent(LangEnumChangeEvent);
        Utility.SafePostEvent(LangEnumLoadComplete);
    }
}
