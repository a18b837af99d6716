/*
 * Plays the whole game as a new player would, from the tutorial to the last chapter's reward.
 * Mayor chooses each action, Hands performs it with the pointer, and when nothing is worth doing
 * the test skips time. At the end the town is noted, the game restarted and the town compared with
 * what the new login brings.
 */
using Roadstead.Client.City;
using Roadstead.Client.Screens;
using Xunit.Abstractions;

namespace Roadstead.Game.Tests.Whole;

public class PlaythroughTests(ITestOutputHelper output)
{
    private const double ThinkingSeconds = 10;

    // The rig itself fails the test if the server rejects an action or the game throws.
    [Fact]
    public void A_new_player_with_only_a_pointer_finishes_the_tutorial_and_every_chapter()
    {
        using var game = GameRig.InCity(new GameOptions { KeepsTutorial = true });
        var hands = new Hands(game);
        var mayor = new Mayor(game, hands);
        hands.FollowTutorial();

        // The loop runs until the current chapter itself stays at GotReward, which the later
        // assertion expects of chapter 6.
        while (mayor.Chapter.State != (int)TaskProcessState.GotReward)
        {
            var chapter = mayor.Chapter.TypeId;
            // Time is measured on the game's clock. The limit turns a mayor who waits forever into
            // a failure that names the chapter.
            Assert.True(Played < TimeSpan.FromHours(5), $"Chapter {chapter} is stuck: {mayor.Chapter}");
            if (!mayor.Act())
                game.Skip(ThinkingSeconds);
            if (mayor.Chapter.TypeId != chapter)
                output.WriteLine($"Chapter {chapter} ended after {Played.TotalMinutes:F0} minutes ({Played.TotalSeconds:F1} s).");
        }

        output.WriteLine($"The last chapter ended after {Played.TotalMinutes:F0} minutes ({Played.TotalSeconds:F1} s).");
        Assert.Equal(6, mayor.Chapter.TypeId);
        game.Advance(1);
        game.Screenshot("playthrough-end");

        // The client predicts, so only a new login shows that the server holds the same town.
        var town = Town();
        output.WriteLine(string.Join(", ", town));
        game.Restart();
        Assert.Equal(town, Town());
        Assert.Equal((6, (int)TaskProcessState.GotReward), (mayor.Chapter.TypeId, mayor.Chapter.State));
    }

    /// <summary>
    /// Sorted by id, so that two lists of the same town compare equal whatever order the dictionary
    /// gives.
    /// </summary>
    private static List<string> Town() =>
        [.. CityModelView.CityBuildingModelViewDic.Values.OrderBy(building => building.Id)
            .Select(building => $"{building.BuildingTypeId} level {building.Level} at {building.XCoord}:{building.YCoord}")];

    private static TimeSpan Played => TimeSpan.FromSeconds(Clock.RealTime);
}
