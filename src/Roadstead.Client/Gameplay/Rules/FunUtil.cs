using System.Globalization;

namespace Roadstead.Client.Gameplay;

/// <summary>Null-safe posting, and the parsers of compound table texts such as <c>1;100|2;50</c>.</summary>
public static class FunUtil
{
    internal const char EntrySeparator = '|';
    internal const char FieldSeparator = ';';

    public static void SafePostEvent(Action? action) => action?.Invoke();

    public static void SafePostEvent<T>(Action<T>? action, T data) => action?.Invoke(data);

    public static void SafePostEvent<T0, T1>(Action<T0, T1>? action, T0 data0, T1 data1) => action?.Invoke(data0, data1);

    public static void SafePostEvent<T0, T1, T2>(Action<T0, T1, T2>? action, T0 data0, T1 data1, T2 data2) =>
        action?.Invoke(data0, data1, data2);

    /// <summary>The first two numbers of every entry. A malformed entry throws.</summary>
    public static List<List<int>> GetIntListFromString(string? text) => ParsePairs<int>(text);

    /// <inheritdoc cref="GetIntListFromString"/>
    public static List<List<long>> GetLongListFromString(string? text) => ParsePairs<long>(text);

    /// <summary>The entries of exactly two fields as a map; null for a missing text, a bad number or a repeated key.</summary>
    public static Dictionary<int, int>? GetMapFromString(string? text)
    {
        if (text is null)
            return null;

        var map = new Dictionary<int, int>();
        foreach (var fields in SplitEntries(text).Where(fields => fields.Length == 2))
        {
            if (!TryParse(fields[0], out var key) || !TryParse(fields[1], out var value) || !map.TryAdd(key, value))
                return null;
        }

        return map;
    }

    /// <summary>The fields of each entry; nothing for an empty text.</summary>
    internal static IEnumerable<string[]> SplitEntries(string? text) =>
        string.IsNullOrEmpty(text) ? [] : text.Split(EntrySeparator).Select(entry => entry.Split(FieldSeparator));

    internal static T Parse<T>(string field) where T : IBinaryInteger<T> => T.Parse(field, CultureInfo.InvariantCulture);

    private static bool TryParse(string field, out int value) => int.TryParse(field, CultureInfo.InvariantCulture, out value);

    private static List<List<T>> ParsePairs<T>(string? text) where T : IBinaryInteger<T> =>
    [
        .. SplitEntries(text).Select(fields => fields.Length >= 2
            ? new List<T> { Parse<T>(fields[0]), Parse<T>(fields[1]) }
            : throw new FormatException($"An entry of \"{text}\" has fewer than two fields.")),
    ];
}
