/*
 * Runs the game from launch to the city and back through restarts, user changes, language changes
 * and a lost server. Most tests start from a rig that is already in the city, trigger one of
 * these, wait for the city to return and compare it with what they noted before. Those notes must
 * be taken ahead of the restart, since the restart replaces the scene's objects. Events reads the
 * tracked events out of the log, and LockedTiles counts the ground that is still closed.
 */
using System.Text.RegularExpressions;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;
using Roadstead.Client.Startup;

namespace Roadstead.Game.Tests.Startup;

public sealed class StartupTests
{
    [Fact]
    public void A_fresh_profile_reaches_the_city_without_input()
    {
        using var game = new GameRig();
        var bar = game.WaitFor("LoadingRoot/Progress").Require<Slider>();
        // The names are read while the loading screen is up and its list of steps can still be
        // found. The prefix and lower case turn each into the name of the event that its step
        // logs.
        var steps = Stage.Find<LoadingItemsManagerBase>()!.LoadingItems.Select(step => "Loading_" + step.Owner.Name.ToLowerInvariant());

        // The screen hides the city's world while the city is prepared beneath it, and no longer.
        game.WaitUntil(() => Camera.Main is { IsCovered: true });
        // The rate has to be read here, while the camera is covered, because the one for play is
        // back by the time of the assertion.
        var loadingRate = Clock.TargetFrameRate;
        game.WaitUntil(() => game.IsInCity);
        game.Step();
        Assert.False(Camera.Main!.IsCovered);

        // The screen's frames are not held to the rate of play, which holds again once it has gone.
        Assert.True(loadingRate > Clock.TargetFrameRate, $"Frames were held to {loadingRate} a second while loading, and to {Clock.TargetFrameRate} in play.");

        Assert.Equal([SceneNames.DefaultLoad, SceneNames.City], Stage.LoadedScenes.Select(scene => scene.Name));
        Assert.DoesNotContain(Stage.AllRoots, root => root.Name == "LoadingRoot" || root.FindDeep("LoadingRoot") is not null);
        Assert.True(bar.Value > 0.5f && LoadingItemBase.LoadingRate == 1, $"The bar was at {bar.Value} when the screen went.");
        var events = Events(game);
        // Both sides are sorted, so the order of the steps is left open, but a step that is
        // missing or logged twice fails.
        Assert.Equal(steps.Order(), events.Where(name => name.StartsWith("Loading_")).Order());
        // These two must come once each and in this order: loading ends before the city is joined.
        Assert.Equal(["loadingItem_all", "joinCityScene"], events.Where(name => name is "loadingItem_all" or "joinCityScene"));
        Assert.Single(events, "Login_ConnectToLoginReq");
        Assert.NotNull(game.Player.PlayerDataBuilding.GetMainBuildingInfo());
        Assert.Equal([], game.Logs.Where(entry => entry.Channel == LogChannel.Error));
    }

    [Fact]
    public void Each_restart_shows_the_loading_screen_and_builds_a_fresh_city_on_the_same_ground()
    {
        // The command opens the whole ground, so finding no locked tile after a restart shows that
        // the new city was built from the saved state.
        using var game = GameRig.InCity("area all");
        var rate = Clock.TargetFrameRate;

        for (var restart = 0; restart < 3; restart++)
        {
            // The old roots are kept so that each can be proved dead afterwards. One that outlived
            // the restart would stand in the new city.
            var oldCity = Stage.ActiveScene.Roots;
            LoginServiceManager.Instance.RestartGame();
            game.WaitFor("LoadingRoot");
            game.WaitForCity();

            Assert.DoesNotContain(oldCity, root => root.IsAlive());
            Assert.NotEmpty(Stage.ActiveScene.Roots);
            Assert.Equal(0, LockedTiles());
            Assert.Equal(rate, Clock.TargetFrameRate);
        }

        // The extra seconds give a late box or a second ClientMain time to show up.
        game.Advance(3);
        Assert.Single(Stage.FindAll<ClientMain>());
        Assert.Null(game.BoxText);
    }

    [Fact]
    public void A_restart_asked_for_again_while_loading_leaves_the_next_restart_whole()
    {
        using var game = GameRig.InCity();
        LoginServiceManager.Instance.RestartGame();
        game.WaitFor("LoadingRoot");
        // The second request lands while the first is still loading. The restart after it is the
        // real test: it must clear the old city and end with just the two scenes.
        LoginServiceManager.Instance.RestartGame();
        game.WaitForCity();
        game.Advance(1);

        var oldCity = Stage.ActiveScene.Roots;
        LoginServiceManager.Instance.RestartGame();
        game.WaitFor("LoadingRoot");
        game.WaitForCity();

        Assert.DoesNotContain(oldCity, root => root.IsAlive());
        Assert.Equal([SceneNames.DefaultLoad, SceneNames.City], Stage.LoadedScenes.Select(scene => scene.Name));
    }

