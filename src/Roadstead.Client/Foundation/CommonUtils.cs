using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Roadstead.Client.Foundation;

/// <summary>Small checks and short texts for numbers and times.</summary>
public static partial class CommonUtils
{
    private const int MinutesInHour = 60;
    private const int MinutesInDay = 1440;

    /// <summary>The suffix after each division by a thousand.</summary>
    private static readonly ImmutableArray<string> q = [" ", "K", "M", "G", "T", "P", "E"];

    /// <summary>The address of a log collector for development builds, if a deployment has one.</summary>
    public static string DebugLogUrl { get; set; } = "";

    /// <summary>The address of a log collector for release builds, if a deployment has one.</summary>
    public static string ReleaseLogUrl { get; set; } = "";

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>The platform's name in the addresses of the resource server.</summary>
    public static string Platform() => "android";

    /// <summary>Whether the text has the shape of an IPv4 address. The four numbers are not checked for range.</summary>
    public static bool IsValidIp(string? text) => text is not null && DottedQuad().IsMatch(text);

    /// <summary>"00:59", and from an hour on "01:02:05".</summary>
    public static string SecondToString(int second)
    {
        var (hours, rest) = Math.DivRem(Math.Max(second, 0), LangUtil.SecondsInHour);
        var clock = Utility.FormatTimeToMinFromSeconds(rest);
        return hours > 0 ? $"{hours:00}:{clock}" : clock;
    }

    /// <summary>The seconds of an "H:M:S" text.</summary>
    public static int StringToSecond(string text) => text.Split(Consts.ColonChar) is [var hours, var minutes, var seconds, ..]
        ? int.Parse(hours, Invariant) * LangUtil.SecondsInHour + int.Parse(minutes, Invariant) * LangUtil.SecondsInMin
            + int.Parse(seconds, Invariant)
        : throw new FormatException($"'{text}' is not hours:minutes:seconds.");

    /// <summary>"999", "1.9K": one decimal, cut rather than rounded.</summary>
    public static string Num_K(double num) => Abbreviate(num, "#0.0", roundingOffset: 0.0499999);

    /// <summary>"999", "1K": no decimals, cut rather than rounded.</summary>
    public static string Num_K0(double num) => Abbreviate(num, "n0", roundingOffset: 0.499999);

    /// <summary>The largest whole unit of a duration: "2 d", "1 h", "59 m".</summary>
    public static string Num_D(double minutes) => (long)minutes switch
    {
        >= MinutesInDay and var whole => $"{whole / MinutesInDay} {Consts.DayString}",
        >= MinutesInHour and var whole => $"{whole / MinutesInHour} {Consts.HourString}",
        var whole => string.Create(Invariant, $"{whole} {Consts.MinuteString}"),
    };

    /// <summary>"1,234,567".</summary>
    public static string Num_CMD(double num) => num.ToString("#,#", Invariant) is { Length: > 0 } text ? text : "0";

    public static string TimeFormatYYYY_M_D_H_M(long milliseconds) => FormatDate(milliseconds, "yyyy-MM-dd HH:mm");

    public static string TimeFormat_M_D_H_M(long milliseconds) => FormatDate(milliseconds, "MM-dd HH:mm");

    public static string TimeFormatFull(long milliseconds) => FormatDate(milliseconds, "yyyy-MM-dd HH:mm:ss");

    /// <summary>A duration with Chinese unit words. Exactly sixty of a unit stay in that unit.</summary>
    public static string ConvertTimeToHHmmss(long second)
    {
        var (minutes, seconds) = second > LangUtil.SecondsInMin ? Math.DivRem(second, LangUtil.SecondsInMin) : (0, second);
        (var hours, minutes) = minutes > MinutesInHour ? Math.DivRem(minutes, MinutesInHour) : (0, minutes);
        return Part(hours, "小时") + Part(minutes, "分") + Part(seconds, "秒");

        static string Part(long count, string unit) => count > 0 ? $"{count:00}{unit}" : "";
    }

    /// <summary>Gives the child its parent's size and no offset from its anchors.</summary>
    public static void AdaptationParent(UiRect child, UiRect parent) => (child.Size, child.AnchoredPosition) = (parent.Size, Vector2.Zero);

    private static string Abbreviate(double num, string format, double roundingOffset)
    {
        var divisions = 0;
        for (; num >= Consts.Kilo && divisions < q.Length - 1; divisions++)
            num /= Consts.Kilo;

        return divisions == 0 ? num.ToString(Invariant) : (num - roundingOffset).ToString(format, Invariant) + q[divisions];
    }

    private static string FormatDate(long milliseconds, string format) =>
        Utility.ConvertIntDateTime(milliseconds).ToString(format, Invariant);

    [GeneratedRegex(@"^[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\z")]
    private static partial Regex DottedQuad();
}
