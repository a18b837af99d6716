using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Roadstead.Benchmarks;

/// <summary>Processor time, which a busy machine does not inflate. Outside Linux it is the wall clock.</summary>
internal static class ThreadClock
{
    private const int ThreadTimeClock = 3;
    private const double MillisecondsPerTick = 10;

    /// <summary>The calling thread's.</summary>
    public static double Milliseconds => Read(ThreadTimeClock);

    /// <summary>The software renderer's drawing threads' together, in whole ticks; 0 where there are none.</summary>
    public static double DriverMilliseconds => !OperatingSystem.IsLinux() ? 0 : Directory.EnumerateDirectories("/proc/self/task")
        .Where(task => Read(task, "comm")?.StartsWith("llvmpipe", StringComparison.Ordinal) == true)
        .Sum(Ticks) * MillisecondsPerTick;

    /// <summary>The 14th and 15th fields are the ticks that a thread spent in the program and in the kernel.</summary>
    private static double Ticks(string task) => Read(task, "stat") is { } stat
        ? stat.Split(' ')[13..15].Sum(field => double.Parse(field, CultureInfo.InvariantCulture))
        : 0;

    /// <summary>A file of a thread's, or null once the thread has ended: the runtime's own threads come and go.</summary>
    private static string? Read(string task, string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, file));
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static double Read(int clock) => OperatingSystem.IsLinux() && GetTime(clock, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Reading time);

    private readonly record struct Reading(long Seconds, long Nanoseconds);
}
