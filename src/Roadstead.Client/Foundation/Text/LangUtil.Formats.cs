/*
 * Writes numbers with one cached en-US culture, because two of the methods cut the text at its dot
 * to part whole digits from decimals. Durations are divided into days, hours, minutes and seconds,
 * and each part is worded through Format, so its wording comes from the installed text lookup, not
 * from the culture.
 */
using System.Globalization;

namespace Roadstead.Client.Foundation;

// Numbers and durations in words.
public static partial class LangUtil
{
    public const int SecondsInMin = 60;
    public const int SecondsInHour = 3600;
    public const int SecondsInDay = 86400;

    private static CultureInfo? _culture;

    public static CultureInfo GetCultureInfo() => _culture ??= GetDefaultCulture();

    public static CultureInfo GetDefaultCulture() => CultureInfo.GetCultureInfo("en-US");

    /// <summary>"1,234.50", or "1,234" with <paramref name="removeDecimal"/>.</summary>
    public static string FormatNumber(float value, bool removeDecimal)
    {
        var text = value.ToString("N2", GetCultureInfo());
        // The cut comes after rounding to two places: 1234.56 gives "1,234", but 2.996 is first
        // "3.00" and so gives "3".
        return removeDecimal ? text.Split(Consts.DotChar)[0] : text;
    }

    public static string FormatInteger(int value, bool separators) => FormatLong(value, separators);

    public static string FormatLong(long value, bool separators) => value.ToString(separators ? "N0" : "D", GetCultureInfo());

    /// <summary>2.6 with two places gives "2" and ".60".</summary>
    public static void SplitIntegralAndFractional(float value, out string integralPart, out string fractionalPart, int decimalPlaces)
    {
        var text = value.ToString($"F{decimalPlaces}", GetCultureInfo());
        integralPart = text.Split(Consts.DotChar)[0];
        // The rest keeps its dot. With zero places there is no dot and the rest is empty.
        fractionalPart = text[integralPart.Length..];
    }

    /// <summary>"2 days 1 hour". Seconds appear when asked for, or when there is less than a minute.</summary>
    public static string FormatDuration(int seconds, bool showSeconds)
    {
        var parts = new List<string>();
        AddPart("DAY", seconds / SecondsInDay);
        AddPart("HOUR", seconds % SecondsInDay / SecondsInHour);
        AddPart("MINUTE", seconds % SecondsInHour / SecondsInMin);
        if (showSeconds || seconds < SecondsInMin)
            AddPart("SECOND", seconds % SecondsInMin);
        return string.Join(Consts.BlankChar, parts).Trim();

        void AddPart(string unit, int count)
        {
            // A count of zero adds nothing, so 0 seconds gives an empty text. A count of 2 days
            // picks the id ending in DAYS, a count of 1 the id ending in DAY.
            if (count > 0)
                parts.Add(Format($"ID_LOCALIZER_FORMAT_DURATION_{unit}{(count > 1 ? "S" : "")}", count));
        }
    }
}
