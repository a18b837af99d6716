/*
 * Checks FramePacer on a simulated clock, so no test sleeps or depends on the machine's speed. Run
 * adds each frame's work, and then the pause that Delay returns, to a nanosecond counter. Two
 * tests judge the gaps between the recorded starts; the last calls Delay directly to read IsLate.
 */
using Roadstead.Engine.Sdl;

namespace Roadstead.Window.Tests;

public sealed class FramePacerTests
{
    private const ulong Millisecond = 1_000_000;

    /// <summary>Runs frames that each work for the given times in turn, and returns when each frame began.</summary>
    private static List<ulong> Run(int frames, params ulong[] work)
    {
        var (pacer, now, starts) = (new FramePacer(), 1000 * Millisecond, new List<ulong>());
        for (var frame = 0; frame < frames; frame++)
        {
            starts.Add(now);
            now += work[frame % work.Length];
            now += pacer.Delay(now, 60);
        }

        return starts;
    }

    [Theory]
    [InlineData(new ulong[] { 10 }, 60)]
    [InlineData(new ulong[] { 15, 18 }, 60)]
    [InlineData(new ulong[] { 12, 12, 21 }, 60)]
    [InlineData(new ulong[] { 20 }, 50)]
    public void Frames_that_fit_the_rate_on_average_hold_it_and_slower_ones_run_unpaced(ulong[] milliseconds, int expected)
    {
        var starts = Run(301, [.. milliseconds.Select(time => time * Millisecond)]);

        // 301 starts give 300 gaps: at 20 ms each they span 6 s, hence 50 a second, while 15 and
        // 18 average 16.5 ms and fit the 16.67 ms of 60.
        var perSecond = 300.0 / ((starts[^1] - starts[0]) / 1e9);

        Assert.Equal(expected, perSecond, 0.5);
    }

    [Fact]
    public void After_a_stall_the_frames_come_at_the_rate_again_without_a_burst_to_catch_up()
    {
        var work = Enumerable.Repeat(5 * Millisecond, 40).ToArray();
        work[20] = 200 * Millisecond;

        var starts = Run(40, work);

        var gaps = starts.Zip(starts.Skip(1), (first, next) => (next - first) / (double)Millisecond).ToList();
        Assert.Equal(200, gaps[20], 0.01);
        Assert.All(gaps.Skip(21), gap => Assert.Equal(1000 / 60.0, gap, 0.01));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(18, true)]
    [InlineData(40, false)]
    public void Only_a_frame_a_little_late_is_late_one_on_time_or_past_a_whole_frame_starts_afresh(ulong milliseconds, bool isLate)
    {
        // The first call gives the second something to be late against: 18 ms is 1.3 ms past a
        // 16.67 ms frame, 40 ms more than a whole frame past it.
        var (pacer, now) = (new FramePacer(), 1000 * Millisecond);
        now += pacer.Delay(now, 60);
        now += pacer.Delay(now + milliseconds * Millisecond, 60);

        Assert.Equal(isLate, pacer.IsLate);
    }
}
