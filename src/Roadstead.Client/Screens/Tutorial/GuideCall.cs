using System.Globalization;

namespace Roadstead.Client.Screens;

/// <summary>
/// One action or condition of a Guide row. Its parameter may have parts, joined by "_".
/// The readers throw <see cref="FormatException"/> when what they ask for is missing or malformed.
/// </summary>
public readonly record struct GuideCall(string Name, string? Parameter)
{
    /// <summary>Handles the calls of two ";" lists that align by position. A malformed one is logged and left out.</summary>
    /// <returns>Whether all were well formed.</returns>
    public static bool RunAll(string names, string parameters, Action<GuideCall> handle)
    {
        var isSound = true;
        var parameterList = parameters.Split(';');
        foreach (var (index, name) in names.Split(';').Index())
        {
            try
            {
                handle(new GuideCall(name, parameterList.ElementAtOrDefault(index)));
            }
            catch (FormatException fault)
            {
                EngineLog.Error($"The tutorial cannot run {name} with \"{parameters}\": {fault.Message}");
                isSound = false;
            }
        }

        return isSound;
    }

    /// <summary>A member by its name, or any value by its number.</summary>
    public static T ParseEnum<T>(string text) where T : struct, Enum =>
        Enum.TryParse(text, out T value) ? value : throw new FormatException($"\"{text}\" is no {typeof(T).Name}.");

    public static int ParseInteger(string text) => TryParse(text) ?? throw new FormatException($"\"{text}\" is no integer.");

    public string Text() => Parameter ?? throw new FormatException("Its parameter is missing.");

    public string? PartOrNull(int index) => Text().Split('_').ElementAtOrDefault(index);

    public string Part(int index) => PartOrNull(index) ?? throw new FormatException($"Part {index + 1} of its parameter is missing.");

    public int Integer(int index) => ParseInteger(Part(index));

    public int IntegerOrZero(int index) => TryParse(Part(index)) ?? 0;

    public float Seconds() => float.Parse(Text(), NumberStyles.Float, CultureInfo.InvariantCulture);

    private static int? TryParse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
}
