using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Roadstead.Benchmarks;

/// <summary>The processor time of the calling thread, which a busy machine does not inflate. Outside Linux it is the wall clock.</summary>
internal static class ThreadClock
{
    private const int ThreadTimeClock = 3;

    public static double Milliseconds => OperatingSystem.IsLinux() && GetTime(ThreadTimeClock, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Reading time);

    private readonly record struct Reading(long Seconds, long Nanoseconds);
}
