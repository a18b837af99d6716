namespace Roadstead.Client.Gameplay;

/// <summary>Converts between server milliseconds, the seconds of the tables and the minutes of the rates.</summary>
internal static class TimeUnits
{
    public const int MillisecondsPerSecond = 1000;
    public const int SecondsPerMinute = 60;

    public static int CeilingSeconds(long milliseconds)
    {
        var (seconds, rest) = Math.DivRem(milliseconds, MillisecondsPerSecond);
        return int.CreateSaturating(rest > 0 ? seconds + 1 : seconds);
    }
}
