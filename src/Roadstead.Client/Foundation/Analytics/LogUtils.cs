using System.Globalization;
using Roadstead.Client.PlatformServices;

namespace Roadstead.Client.Foundation;

/// <summary>Records what happens to a player: attribution events, a small user log kept until it is sent, and a local file.</summary>
/// <remarks>Texts are recorded as given. Leave tokens out of them and pass account ids through <see cref="Mask"/>.</remarks>
public static partial class LogUtils
{
    private const string UserLogKey = "data_user_log";
    private const string UserLogEvent = "userLog";
    private const string LocalLogFile = "fyx_log.txt";

    private static long? _logTime;

    /// <summary>The time stamp of the last user-log entry or, before there is one, of the first thing recorded.</summary>
    public static long LogTime => StartLogTime();

    /// <summary>The user log as of its last entry.</summary>
    public static string UserLog { get; private set; } = "";

    public static long UserId { get; private set; }

    public static long ServerId { get; private set; }

    public static long DeviceId { get; private set; }

    private static AttributionTokens Tokens =>
        VersionBranch.IsOrvel ? AnalyticsServices.Settings.OrvelTokens : AnalyticsServices.Settings.Tokens;

    public static void InitDeviceParam(long deviceId) => DeviceId = deviceId;

    public static void InitGameParam(long userId, long serverId) => (UserId, ServerId) = (userId, serverId);

    public static string GetAttributionAppToken() => Tokens.AppToken;

    /// <summary>What a log may show of a credential: whether there is one.</summary>
    public static string Mask(string? secret) => string.IsNullOrEmpty(secret) ? "" : "***";

    /// <summary>Sends a token event with one parameter, and notes it in the log file.</summary>
    public static void SendLog(string eventType, string paramKey, string paramValue)
    {
        var now = Utility.ToLocal(Clock.UtcNow).ToString("G", CultureInfo.InvariantCulture);
        EDebug.Log($"bilog:{eventType}_{paramKey}_{paramValue}_{now}", writeFile: true);
        SendLog(eventType, new() { [paramKey] = paramValue });
    }

    /// <summary>Sends a token event, adding what identifies the installation to <paramref name="parameters"/>.</summary>
    public static void SendLog(string? track, Dictionary<string, string>? parameters = null)
    {
        parameters ??= [];
        if (UserId != 0)
            parameters.Add("userid", UserId.ToString(CultureInfo.InvariantCulture));
        parameters.Add("deviceid", App.DeviceId);
        parameters.Add("appVersion", App.Version);
        parameters.Add("appBundleId", App.Identifier);
        SendAttributionTrack(track, parameters);
    }

    public static void SendAttributionTrack(string? track, Dictionary<string, string> parameters)
    {
        StartLogTime();
        var category = EventCategories.GetValueOrDefault(track ?? "");
        parameters.Add("eventCategory", category ?? "");
        EDebug.Log("Attribution event: " + track);
        if (category is not null && Tokens.EventTokens.GetValueOrDefault(track!) is { Length: > 0 } token)
            AnalyticsServices.TokenAttribution?.TrackEvent(token, parameters);
    }

    /// <summary>Sends the rich event "module_event". Nothing is written locally, whatever <paramref name="toLocal"/> says.</summary>
    public static void AddServerLog(string mType, string eType, string eContent, bool toLocal = false)
    {
        StartLogTime();
        RichAttributionUtil.trackEvent($"{mType}_{eType}", eContent);
    }

    /// <summary>Appends a line to the local file, if <paramref name="toFile"/> is set.</summary>
    public static void AddLocalLog(string mType, string eType, string eContent, bool toFile = false)
    {
        StartLogTime();
        if (toFile)
            FileUtil.WriteToTxtFile(LocalLogFile, FormattableString.Invariant($"{mType}-->{eType}--{Clock.UtcNow:T}:{eContent}"));
    }

    /// <summary>Appends an entry, with the milliseconds since the one before, and saves the preferences.</summary>
    public static void AddUserLog(string type, string logContent)
    {
        var previous = LogTime;
        _logTime = Utility.GetTimeStamp(Clock.UtcNow);
        UserLog = Preferences.GetText(UserLogKey) + FormattableString.Invariant($"{type}_{logContent}:{_logTime - previous};");
        Preferences.SetText(UserLogKey, UserLog);
        Preferences.Save();
    }

    /// <summary>Sends the user log, if there is one, and empties it.</summary>
    public static void SendUserLog()
    {
        StartLogTime();
        if (Preferences.GetText(UserLogKey) is not { Length: > 0 } log)
            return;

        SendLog(UserLogEvent, new() { ["content"] = log });
        Preferences.SetText(UserLogKey, "");
    }

    private static long StartLogTime() => _logTime ??= Utility.GetTimeStamp(Clock.UtcNow);
}
