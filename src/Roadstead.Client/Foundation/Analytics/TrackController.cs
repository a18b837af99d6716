/*
 * Forwards events and user properties to the analytics service on Android and iOS, and drops them
 * elsewhere or while no service is set. The overloads with a single parameter wrap it in a list
 * and pass it to the one that takes a list, which alone calls LogEvent.
 */
namespace Roadstead.Client.Foundation;

/// <summary>Reports to the usage-analytics service. Only events with named parameters are recorded.</summary>
public sealed class TrackController : NoObjSingleton<TrackController>
{
    /// <summary>
    /// Read again for each call, so a service assigned later is picked up without further setup.
    /// </summary>
    private static IAnalytics? Service => RuntimeCheck() ? AnalyticsServices.Analytics : null;

    /// <summary>Whether this platform has the service.</summary>
    public static bool RuntimeCheck() => App.Platform is HostPlatform.Android or HostPlatform.Ios;

    /// <summary>
    /// For example, the category "DL" and the event "start" give "DL_start".
    /// </summary>
    public static string GetLogEvent(string category, string eventName) => $"{category}_{eventName}";

    /// <summary>Records nothing.</summary>
    public static void Track(string category, string eventName)
    {
    }

    /// <summary>Records nothing.</summary>
    public static void TrackValue(string category, string eventName, double value)
    {
    }

    /// <summary>Records nothing.</summary>
    public static void TrackNewUser(string eventName)
    {
    }

    public static void Track(string category, string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Service?.LogEvent(GetLogEvent(category, eventName), parameters);

    public static void Track(string category, string eventName, string parameterName, double value) =>
        Track(category, eventName, [new(parameterName, value)]);

    /// <summary>
    /// Kept apart from the double overload so that an integer reaches the service boxed as an
    /// integer.
    /// </summary>
    public static void Track(string category, string eventName, string parameterName, int value) =>
        Track(category, eventName, [new(parameterName, value)]);

    public static void Track(string category, string eventName, string parameterName, string value) =>
        Track(category, eventName, [new(parameterName, value)]);

    public static void SetUserProperty(string key, string value) => Service?.SetUserProperty(key, value);
}
