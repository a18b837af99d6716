namespace Roadstead.Client.Foundation;

/// <summary>The services that events are reported to, set when the application is wired up. One that is absent is sent nothing.</summary>
public static class AnalyticsServices
{
    public static ITokenAttribution? TokenAttribution { get; set; }

    public static IRichAttribution? RichAttribution { get; set; }

    public static IAnalytics? Analytics { get; set; }

    public static AttributionSettings Settings { get; set; } = new();
}
