using Roadstead.Content.Tests.Compilation;
using Roadstead.ContentCompiler;
using Tables;
using Xunit.Abstractions;

namespace Roadstead.Content.Tests.Shipped;

/// <summary>Plays the shipped tables on a rough model, so that a change of numbers cannot quietly spoil the game.</summary>
public sealed class PacingTests
{
    private readonly ModelTown _town = new(new TableSet(Path.Combine(SourceCopy.Shipped, "tables"), []));
    private readonly ModelPlayer _player;
    private readonly ITestOutputHelper _output;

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
        _town.LoseEverything();

        Play(Chapters.Skip(chaptersDone), TimeSpan.FromHours(5));
    }

    [Fact]
    public void Every_kind_can_reach_its_last_level()
    {
        Play(Chapters, TimeSpan.FromHours(3));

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
            Assert.True(finished, $"Chapter {chapter.Id} is not finished after {deadline}.");
        }
    }
}
