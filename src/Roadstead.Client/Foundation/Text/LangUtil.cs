using System.Globalization;

namespace Roadstead.Client.Foundation;

/// <summary>Turns text ids into the text of the current language. Every text is empty until the tables have installed the lookup.</summary>
public static partial class LangUtil
{
    private const int MaxKeys = 6;

    private static readonly FormatProvider _provider = new();

    /// <summary>The lookup from id to text.</summary>
    public static Func<string, string>? GetValueFunc { get; set; }

    /// <summary>Makes <see cref="Format"/> leave placeholders unfilled.</summary>
    public static bool ShowStringIds { get; set; }

    public static bool ShowStatuses { get; set; }

    public static bool HidePlaceHolder { get; set; } = true;

    /// <summary>The text of an id, with up to six keys filling {0} to {5} and "\n" turned into a line break.</summary>
    public static string GetString(string id, params string[] keys)
    {
        var text = GetValueFunc?.Invoke(id.TrimEnd()) ?? "";
        if (keys.Length is > 0 and <= MaxKeys)
        {
            try
            {
                text = string.Format(CultureInfo.InvariantCulture, text, keys);
            }
            catch (FormatException)
            {
                EDebug.LogWarning($"The text {id} cannot be filled with {keys.Length} keys: {text}");
            }
        }

        return text.Replace(@"\n", "\n");
    }

    /// <summary>The text of an id filled with arguments, of which those that are text ids are looked up as well.</summary>
    public static string Format(string id, params object?[] args)
    {
        if (ShowStringIds)
            return GetString(id);

        try
        {
            return string.Format(_provider, GetString(id), args);
        }
        catch (FormatException)
        {
            return "BAD_FORMATING_" + id;
        }
    }

    /// <summary>Writes each argument plainly, whatever its placeholder asks for, and localises those that are text ids.</summary>
    public sealed class FormatProvider : IFormatProvider, ICustomFormatter
    {
        public object GetFormat(Type? formatType) => this;

        public string Format(string? format, object? arg, IFormatProvider? formatProvider)
        {
            var text = arg is null ? "null" : Convert.ToString(arg, CultureInfo.InvariantCulture) ?? "";
            return text.StartsWith(Symbols.LocIdPrefix, StringComparison.Ordinal) ? GetString(text) : text;
        }
    }
}
