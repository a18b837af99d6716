using System.Globalization;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>The formats and picture names that all views share.</summary>
public static partial class GameUtil
{
    private const int Thousand = 1_000;
    private const int Million = 1_000_000;
    private const int Minute = 60;
    private const int Hour = 3600;

    /// <summary>A count in whole thousands ("K") or millions ("M"), never rounded up. Negative counts are written in full.</summary>
    public static string ResourceCountToString(long count) => count switch
    {
        >= Million => Grouped(count / Million) + "M",
        >= Thousand => Grouped(count / Thousand) + "K",
        _ => Grouped(count),
    };

    public static string ResourceCountToString(double count) => ResourceCountToString((long)count);

    /// <summary>A duration in its largest whole unit: "2h", "59m" or bare seconds.</summary>
    public static string SpeedTimeToString(int second) => second switch
    {
        >= Hour => Grouped(second / Hour) + "h",
        >= Minute => Grouped(second / Minute) + "m",
        _ => Grouped(second),
    };

    /// <summary>A duration as "01:01:01". Hours never become days, and a time that has run out reads zero.</summary>
    public static string GetTimeFormat(long secondTime)
    {
        var seconds = Math.Max(0, secondTime);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / Hour:00}:{seconds % Hour / Minute:00}:{seconds % Minute:00}");
    }

    /// <summary>A price alone while the stock covers it, and after the stock, as in "40 / 65", while it falls short.</summary>
    public static string PriceText(long price, long stock) => stock >= price ? Grouped(price) : $"{Grouped(stock)} / {Grouped(price)}";

    /// <summary>Reads "a;b|c;d" as pairs. An item without a second half is an error.</summary>
    public static List<string[]> getStrSplitArrStr(string str) =>
        [.. str.Split('|').Select(item => item.Split(';')).Select(halves => new[] { halves[0], halves[1] })];

    public static List<int[]> getStrSplitArrInt(string str) =>
        getStrSplitArrStr(str).ConvertAll(pair => Array.ConvertAll(pair, half => int.Parse(half, CultureInfo.InvariantCulture)));

    /// <summary>"RRGGBBAA".</summary>
    public static string ColorToHex(Color color) => Convert.ToHexString(BitConverter.GetBytes(color.Packed));

    /// <summary>Reads a number sign and hexadecimal digits; anything else is white.</summary>
    public static Color HexToColor(string hex) => Color.TryParse(hex, out var color) ? color : Color.White;

    /// <summary>All rarities share one grey.</summary>
    public static Color GetColorByRare(int rare) => HexToColor("#a2a0a8");

    /// <summary>Rarities have no names.</summary>
    public static string GetRareTxtByRare(int rare) => LangUtil.GetString("error");

    /// <summary>No building has such an icon.</summary>
    public static string GetResBuildingSmallUpIcon(int typeId) => "error";

    /// <summary>No resource has such a building.</summary>
    public static int GetFullResourceBuildingByResouceType(ResourceType type) => 0;

    /// <summary>A count in full with a comma between thousands ("55,330"), as the item names write them.</summary>
    public static string Grouped(long number) => number.ToString("n0", CultureInfo.InvariantCulture);
}
