/*
 * Splits a text into entries at "|" and each entry into numbers at ";", handing the first two to
 * the caller's function.
 */
using System.Globalization;

namespace Roadstead.Server;

/// <summary>Reads the compound texts of the tables: "a;b|a;b".</summary>
internal static class Pairs
{
    public static List<T> Parse<T>(string text, Func<int, int, T> make)
    {
        var pairs = new List<T>();
        foreach (var entry in text.Split('|'))
        {
            // An entry without ";" is skipped and fields after the second are ignored, so
            // "101;3;9|7" yields only (101, 3). A field that is not a number throws
            // FormatException.
            if (entry.Split(';') is [var first, var second, ..])
                pairs.Add(make(int.Parse(first, CultureInfo.InvariantCulture), int.Parse(second, CultureInfo.InvariantCulture)));
        }

        return pairs;
    }
}
