/*
 * Damages the saved profile or puts an impostor in the server's place, then checks that the player
 * is told and that the city survives. RichCity marks a city by its diamonds, and AssertSameCity
 * later recognises it by them. RelaunchWith closes the game, overwrites profile files and starts
 * again, while AssertBox reads the expected box and confirms it, so that the game can go on.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;

namespace Roadstead.Game.Tests.Startup;

/// <summary>A damaged profile or a misbehaving server is explained to the player, and costs them nothing.</summary>
public sealed class MishapTests
{
    private const string PreferencesFile = "preferences.json";
    /// <summary>
    /// The amount tells the old city from a newly founded one, which must not start with the same
    /// number.
    /// </summary>
    private const int Diamonds = 4321;

    [Fact]
    public void The_guest_id_is_on_the_disk_before_a_server_hears_of_it()
    {
        using var web = new FakeWebServer();
        using var game = new GameRig(new GameOptions { BeforeLaunch = _ => ServerAddresses.LoginPort = web.Port });
        string? onDisk = null;
        web.Answer("/login", _ =>
        {
            // Keeps what the first login saw and ignores later ones. A missing file is noted as an
            // empty text, so the wait below ends and the test fails on the content instead of
            // waiting on.
            onDisk ??= File.Exists(game.Profile[PreferencesFile]) ? File.ReadAllText(game.Profile[PreferencesFile]) : "";
            return "";
        });

        game.WaitUntil(() => onDisk is not null);

        Assert.Matches($"clientUuid={CacheDataUtils.GetString(DataKey.UUID)}&", web.CallsTo("/login")[0].Target);
        Assert.Contains(CacheDataUtils.GetString(DataKey.UUID), onDisk);
    }

    [Fact]
    public void No_city_is_founded_under_a_guest_id_that_cannot_be_saved()
    {
        // A directory under the file's name makes saving the preferences fail.
        using var game = new GameRig(new GameOptions { BeforeLaunch = rig => Directory.CreateDirectory(rig.Profile[PreferencesFile]) });

        AssertBox(game, "UI_Profile_Unwritable");

        Assert.True(game.Host.IsQuitRequested);
        Assert.False(game.HasLogged("login response"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ \"UUID\": { \"Te")]
    [InlineData("\0\0\0\0")]
    public void Damaged_preferences_are_restored_with_the_city_and_the_player_is_told_once(string damage)
    {
        using var game = RichCity();

        RelaunchWith(game, damage, PreferencesFile);
        AssertBox(game, "UI_Profile_Restored");
        AssertSameCity(game);

        // The city has to come back through a restart and a relaunch with no box confirmed on the
        // way: the restoring is announced once.
        game.Restart();
        game.Relaunch();
        AssertSameCity(game);
    }

    [Fact]
    public void Without_a_spare_copy_the_player_is_told_and_the_old_city_waits_for_its_guest_id()
    {
        using var game = RichCity();
        var guest = CacheDataUtils.GetString(DataKey.UUID);

        // With the spare copy damaged too, there is nothing to restore from. The box names the
        // file under which the damaged one is kept.
        RelaunchWith(game, "{", PreferencesFile, PreferencesFile + ".spare");
        Assert.Contains("preferences.json.damaged-1", game.WaitForBox());
        game.Advance(1);
        game.AssertLegible();
        game.ConfirmBox();
        game.WaitUntil(() => game.IsInCity);
        Assert.NotEqual(Diamonds, game.Player.PlayerDataResourceData.Diamond);

        // Putting the old guest id back leads to the old city again, so founding a new one had not
        // replaced it.
        CacheDataUtils.SaveString(DataKey.UUID, guest);
        game.Relaunch();
        AssertSameCity(game);
    }

    [Theory]
    [InlineData("HTTP/1.1 400 Bad Request\r\n\r\n")]
    [InlineData("half a head")]
    [InlineData("")]
    public void A_game_server_that_talks_nonsense_or_nothing_is_reported_and_the_city_is_there_once_the_real_one_is_back(string reply)
    {
        using var game = RichCity();
        using var impostor = new FakeGameServer();
        game.StopServer();
        game.WaitForBox();
        game.Advance(1);

        // Hides the box instead of confirming it, as the test makes the next connection itself, to
        // the impostor's port.
        Client.Ui.MessageBoxManager.BoxHide();
        game.WaitUntil(() => game.BoxText is null);
        CacheDataUtils.SaveInt(DataKey.GameServerPort, impostor.Port);
        LoginServiceManager.Instance.ConnectToGameServer();
        // The client hangs up on a server that has not answered its login within a while of its own time, so little of that
        // time may pass while the impostor, on a busy machine, has yet to read the login: it could only answer a closed line.
        game.WaitUntil(() => impostor.Connections is [{ Frames.Count: 1 }], maxSeconds: 1);
        // Sent only once the login has arrived, so the client takes it as the reply to that login.
        impostor.Connections[0].Send(System.Text.Encoding.ASCII.GetBytes(reply));
        // Lets the whole waiting time for a login reply run out, which is what ends the case of an
        // empty reply.
        game.Skip(LoginServiceManager.LoginReplySeconds);

        game.StartServer();
        AssertBox(game, "UI_GameServer_Disconnect");
        game.WaitUntil(() => GameServerClient.Instance.IsCanRequest);
        // Twice the waiting time passes in the real connection, so a timeout left over from the
        // impostor would have raised another box by now.
        game.Skip(2 * LoginServiceManager.LoginReplySeconds);
        Assert.Null(game.BoxText);
        AssertSameCity(game);
    }

    private static GameRig RichCity()
    {
        var game = GameRig.InCity();
        game.Arrange($"res 9 {Diamonds}");
        return game;
    }

    private static void RelaunchWith(GameRig game, string damage, params string[] files)
    {
        // The running game is closed first, so that nothing it still saves can land on top of the
        // damage.
        game.Host.Dispose();
        foreach (var file in files)
            File.WriteAllText(game.Profile[file], damage);
        game.Relaunch();
    }

    private static void AssertBox(GameRig game, string textId)
    {
        var text = game.WaitForBox();
        Assert.NotEqual(textId, text);
        Assert.Equal(LangUtil.GetString(textId), text);
        game.ConfirmBox();
        // Waits until the box is gone, so that a later check cannot take it for a new one.
        game.WaitUntil(() => game.BoxText is null);
    }

    private static void AssertSameCity(GameRig game)
    {
        game.WaitForCity();
        Assert.Equal(Diamonds, game.Player.PlayerDataResourceData.Diamond);
    }
}
