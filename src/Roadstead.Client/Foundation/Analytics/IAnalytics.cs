namespace Roadstead.Client.Foundation;

/// <summary>The usage-analytics service.</summary>
public interface IAnalytics
{
    /// <summary>Each parameter is a text, an integer or a double.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    void SetUserProperty(string key, string value);
}
