using Roadstead.Client.Foundation;

namespace Roadstead.Client.PlatformServices;

/// <summary>Starts the rich-event attribution service and sends it events. Nothing waits for an answer.</summary>
public sealed class RichAttributionUtil : Component
{
    private static string DEV_KEY => AnalyticsServices.Settings.DeveloperKey;

    /// <summary>Sends the values as "af_param_1", "af_param_2" and so on.</summary>
    public static void trackEvent(string name, params string[] values) =>
        trackRichEvent(name, values.Index().ToDictionary(value => $"af_param_{value.Index + 1}", value => value.Item));

    /// <summary>Sends keys and values given in turn. A last key without a value is ignored; a repeated key keeps its last value.</summary>
    public static void trackEventByKey(string name, params string[] keyValues)
    {
        var parameters = new Dictionary<string, string>();
        for (var i = 0; i + 1 < keyValues.Length; i += 2)
            parameters[keyValues[i]] = keyValues[i + 1];
        trackRichEvent(name, parameters);
    }

    public static void trackRichEvent(string name, IReadOnlyDictionary<string, string> value)
    {
        EngineLog.Message($"trackEvent name:{name};value:{string.Join(", ", value.Select(entry => $"{entry.Key}={entry.Value}"))}");
        AnalyticsServices.RichAttribution?.TrackRichEvent(name, value);
    }

    protected override void OnStart()
    {
        EngineLog.Message($"{nameof(RichAttributionUtil)} starts");
        if (AnalyticsServices.RichAttribution is not { } service)
            return;

        service.SetDeveloperKey(DEV_KEY);
        service.SetDebugLog(true);
        service.SetAppId(App.Identifier);
        service.Init(DEV_KEY);
    }
}
