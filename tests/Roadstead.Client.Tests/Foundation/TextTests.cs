/*
 * Checks text lookup and formatting, number and time strings, dates, address checks and the
 * loading of a language file. `LangUtil.GetValueFunc` is the hook through which ids become texts,
 * and the tests install simple functions there so that the expected strings follow from the id.
 * Tests that depend on culture or time zone set an unusual one first, so a formatter that ignores
 * the rule gives a visibly different result.
 */
using System.Globalization;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Tests.Foundation;

public sealed class TextTests : FoundationTest
{
    [Fact]
    public void Texts_are_empty_until_the_lookup_is_installed_and_a_bad_pattern_only_warns()
    {
        Assert.Equal("", LangUtil.GetString("{0} of {1}", "3", "5"));
        // Returning the id itself lets the tests pass a pattern where an id is expected.
        LangUtil.GetValueFunc = id => id;

        // The spaces at the end of the looked-up text are trimmed before the arguments go in.
        Assert.Equal("3 of 5", LangUtil.GetString("{0} of {1}  ", "3", "5"));
        // The verbatim string holds a backslash and an n, which become a real line break; with no
        // arguments the braces stay as they are.
        Assert.Equal("{0}\n", LangUtil.GetString(@"{0}\n"));
        // Two placeholders and one argument cannot be formatted, so the pattern comes back
        // unchanged and one warning is logged.
        Assert.Equal("{0} of {1}", LangUtil.GetString("{0} of {1}", "3"));
        Assert.Single(Rig.Logs, entry => entry.Channel == LogChannel.Warning);
        Assert.Equal("BAD_FORMATING_{1}", LangUtil.Format("{1}", 1));
    }

    /// <summary>
    /// The table also pins the edges: 999999999 is cut to 999.9M rather than rounded up, negative
    /// durations read 00:00, and 172861 seconds, two days and 61 seconds, shows days and minutes
    /// but leaves out the empty hours and the last second.
    /// </summary>
    [Fact]
    public void Numbers_and_durations_read_the_same_under_any_culture()
    {
        // Comma and point are swapped, so any number formatted with the current culture would miss
        // its expected text.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        // Ids become a placeholder plus the part after the last underscore; the day unit alone is
        // a bare `d`, as in `1d 02:03:04`.
        LangUtil.GetValueFunc = id => id == "UI_Common_Day" ? "d" : "{0} " + id.Split('_')[^1];
        LangUtil.SplitIntegralAndFractional(2.6f, out var whole, out var fraction, 2);

        (string Expected, string Actual)[] cases =
        [
            ("999,999", Utility.SmartNumberString(999999)),
            ("999.9M", Utility.SmartNumberString(999999999)),
            ("1.13K", Utility.NumberSimlify(1130, 2)),
            ("1.5KB", Utility.GetReadableFilesize(1536)),
            ("1d 02:03:04", Utility.FormatTimeFromSeconds(93784)),
            ("01:00:00", Utility.FormatTimeFromSeconds(3600)),
            ("00:00", Utility.FormatTimeFromSeconds(-5)),
            ("100:00:00", CommonUtils.SecondToString(360000)),
            ("00:00", CommonUtils.SecondToString(-5)),
            ("1.9K", CommonUtils.Num_K(1999)),
            ("1.0K", CommonUtils.Num_K(1000)),
            ("1K", CommonUtils.Num_K0(1999)),
            ("2 d", CommonUtils.Num_D(2880)),
            ("0", CommonUtils.Num_CMD(0)),
            ("60分", CommonUtils.ConvertTimeToHHmmss(3600)),
            ("01小时01分01秒", CommonUtils.ConvertTimeToHHmmss(3661)),
            ("1,234.50", LangUtil.FormatNumber(1234.5f, false)),
            ("2|.60", $"{whole}|{fraction}"),
            ("2 DAYS 1 MINUTE", LangUtil.FormatDuration(172861, false)),
            ("45 SECONDS", LangUtil.FormatDuration(45, false)),
            ("zh_tw", LangUtil.GetLangEnumCode(LangEnum.ZhTw)),
            ("简体中文", LangUtil.GetLangEnumNameByLanCode("zh_cn")),
            ("", Utility.RomanNumberals(-1)),
        ];
        // The strings in the table are already built, so restoring the culture no longer affects
        // them.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(cases.Select(each => each.Expected), cases.Select(each => each.Actual));
    }

    [Fact]
    public void Dates_use_the_offset_that_the_zone_had_at_that_instant()
    {
        Rig.Time.Zone = SummerTimeZone();
        var noon = new DateTimeOffset(2024, 7, 1, 12, 0, 0, TimeSpan.Zero);

        // July falls in summer time, two hours ahead, so 12:00 UTC reads 14:00.
        Assert.Equal("2024-07-01 14:00:00", CommonUtils.TimeFormatFull(noon.ToUnixTimeMilliseconds()));
        // Going to local time and back must use the same offset both ways, or the result would be
        // an hour off.
        Assert.Equal(noon.ToUnixTimeSeconds(), Utility.GetUnixTotalSecondsFromDateTime(Utility.GetDateTime(noon.ToUnixTimeSeconds())));
    }

    /// <summary>
    /// Numbers are not checked against 255, so 999 passes, whereas a trailing line break is
    /// refused, which a pattern ending in `$` would let through.
    /// </summary>
    [Theory]
    [InlineData("999.1.1.1", true)]
    [InlineData("10.0.0.1\n", false)]
    [InlineData("10.0.0", false)]
    public void An_address_is_judged_by_its_shape(string text, bool valid) => Assert.Equal(valid, CommonUtils.IsValidIp(text));

    [Fact]
    public void A_text_file_fills_the_second_table_and_refreshes_the_labels_that_listen()
    {
        var label = Stage.Add(new SceneObject("Title") { new Label(), new TextLocalizer { Key = "@Id_Title" } }).Require<Label>();
        LangUtil.GetValueFunc = id => LangUtil.Strings[id];
        Rig.Catalog.Add("Gds/text_en", () => new DataAsset("Title=Harbour\r\n"));

        // Loading refreshes the listening label itself; no frame is stepped before the check.
        LangUtil.LoadingLangEnum();

        Assert.Equal("Harbour", label.Text);
        // The copy under the stored path keeps the line ending, which the parsed value `Harbour`
        // does not contain.
        Assert.Equal("Title=Harbour\r\n", File.ReadAllText(Preferences.GetText("langPath")));
    }
}
