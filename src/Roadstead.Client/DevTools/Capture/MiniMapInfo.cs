using System.Globalization;
using System.Text.RegularExpressions;

namespace Roadstead.Client.DevTools;

/// <summary>A record of the mini-map index. Both coordinates are half the height of the camera's view, in world units.</summary>
public sealed partial record MiniMapInfo(string Id, string CoordinateX, string CoordinateY, string PicName)
{
    /// <summary>Null when the id is not a decimal integer.</summary>
    public int? Number => int.TryParse(Id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Reads a record without its closing ";". Null when a label is missing.</summary>
    public static MiniMapInfo? Parse(string piece) => Labels().Match(piece) is { Success: true, Groups: var values }
        ? new MiniMapInfo(values[1].Value, values[2].Value, values[3].Value, values[4].Value)
        : null;

    public string ToLine() => $"Id:{Id}CoordinateX:{CoordinateX}CoordinateY:{CoordinateY}PicName:{PicName};{Environment.NewLine}";

    [GeneratedRegex("Id:(.*?)CoordinateX:(.*?)CoordinateY:(.*?)PicName:(.*)")]
    private static partial Regex Labels();
}
