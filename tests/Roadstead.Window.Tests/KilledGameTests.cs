/*
 * Rehearses a story in a headless game, then replays it in the real one and kills that after each
 * saved action. Rehearse returns the moments, each with its clicks and a predicate over the saved
 * city. For each moment the test starts the game, replays the clicks, polls the server's database
 * until the predicate holds, and kills the process. The moments build on one another through the
 * shared profile, so their order matters; a last launch checks their predicates together.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Google.Protobuf;
using Microsoft.Data.Sqlite;
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Ui;

namespace Roadstead.Window.Tests;

/// <summary>
/// The game killed outright, with its built-in server, as soon as the server has saved an action. The next start must show every
/// such action, under the same guest and with an intact profile.
/// </summary>
public sealed class KilledGameTests : IDisposable
{
    private const string Language = "zh-Fan";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly TemporaryFolder _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>A moment to kill at: what to play first, and what the saved city then shows.</summary>
    private sealed record Moment(string Name, List<Cue> Clicks, Cue? Awaited, Func<SynchDataInfo, bool> IsSaved);

    [Fact]
    public void A_kill_after_each_answered_action_and_during_a_restart_loses_none_of_them()
    {
        var (moments, relaunched) = Rehearse();
        using var display = new VirtualDisplay();
        string? guest = null;
        foreach (var moment in moments)
        {
            // Leaving this block is the kill: disposing a RunningProgram kills it without a
            // SIGTERM, so the game gets no chance to save on its way out.
            using (var game = Start(display))
            {
                var last = Rehearsal.Replay(display, moment.Clicks);
                if (moment.Awaited is { } awaited)
                    Rehearsal.WaitFor(display, awaited, last, game);
                WaitUntilSaved(moment);
            }

            // The first moment sets the guest and later ones must match it, so a profile that lost
            // its id and was given a new guest fails here.
            guest ??= Preference("UUID");
            Assert.NotNull(guest);
            Assert.Equal(guest, Preference("UUID"));
            Assert.Empty(Directory.GetFiles(_profile.Path, "*.damaged*"));
        }

        using (var game = Start(display))
        {
            Rehearsal.WaitFor(display, relaunched, clicked: null, game);
            display.Screenshot("killed-relaunched");
            var city = Assert.Single(SavedCities());
            // The predicates are tested again on the final city, so each must stay true as the
            // story goes on: 'placed' asks only that the house exists, not that it is still a
            // site.
            Assert.All(moments, moment => Assert.True(moment.IsSaved(city), $"What was saved at '{moment.Name}' is gone."));
            Assert.Equal(Language, Preference("Language"));
            Assert.Equal(guest, Preference("UUID"));
            // This launch ends by SIGTERM, so its exit code means something. Terminate also waits
            // for the last output, so the lines checked next are complete.
            Assert.Equal(0, game.Terminate());
            Assert.DoesNotContain(game.Lines, line => line.Contains("Exception", StringComparison.Ordinal) || line.StartsWith("Server: "));
        }

        Assert.Empty(Directory.GetFiles(_profile.Path, "*.damaged*"));
    }

    /// <summary>Plays the story headless, relaunching wherever the real game will be killed.</summary>
    private static (List<Moment> Moments, Cue Relaunched) Rehearse()
    {
        using var game = GameRig.InCity(new GameOptions { KeepsTutorial = true, DrawsRenderTargets = true });
        var story = new Rehearsal(game);
        List<Moment> moments = [];
        game.Advance(2);

        story.Play("SkipTutorial", "BtnBuild", "Category_9", "Kind_214/BtnPlace", "BuildingBuildConfirmView/YesButton");
        var site = game.Building(BuildingType.BT_FolkHouse);
        Assert.True(site is { IsSite: true, IsAroundRoad: true }, "The story needs the site to be proposed beside a road.");
        // Coordinates outlast the relaunches and also appear in the server's record, so NewHouse
        // and the predicates find the house by them and not by this view.
        var (x, z) = (site.XCoord, site.YCoord);
        KillHere("placed", awaited: null, city => House(city, x, z) is not null);

        story.PlayAt("site", game.PointOn(NewHouse().Owner));
        story.Play("BtnUp", "Vehicle_1/BtnVehicle");
        // A level above 0 is accepted too, because the build may be over when the save is read,
        // and is over in the final city.
        KillHere("on its trip", awaited: null, city => House(city, x, z) is { } built && (built.Level > 0 || IsBeingBuilt(city, built)));

        game.WaitUntil(() => NewHouse().Level == 1, maxSeconds: 120);
        var finished = story.Look("finished", NewHouse());
        KillHere("finished", finished, city => House(city, x, z) is { Level: 1 } built && !IsBeingBuilt(city, built));

        story.Play("BtnBuild", "Category_3", "Kind_201/BtnPlace", "BuildingBuildConfirmView/YesButton");
        var mill = game.Building(BuildingType.BT_Mill);
        Assert.False(mill.IsAroundRoad, "The story needs the mill to be proposed away from the roads.");
        var bubble = Stage.FindAll<BuildingBubbleView>().Single(bubble => bubble.ModelView.BuildingModelView == mill);
        story.PlayAt("bubble", game.PointOn(bubble.ClickButton.Owner));
        var road = game.RoadGrid.CurSelectRoadDic.Values.Select(tile => (tile.CoordPos.XCoord, tile.CoordPos.YCoord)).ToList();
        Assert.NotEmpty(road);
        story.Play("RoadBuildView/YesButton");
        KillHere("road laid", awaited: null, city => road.All(tile => city.RoadBaseInfos.Any(laid => IsAt(laid.Coordinate, tile))));

        story.Play("BtnShowChapterDetail", "chapter_1_101/BtnTask");
        KillHere("task reward claimed", awaited: null, city => city.ChapterBaseInfo?.TaskInfos.Any(IsFirstTaskClaimed) == true);

        story.Play("BtnSetting", "LanguageButton", $"LanguageSettingView/{Language}");

        // The restart may well be over once the click has settled.
        story.PlayAt("confirm", game.PointOn(Stage.Find<MessageBoxView>()!.ConfirmButton.Owner));
        game.WaitForCity();
        KillHere("restarting in another language", awaited: null, city => LanguageOf(city) == Language);

        return (moments, story.Look("relaunched", NewHouse()));

        BuildingModelView NewHouse() =>
            CityModelView.CityBuildingModelViewDic.Values.Single(building => (building.XCoord, building.YCoord) == (x, z));

        // Closes a moment with the clicks taken from the story, then relaunches the rehearsal, so
        // that the next clicks are made from a fresh start as they will be after the real kill. A
        // cue must be looked up before this call, while the screen still shows it.
        void KillHere(string name, Cue? awaited, Func<SynchDataInfo, bool> isSaved)
        {
            moments.Add(new Moment(name, story.TakeClicks(), awaited, isSaved));
            game.Relaunch();
            game.WaitForCity();
            game.Advance(2);
        }
    }

    private static BuildingBaseInfo? House(SynchDataInfo city, int x, int z) => city.BuildingBaseInfos.SingleOrDefault(building =>
        building.TypeId == (int)BuildingType.BT_FolkHouse && (building.Coordinate.X, building.Coordinate.Z) == (x, z));

    private static bool IsAt(Coordinate coordinate, (int X, int Z) tile) => (coordinate.X, coordinate.Z) == tile;

    /// <summary>Whether the reward of the first task, for placing a mill, has been taken.</summary>
    private static bool IsFirstTaskClaimed(TaskInfo task) => task is { TypeId: 101, State: 2 };

    private static bool IsBeingBuilt(SynchDataInfo city, BuildingBaseInfo building) =>
        city.BuildQueueBaseInfo.Any(queue => queue.Bid == building.Bid && queue.OperationType == BuildQueueOperationType.Upgrade);

    private static string? LanguageOf(SynchDataInfo city) => city.UserSettingInfos
        .Where(setting => setting.UsesettingType == UseSettingType.Language)
        .Select(setting => LanguageSettingInfo.Parser.ParseFrom(setting.SettingData).Lang)
        .SingleOrDefault();

    /// <summary>Waits for the server to commit the moment's action; it answers only after that.</summary>
    private void WaitUntilSaved(Moment moment)
    {
        // The watcher only shortens the wait: a write that falls between the query and
        // WaitForChanged is missed, but the 200 ms limit brings the next query anyway. The folder
        // must exist when the watcher is made, so the game has to be running well before this
        // call.
        using var watcher = new FileSystemWatcher(_profile["saves"]) { NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.Size };
        var waited = Stopwatch.StartNew();
        while (!SavedCities().Any(moment.IsSaved))
        {
            if (waited.Elapsed > Patience)
                Assert.Fail($"The server never saved what '{moment.Name}' did.");
            watcher.WaitForChanged(WatcherChangeTypes.Changed, TimeSpan.FromMilliseconds(200));
        }
    }

    /// <summary>The cities in the server's file, read as they stand without writing to it. Empty while the file is busy.</summary>
    private List<SynchDataInfo> SavedCities()
    {
        var file = new SqliteConnectionStringBuilder { DataSource = _profile["saves/roadstead.db"], Mode = SqliteOpenMode.ReadOnly };
        // A pooled connection would keep the file open after its disposal, while the game still
        // uses it or the profile is being deleted.
        file.Pooling = false;
        try
        {
            using var connection = new SqliteConnection(file.ToString());
            connection.Open();
            using var query = connection.CreateCommand();
            query.CommandText = "SELECT city FROM accounts WHERE city IS NOT NULL";
            using var rows = query.ExecuteReader();
            List<SynchDataInfo> cities = [];
            while (rows.Read())
                cities.Add(StateOf((byte[])rows[0]));
            return cities;
        }
        catch (SqliteException)
        {
            // Covers a locked file and one that does not exist yet: to WaitUntilSaved both look
            // like nothing saved, and it asks again.
            return [];
        }
    }

    /// <summary>The state block that a saved city record holds first, beside the server's own fields.</summary>
    private static SynchDataInfo StateOf(byte[] record)
    {
        var input = new CodedInputStream(record);
        // Walks the record's top-level protobuf fields without knowing its message type. ReadTag
        // returns 0 at the end. A tag of 10 is field 1 with wire type 2 (1 * 8 + 2), whose bytes
        // are the state; other fields are skipped by their wire type.
        for (var tag = input.ReadTag(); tag != 0; tag = input.ReadTag())
        {
            if (WireFormat.GetTagFieldNumber(tag) == 1)
                return SynchDataInfo.Parser.ParseFrom(input.ReadBytes());
            input.SkipLastField();
        }

        // A record without field 1 counts as an empty city, in which no predicate of the story
        // holds.
        return new SynchDataInfo();
    }

    /// <summary>
    /// Reads the "Text" inside the key's own object. A missing file, key or text gives null, but
    /// malformed JSON throws and so fails the test.
    /// </summary>
    private string? Preference(string key) => File.Exists(_profile["preferences.json"])
        ? JsonNode.Parse(File.ReadAllText(_profile["preferences.json"]))?[key]?["Text"]?.GetValue<string>()
        : null;

    /// <summary>
    /// The size equals the display's default, so the window covers the screen and the cues' points
    /// and pictures line up.
    /// </summary>
    private RunningProgram Start(VirtualDisplay display) =>
        RunningProgram.Built(display.Name, "Roadstead", "--profile", _profile.Path, "--size", "1280x720");
}
