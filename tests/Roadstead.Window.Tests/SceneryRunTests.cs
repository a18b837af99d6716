/*
 * Pins down how WorldPass.Split cuts a list of index ranges into consecutive runs. Split writes
 * the exclusive end of each run into the given span and returns how many it wrote; the span's
 * length caps the number of runs. The first test fixes exact cuts, the second checks the rules on
 * random input.
 */
using Roadstead.Engine.Graphics;
using Roadstead.Engine.Sdl.Rendering;

namespace Roadstead.Window.Tests;

public sealed class SceneryRunTests
{
    [Theory]
    [InlineData(new int[0], 12, 4, new[] { 0 })]
    [InlineData(new[] { 6, 6, 6, 6, 6, 6, 6, 6 }, 12, 4, new[] { 2, 4, 6, 8 })]
    [InlineData(new[] { 6, 6, 6, 6, 6, 6, 6, 6 }, 24, 4, new[] { 4, 8 })]
    [InlineData(new[] { 6, 6, 6, 6, 6, 6, 6, 6 }, 1, 4, new[] { 2, 4, 6, 8 })]
    [InlineData(new[] { 6, 6, 6, 6, 6, 6, 6, 6 }, 100, 4, new[] { 8 })]
    [InlineData(new[] { 6, 6 }, 1, 4, new[] { 1, 2 })]
    [InlineData(new[] { 6, 6, 6 }, 1, 1, new[] { 3 })]
    [InlineData(new[] { 90, 3, 3, 3, 3, 3, 3 }, 50, 4, new[] { 1, 7 })]
    public void The_scenery_is_handed_over_in_runs_of_about_the_size_asked_for(int[] counts, int runIndices, int most, int[] expected)
    {
        // With eight counts of 6 and a size of 12, each run takes two ranges, so the ends are 2,
        // 4, 6 and 8. An empty list still gives one run, ending at 0.
        var ranges = counts.Select((count, i) => new IndexRange(i * 100, count)).ToList();
        Span<int> ends = stackalloc int[most];

        var runs = WorldPass.Split(ranges, runIndices, ends);

        Assert.Equal(expected, ends[..runs].ToArray());
    }

    [Fact]
    public void Every_range_is_in_exactly_one_run_in_its_order()
    {
        // The fixed seed makes a failing trial repeatable.
        var random = new Random(7);
        Span<int> room = stackalloc int[8];
        for (var trial = 0; trial < 500; trial++)
        {
            var ranges = Enumerable.Range(0, random.Next(0, 40)).Select(i => new IndexRange(i * 1000, random.Next(0, 900))).ToList();
            var ends = room[..random.Next(1, 9)];

            var runs = WorldPass.Split(ranges, random.Next(1, 5000), ends);

            Assert.InRange(runs, 1, ends.Length);
            // Last end equal to the count, plus rising ends, means no range is lost or repeated.
            Assert.Equal(ranges.Count, ends[runs - 1]);
            for (var run = 1; run < runs; run++)
                Assert.True(ends[run - 1] < ends[run], $"run {run} of {runs} is empty or goes back");
            Assert.True(runs == 1 || ends[0] > 0, "the first run is empty");
        }
    }
}