    [Fact]
    public void A_new_game_shows_nothing_of_the_old_city()
    {
        using var game = GameRig.InCity();
        // Both counts come from the untouched city, before the commands add a building and open
        // the ground. The new user's city has to match them again.
        var (buildings, lockedTiles) = (game.Player.PlayerDataBuilding.BuildingDic.Count, LockedTiles());
        var user = PlayerData.LoginInfo!.UserId;
        game.Arrange("area all; build 214 12 26");
        Assert.Equal((buildings + 1, 0), (game.Player.PlayerDataBuilding.BuildingDic.Count, LockedTiles()));

        // Without this key the next login yields another user, as the comparison of user ids
        // confirms.
        CacheDataUtils.RemoveKey(DataKey.UUID);
        game.Restart();

        Assert.NotEqual(user, PlayerData.LoginInfo.UserId);
        Assert.Equal((buildings, lockedTiles), (game.Player.PlayerDataBuilding.BuildingDic.Count, LockedTiles()));
    }

    [Fact]
    public void Logging_in_as_another_user_during_play_builds_the_city_anew()
    {
        using var game = GameRig.InCity();
        var oldCity = Stage.ActiveScene;

        CacheDataUtils.RemoveKey(DataKey.UUID);
        // The error is handed straight to its handler, in place of a server that sends it in the
        // middle of play.
        LoginServiceManager.Instance.ShowLobbyErrorCode((int)LoginErrorCode.UnBind);
        game.WaitForRestart();

        Assert.NotSame(oldCity, Stage.ActiveScene);
    }

    [Fact]
    public void A_change_of_language_reaches_the_server_and_survives_a_relaunch_with_the_city()
    {
        using var game = GameRig.InCity();
        game.Arrange("res 7 777");

        PlayerNetManager.ChangeLanguageSetting("zh-Hans");
        game.WaitForRestart();
        Assert.Equal(("确定", "zh-Hans"), (LangUtil.GetString("UI_Button_OK"), game.Player.SettingInfo.AppLanguage));

        game.Relaunch();
        game.WaitForCity();
        Assert.Equal("确定", LangUtil.GetString("UI_Button_OK"));
        // The gold was set to 777 before two loads, and the range leaves room for ten more to come
        // in meanwhile.
        Assert.InRange(game.Player.PlayerDataResourceData.Gold, 777, 787);
    }

    [Fact]
    public void A_language_without_a_table_falls_back_to_English()
    {
        // The language is saved before launch, so the very first load meets a code without a
        // table.
        using var game = GameRig.InCity(new GameOptions { BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, "xx") });

        Assert.Equal(("en", "OK"), (GdsManager.Instance.CurrentLang, LangUtil.GetString("UI_Button_OK")));
    }

    [Fact]
    public void A_lost_server_is_reported_and_OK_reconnects_once_it_is_back()
    {
        using var game = GameRig.InCity();

        game.StopServer();
        Assert.Equal(LangUtil.GetString("UI_GameServer_Disconnect"), game.WaitForBox());
        // A click in the corner, away from the box, must not lose it, because it is confirmed once
        // the server is back.
        game.ClickAt(new Vector2(4, 4));
        game.StartServer();
        game.ConfirmBox();
        game.WaitUntil(() => GameServerClient.Instance.IsCanRequest);

        // The command and its result show that requests pass in both directions again, which the
        // client's own flag would not prove.
        game.Arrange("res 9 4321");
        Assert.Equal(4321, game.Player.PlayerDataResourceData.Diamond);
    }

    /// <summary>
    /// Takes the word after either marker, in log order, and drops entries without one. For
    /// example, "trackEvent name:joinCityScene" gives "joinCityScene".
    /// </summary>
    internal static List<string> Events(GameRig game) =>
    [
        .. game.Logs.Select(entry => Regex.Match(entry.PlainText, @"(?:trackEvent name:|Attribution event: )(\w+)"))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value),
    ];

    /// <summary>
    /// Walks the square ground by a single index, with the remainder as the column and the quotient
    /// as the row: index Size + 2 is tile 2, 1.
    /// </summary>
    private static int LockedTiles() => Enumerable.Range(0, CityGround.Size * CityGround.Size)
        .Count(i => CityGround.IsInLockArea(i % CityGround.Size, i / CityGround.Size));
}
