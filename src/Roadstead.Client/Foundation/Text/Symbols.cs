/*
 * Maps the codes used by devices, social networks, text files and flag images to the values of
 * LangEnum and Country. LangUtil reads several of the tables backwards, from language to code,
 * name or icon, so where a language has several codes the first entry is the one found. The tables
 * are filled once, when the class is first initialised, and are read-only afterwards. Keys are
 * matched by exact case.
 */
using System.Collections.Immutable;
using System.Collections.ObjectModel;
using static Roadstead.Client.Foundation.LangEnum;

namespace Roadstead.Client.Foundation;

/// <summary>Codes, names and flags of languages and countries. The tables keep their order, which decides reverse lookups.</summary>
public static class Symbols
{
    public const string Infinity = "∞";
    public const string Degrees = "°";

    /// <summary>An argument of <see cref="LangUtil.Format"/> that begins like this is itself a text id.</summary>
    public const string LocIdPrefix = "ID_";

    /// <summary>
    /// The bare code stands first for each language that has regional forms, so a reverse lookup of
    /// French gives "fr" and not "fr-CA". Chinese is told apart by script and has no bare "zh"
    /// entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LangEnum> LangEnumCode = Table(
        ("en", English),
        ("fr", French), ("fr-CA", French), ("fr-FR", French), ("fr-CH", French), ("fr-BE", French),
        ("it", Italian), ("it-IT", Italian), ("it-CH", Italian),
        ("de", German), ("de-DE", German), ("de-CH", German), ("de-AT", German), ("de-LI", German),
        ("es", Spanish), ("es-SP", Spanish), ("es-MX", Spanish), ("es-US", Spanish),
        ("pt", Portuguese), ("pt-BR", Portuguese), ("pt-PT", Portuguese),
        ("ru", Russian), ("ko", Korean), ("zh-Hans", ZhCn), ("zh-Hant", ZhTw), ("ja", Japanese), ("tr", Turkish));

    /// <summary>
    /// These codes join language and region with an underscore, unlike the hyphen in LangEnumCode,
    /// so a code from one table is not found in the other. Both zh_HK and zh_TW lead to ZhTw.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LangEnum> SocialNetworkLocaleCode = Table(
        ("de_DE", German), ("en_GB", English), ("en_PI", English), ("en_UD", English), ("en_US", English),
        ("es_ES", Spanish), ("es_LA", Spanish), ("fr_CA", French), ("fr_FR", French), ("it_IT", Italian),
        ("ja_JP", Japanese), ("ko_KR", Korean), ("pt_BR", Portuguese), ("pt_PT", Portuguese), ("ru_RU", Russian),
        ("tr_TR", Turkish), ("zh_CN", ZhCn), ("zh_HK", ZhTw), ("zh_TW", ZhTw));

    /// <summary>
    /// Each country has a single code here, so the table reads the same in both directions.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Country> CountryCode = Table(
        ("AR", Country.Argentina), ("BO", Country.Bolivia), ("BR", Country.Brazil), ("CA", Country.Canada),
        ("CL", Country.Chile), ("CN", Country.China), ("CO", Country.Colombia), ("CR", Country.CostaRica),
        ("DO", Country.DominicanRepublic), ("EC", Country.Ecuador), ("SV", Country.ElSalvador), ("FR", Country.France),
        ("DE", Country.Germany), ("GT", Country.Guatemala), ("HN", Country.Honduras), ("HK", Country.HongKong),
        ("IT", Country.Italy), ("JP", Country.Japon), ("KR", Country.Korea), ("MX", Country.Mexico),
        ("NI", Country.Nicaragua), ("PA", Country.Panama), ("PY", Country.Paraguay), ("PT", Country.Portugal),
        ("PE", Country.Peru), ("RU", Country.Russia), ("ES", Country.Spain), ("TW", Country.Taiwan),
        ("TR", Country.Turkey), ("UY", Country.Uruguay), ("US", Country.USA), ("VE", Country.Venezuela));

    /// <summary>
    /// Besides two-letter codes the list holds names such as "GbUs", "BrPr" and "CN_2", so an entry
    /// cannot be taken for a country code. The keys of LangEnumIcon all occur in it, and a new icon
    /// should too.
    /// </summary>
    public static readonly ImmutableArray<string> FlagList =
    [
        "AE", "AF", "AL", "AM", "AO", "AR", "AT", "AU", "AZ", "BD", "BE", "BG", "BH", "BR", "BrPr", "BY", "CA", "CH", "CL",
        "CN", "CN_2", "QOX", "CP", "CU", "CZ", "DE", "DK", "DZ", "EC", "EE", "EG", "ES", "FI", "FR", "GB", "GbUs", "GR", "HK",
        "HR", "HU", "ID", "IE", "IL", "IN", "IQ", "IR", "IT", "JP", "KH", "KR", "KW", "KZ", "LA", "LI", "LT", "LU", "LV",
        "MA", "MK", "MM", "MX", "MY", "NG", "NL", "NO", "NZ", "PA", "PE", "PH", "PK", "PL", "PS", "PT", "QA", "RO", "RS",
        "RU", "SA", "SE", "SG", "SI", "SK", "SY", "TH", "TN", "TR", "TW", "UA", "UN", "US", "UZ", "VE", "VN", "YE", "ZA",
    ];

    /// <summary>
    /// Lower case matches what GetLangEnumCode returns: "zh_cn" finds ZhCn through
    /// GetLangEnumNameByLanCode, while "zh_CN" would match nothing and fall back to English.
    /// </summary>
    public static readonly ImmutableArray<string> LangEnumList = ["zh_cn", "en"];

    /// <summary>The codes in the names of the language text files.</summary>
    public static readonly IReadOnlyDictionary<string, LangEnum> OldLangEnumCode = Table(
        ("en", English), ("fr", French), ("it", Italian), ("de", German), ("es", Spanish), ("pt", Portuguese),
        ("ru", Russian), ("ko", Korean), ("zh_CN", ZhCn), ("zh_TW", ZhTw), ("ja", Japanese), ("tr", Turkish));

    /// <summary>
    /// Unknown has no entry, so GetLangEnumName falls back to the member's own name in lower case,
    /// "unknown".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LangEnum> LangEnumName = Table(
        ("English", English), ("Français", French), ("Italiano", Italian), ("Deutsch", German), ("Español", Spanish),
        ("Português", Portuguese), ("Pусский", Russian), ("한국어", Korean), ("简体中文", ZhCn), ("繁體中文", ZhTw),
        ("日本語", Japanese), ("Türkçe", Turkish));

    public static readonly IReadOnlyDictionary<string, LangEnum> LangEnumIcon = Table(
        ("GbUs", English), ("FR", French), ("IT", Italian), ("DE", German), ("ES", Spanish), ("BrPr", Portuguese),
        ("RU", Russian), ("KR", Korean), ("CN", ZhCn), ("TW", ZhTw), ("JP", Japanese), ("TR", Turkish));

    /// <summary>
    /// The ordered dictionary keeps the entries in the order written, which a plain Dictionary does
    /// not promise. A code listed twice throws while the class is initialised, which makes all of
    /// its tables unusable and not just the one at fault.
    /// </summary>
    private static ReadOnlyDictionary<string, T> Table<T>(params (string Code, T Value)[] entries) =>
        new(new OrderedDictionary<string, T>(entries.Select(entry => KeyValuePair.Create(entry.Code, entry.Value))));
}
