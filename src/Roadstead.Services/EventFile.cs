using System.Text.Encodings.Web;
using System.Text.Json;
using Roadstead.Client.Foundation;

namespace Roadstead.Services;

/// <summary>Takes the place of the analytics and both attribution services: one line of JSON for each event, which stays here.</summary>
/// <param name="maxBytes">A file of this size replaces its one predecessor, and a new one begins.</param>
public sealed class EventFile(string path, long maxBytes = 256 * 1024) : IAnalytics, IRichAttribution, ITokenAttribution
{
    public const string Name = "events.jsonl";

    private static JsonSerializerOptions Readable => field ??= new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Append("analytics", name, parameters.DistinctBy(parameter => parameter.Key).ToDictionary());

    public void SetUserProperty(string key, string value) => Append("property", key, value);

    public void TrackRichEvent(string name, IReadOnlyDictionary<string, string> parameters) => Append("attribution", name, parameters);

    public void TrackEvent(string token, IReadOnlyDictionary<string, string> callbackParameters) =>
        Append("milestone", token, callbackParameters);

    // A file has no account to set up, and keys do not belong in it.
    public void SetDeveloperKey(string key)
    {
    }

    public void SetDebugLog(bool on)
    {
    }

    public void SetAppId(string appId)
    {
    }

    public void Init(string developerKey)
    {
    }

    /// <summary>
    /// Writes a line of each shape and throws them away. The serializer takes a tenth of a second over its first line, which this
    /// spends on the calling thread instead of in a frame.
    /// </summary>
    public static void Prepare()
    {
        Line(default, "", "", new Dictionary<string, string>());
        Line(default, "", "", new Dictionary<string, object>());
        Line(default, "", "", "");
    }

    private static string Line(DateTimeOffset time, string kind, string name, object data) =>
        JsonSerializer.Serialize(new { time, kind, name, data }, Readable) + "\n";

    private void Append(string kind, string name, object data)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                file.MoveTo(path + ".old", overwrite: true);

            File.AppendAllText(path, Line(Clock.UtcNow, kind, name, data));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The event {name} was not recorded: {failure.Message}");
        }
    }
}
