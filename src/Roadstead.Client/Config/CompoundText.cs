using System.Globalization;

namespace Roadstead.Client.Config;

/// <summary>Reads the "a;b|a;b" lists that table cells use for costs, prerequisites and effects.</summary>
public static class CompoundText
{
    /// <summary>The first two integers of each entry, in order. Entries with fewer fields are skipped, so "" is an empty list.</summary>
    /// <exception cref="FormatException">A field is not an integer.</exception>
    public static List<(int Id, int Value)> Pairs(string text) =>
    [
        .. text.Split('|')
            .Select(entry => entry.Split(';'))
            .Where(fields => fields.Length >= 2)
            .Select(fields => (Integer(fields[0]), Integer(fields[1]))),
    ];

    private static int Integer(string field) => int.Parse(field, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
