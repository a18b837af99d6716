/*
 * Plays the shipped chapters in order on one model town and checks the time, stocks and people
 * that come out. The town's clock, stocks and levels carry over from one Play call to the next, so
 * the calls in a test must follow the chapter order. Play hands each chapter to the model player,
 * logs the state and then asserts that the chapter was finished.
 */
using Roadstead.Content.Tests.Compilation;
using Roadstead.ContentCompiler;
using Tables;
using Xunit.Abstractions;

namespace Roadstead.Content.Tests.Shipped;

/// <summary>Plays the shipped tables on a rough model, so that a change of numbers cannot quietly spoil the game.</summary>
public sealed class PacingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no test sees a town that
    /// another has played on.
    /// </summary>
    private readonly ModelTown _town = new(new TableSet(Path.Combine(SourceCopy.Shipped, "tables"), []));
    private readonly ModelPlayer _player;
    private readonly ITestOutputHelper _output;

    /// <summary>
    /// The player needs the town, and a field initializer cannot refer to another instance field,
    /// so it is made here.
    /// </summary>
    public PacingTests(ITestOutputHelper output) => (_output, _player) = (output, new ModelPlayer(_town));

    private IReadOnlyList<Chapter> Chapters => _town.Tables.Rows<Chapter>();

    [Fact]
    public void The_opening_is_brisk_and_the_chapters_fill_about_two_hours()
    {
        Play(Chapters.Take(1), TimeSpan.FromMinutes(6));
        Play(Chapters.Skip(1).Take(2), TimeSpan.FromMinutes(25));
        Assert.InRange(_town.LongestJob, 1, 120);

        Play(Chapters.Skip(3), TimeSpan.FromHours(3));
        Assert.True(_town.Seconds > TimeSpan.FromHours(1.5).TotalSeconds);
    }

    /// <summary>People leave only while nobody feeds them: until the restaurant of the fourth chapter, and whenever it runs empty.</summary>
    [Fact]
    public void A_full_restaurant_outlasts_the_longest_job_and_an_empty_one_costs_few_people_in_the_time_of_a_task()
    {
        var people = _town.Stock[ModelTown.People];
        Play(Chapters.Take(3), TimeSpan.FromHours(3));
        Assert.Equal(0, _town.LevelOf(ModelTown.Restaurant));
        // Holds the present rate against the whole time played: with 100 people and 1200 seconds,
        // 0.25 leaving a minute would make 5, which is no longer below a twentieth.
        Assert.True(_town.Leaving * _town.Seconds / 60 < people / 20, $"{_town.Leaving:F2} leave a minute before there is a restaurant");

        foreach (var chapter in Chapters.Skip(3))
        {
            var begun = _town.Seconds;
            Play([chapter], TimeSpan.FromHours(3));
            // The average for this chapter alone: 1800 seconds for 3 tasks give 10 minutes.
            var taskMinutes = (_town.Seconds - begun) / 60.0 / chapter.TaskID.Count;
            people = _town.Stock[ModelTown.People];
            foreach (var resource in new[] { ModelTown.Food, ModelTown.Water })
            {
                var lasts = _town.FullPantrySeconds(resource);
                _output.WriteLine($"  a full restaurant feeds {people:F0} people for {lasts / 60:F0} minutes; a task takes {taskMinutes:F0}");
                // The longest job is in seconds and the task in minutes, so only the second
                // comparison divides by 60.
                Assert.True(lasts > _town.LongestJob && lasts / 60 > taskMinutes, $"Chapter {chapter.Id}: {resource} lasts {lasts:F0} s");
            }

            Assert.True(_town.Leaving * taskMinutes < people / 20, $"Chapter {chapter.Id}: {_town.Leaving:F2} leave a minute");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_town_that_loses_every_stock_and_all_its_people_still_finishes(int chaptersDone)
    {
        Play(Chapters.Take(chaptersDone), TimeSpan.FromHours(3));
        // With 0 chapters done nothing has been played yet, so the loss strikes the starting town.
        _town.LoseEverything();

        Play(Chapters.Skip(chaptersDone), TimeSpan.FromHours(5));
    }

    [Fact]
    public void Every_kind_can_reach_its_last_level()
    {
        Play(Chapters, TimeSpan.FromHours(3));

        // The kinds are raised one after another in the same town, so each starts from what the
        // earlier ones left.
        foreach (var kind in _town.Tables.Rows<BuildingBasic>())
            Assert.True(_player.Reach(kind.TypeId, kind.MaxLevel, TimeSpan.FromDays(3)), $"{kind.TypeId} is stuck.");

        _output.WriteLine($"Everything at its last level: {TimeSpan.FromSeconds(_town.Seconds)}");
    }

    private void Play(IEnumerable<Chapter> chapters, TimeSpan deadline)
    {
        foreach (var chapter in chapters)
        {
            var finished = _player.Play(chapter, deadline);
            var levels = _town.Buildings.GroupBy(building => building.TypeId, building => building.Level);
            var stocks = string.Join(' ', _town.Stock[1..].Select(Math.Floor));
            _output.WriteLine($"Chapter {chapter.Id} at {TimeSpan.FromSeconds(_town.Seconds)}; stocks {stocks}");
            _output.WriteLine("  " + string.Join("  ", levels.Select(kind => $"{kind.Key}:{string.Join(',', kind)}")));
            // Asserted after the log lines, so that a failing chapter still shows its stocks and
            // levels.
            Assert.True(finished, $"Chapter {chapter.Id} is not finished after {deadline}.");
        }
    }
}
