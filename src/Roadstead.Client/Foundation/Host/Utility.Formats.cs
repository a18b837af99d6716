using System.Globalization;
using System.Text.RegularExpressions;

namespace Roadstead.Client.Foundation;

// Numbers, durations and dates as display text. The result is the same under every culture.
public partial class Utility
{
    private const string RomanNumerals = "0,Ⅰ,Ⅱ,Ⅲ,Ⅳ,Ⅴ,Ⅵ,Ⅶ,Ⅷ,Ⅸ,Ⅹ,Ⅺ,Ⅻ,XIII,XIV,XV,XVI,XVII,XVIII,XIX,XX";

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>"999,999" below a million, "1.2M" from there on.</summary>
    public static string SmartNumberString(long number) => number < Consts.Million ? CommaNumberString(number) : NumberSimlify(number, 1);

    public static string CommaNumberString(long number) => number == 0 ? "0" : number.ToString(Consts.WesternNumberFormatString, Invariant);

    /// <summary>The number in thousands, millions or billions ("1.2K"); further decimals are cut, not rounded.</summary>
    public static string NumberSimlify(long num, int decimalNumber)
    {
        if (num < Consts.Kilo)
            return num.ToString(Invariant);

        var amount = (decimal)num / Consts.Kilo;
        var unit = 0;
        for (; amount >= Consts.Kilo && unit < Consts.KmbArray.Length - 1; unit++)
            amount /= Consts.Kilo;

        return decimal.Round(amount, decimalNumber, MidpointRounding.ToZero).ToString($"F{decimalNumber}", Invariant)
            + Consts.KmbArray[unit];
    }

    /// <summary>A byte count as "1.5KB".</summary>
    public static string GetReadableFilesize(long size)
    {
        float amount = size;
        var unit = 0;
        for (; amount >= Consts.BytesUnit && unit < Consts.BytesArray.Length - 1; unit++)
            amount /= Consts.BytesUnit;

        return amount.ToString("0.0", Invariant) + Consts.BytesArray[unit];
    }

    /// <summary>"02:05", "01:00:00" or "1d 02:03:04", with the day word of the current language.</summary>
    public static string FormatTimeFromSeconds(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        var clock = span.ToString(span.TotalHours >= 1 ? @"hh\:mm\:ss" : @"mm\:ss", Invariant);
        return span.Days > 0 ? $"{span.Days}{LangUtil.GetString("UI_Common_Day")} {clock}" : clock;
    }

    /// <summary>Minutes and seconds, however many minutes there are: "100:00".</summary>
    public static string FormatTimeToMinFromSeconds(int seconds)
    {
        var (minutes, rest) = Math.DivRem(Math.Max(seconds, 0), LangUtil.SecondsInMin);
        return $"{minutes:00}:{rest:00}";
    }

    public static string FormatCoordFromVector2(Vector2 vec) => string.Create(Invariant, $"X: {vec.X}    Y: {vec.Y}");

    /// <summary>Fills the composite <paramref name="format"/> with the local date of a Unix time in seconds.</summary>
    public static string DateTime(long ut, string format) => string.Format(Invariant, format, GetDateTime(ut));

    /// <summary>The local date of a Unix time in seconds.</summary>
    public static DateTime GetDateTime(long ut) => ToLocal(DateTimeOffset.FromUnixTimeSeconds(ut));

    public static double GetUnixTotalSecondsFromDateTime(DateTime dateTime) =>
        (ToInstant(dateTime) - DateTimeOffset.UnixEpoch).TotalSeconds;

    /// <summary>The local date of a Unix time in milliseconds.</summary>
    public static DateTime ConvertIntDateTime(double d) => ToLocal(DateTimeOffset.UnixEpoch.AddMilliseconds(d));

    /// <summary>A number with its unit ("5m"), or nothing when there is none of it.</summary>
    public static string GetTimePartString(int t, string tString) => t > 0 ? t + tString : "";

    /// <summary>The numeral of 0 to 20; empty for any other number.</summary>
    public static string RomanNumberals(int num) => RomanNumerals.Split(Consts.CommaChar).ElementAtOrDefault(num) ?? "";

    /// <summary>Every shortest stretch of one line that stands between <paramref name="start"/> and <paramref name="end"/>.</summary>
    public static IEnumerable<string> GetSubStrings(string input, string start, string end) =>
        Regex.Matches(input, $"{Regex.Escape(start)}(.*?){Regex.Escape(end)}").Select(match => match.Groups[1].Value);

    /// <summary>Cuts a longer text so that, with <paramref name="postString"/>, it has <paramref name="maxLength"/> characters.</summary>
    public static string GetLimitMaxLengthString(string originalString, int maxLength, string postString) =>
        originalString.Length > maxLength ? originalString[..(maxLength - postString.Length)] + postString : originalString;

    public static string StringFormat<T>(string pattern, params T[] paramArray) =>
        string.Format(Invariant, pattern, paramArray.Cast<object?>().ToArray());
}
