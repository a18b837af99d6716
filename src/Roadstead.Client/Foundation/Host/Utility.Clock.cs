namespace Roadstead.Client.Foundation;

// The server clock. All times are milliseconds since 1970-01-01 00:00 UTC.
public partial class Utility
{
    private static long _deltaTimeBetweenLocalAndServer;

    /// <summary>Raised after every synchronisation with the game server.</summary>
    public static event Action? ServerTimeReadyEvent;

    public static bool ServerTimeReady { get; protected set; }

    public static void SetSeverTime(long serverTime)
    {
        _deltaTimeBetweenLocalAndServer = serverTime - GetTimeStamp(Clock.UtcNow);
        ServerTimeReady = true;
        SafePostEvent(ServerTimeReadyEvent);
    }

    /// <summary>Counts from the device's universal time, so neither daylight saving nor a change of zone moves it.</summary>
    public static long GetServerTime() => ServerTimeReady
        ? GetTimeStamp(Clock.UtcNow) + _deltaTimeBetweenLocalAndServer
        : throw new InvalidOperationException("Server Time is not ready!");

    public static long GetTimeStamp(DateTimeOffset time) => time.ToUnixTimeMilliseconds();

    /// <summary>A date and time that is not marked universal counts as local.</summary>
    public static long GetTimeStamp(DateTime time) => GetTimeStamp(ToInstant(time));

    /// <summary>The device's date and time at an instant, with the offset that its zone had then.</summary>
    public static DateTime ToLocal(DateTimeOffset instant) => TimeZoneInfo.ConvertTime(instant, Clock.Provider.LocalTimeZone).DateTime;

    private static DateTimeOffset ToInstant(DateTime time) =>
        time.Kind == DateTimeKind.Unspecified ? new DateTimeOffset(time, Clock.Provider.LocalTimeZone.GetUtcOffset(time)) : time;
}
