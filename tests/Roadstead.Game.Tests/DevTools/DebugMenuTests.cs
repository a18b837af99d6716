/*
 * Checks the developer menu in a running game: how it opens, its switches and its pages for
 * console, scenes, downloads, resource lists and support chat. Most tests start from OpenMenu,
 * which builds a development game and presses F, and then click controls by path. Results are read
 * from what the player would see, from log entries or from stored settings. Because F toggles the
 * menu, a test must know whether it is open before pressing the key.
 */
using Roadstead.Client.DevTools;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Screens;
using Roadstead.Client.Startup;

namespace Roadstead.Game.Tests.DevTools;

public class DebugMenuTests
{
    private const string Menu = "DebugMenu";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void F_and_four_fingers_open_the_menu_only_in_a_development_build(bool isDevelopment)
    {
        using var game = GameRig.InCity(new GameOptions { IsDevelopment = isDevelopment });
        Assert.False(Display.MaySleep);
        game.Press(Key.F);
        Assert.Equal(isDevelopment, game.IsShown(Menu));
        game.Press(Key.F);

        for (var finger = 0; finger < 4; finger++)
        {
            // Runs before each finger lands, so it shows first that the second F closed the menu,
            // then that one, two and three fingers are not enough.
            Assert.False(game.IsShown(Menu));
            game.PressAt(new Vector2(500 + 20 * finger, 300), finger);
        }

        Assert.Equal(isDevelopment, game.IsShown(Menu));
    }

    [Fact]
    public void Reopening_adds_no_buttons_and_every_page_is_legible()
    {
        using var game = OpenMenu();
        game.Click("DebugMenu/Close");
        game.Press(Key.F);
        Check("main");
        var pages = game.ShownTexts("DebugMenu/Pages");
        // Compares the whole list in order, so a button added twice by the second opening would
        // fail here.
        Assert.Equal(["Console", "Scenes", "Downloads", "Resource lists", "Support chat"], pages);

        foreach (var page in pages)
        {
            game.Click($"Pages/{page}");
            // The main menu must give way while a page is open; Back returns to it, so the next
            // page button can be clicked.
            Assert.False(game.IsShown("MainMenu"));
            Check(page.ToLowerInvariant().Replace(' ', '-'));
            game.Click("DebugMenu/Back");
        }

        void Check(string name)
        {
            game.Advance(0.2);
            game.Screenshot($"debug-{name}");
            game.AssertLegible();
        }
    }

    [Fact]
    public void The_switches_flip_the_sound_and_the_frame_rate()
    {
        using var game = OpenMenu();
        game.Click("DebugMenu/AudioToggle");
        game.Click("FpsToggle");
        game.Step(2);
        // Passes only if no listener in the stage is left enabled, not just the main one.
        Assert.DoesNotContain(Stage.FindAll<AudioListener>(), listener => listener.Enabled);
        Assert.Contains(Overlay.Texts, text => text.StartsWith("fps", StringComparison.Ordinal));
    }

    [Fact]
    public void The_frequent_questions_open_above_the_menu()
    {
        using var game = OpenMenu();
        game.Click("Pages/Support chat");
        game.Click("ShowFAQsButton");
        game.WaitFor(HostDialog.Faq, maxSeconds: 1);
        // The button still exists under the dialog, but a click at its place must no longer get
        // through to it.
        Assert.False(game.CanReach("ShowFAQsButton"));
    }

    [Fact]
    public void Road_tiles_show_and_hide_their_coordinates_at_the_next_redraw()
    {
        using var game = OpenMenu("area all; road 12 34");
        game.Click("OpenMapPosButton");
        var tile = game.RoadTile(12, 34);
        // The click alone must not touch tiles already drawn. The text comes only after the tile's
        // data change event and the frames that follow, and it goes the same way.
        Assert.Null(tile.Owner.GetInChildren<WorldText>());
        tile.SafePostDataChangeEvent();
        game.Step(2);
        Assert.Equal("12,34", tile.Owner.GetInChildren<WorldText>()?.Text);

        game.Click("OpenMapPosButton");
        tile.SafePostDataChangeEvent();
        game.Step(2);
        Assert.Null(tile.Owner.GetInChildren<WorldText>());
    }

    [Fact]
    public void The_resets_clear_the_lists_and_give_a_new_guest_at_the_next_start()
    {
        using var game = OpenMenu();
        var guest = CacheDataUtils.GetString(DataKey.UUID);
        game.Click("ResetAccountIdBtn");
        game.Click("ChangeToChineseBtn");
        // Creates a subfolder and keeps its parent, so that the list folder exists and is not
        // empty when the button has to delete it.
        var lists = Directory.CreateDirectory(Consts.ResourceUpdateConsts.ResourceListPath + "/old").Parent!;
        game.Click("Pages/Resource lists");
        game.Click("ClearAssetBundleButton");
        game.Click("ClearAssetBundleButton");
        Assert.False(Directory.Exists(lists.FullName));

        // Taken before the relaunch, because the login that follows overwrites it.
        var user = PlayerData.LoginInfo.UserId;
        game.Relaunch();
        game.WaitForCity();
        Assert.DoesNotContain(CacheDataUtils.GetString(DataKey.UUID), new[] { guest, "" });
        Assert.NotEqual(user, PlayerData.LoginInfo.UserId);
        Assert.Equal("zh-Hans", CacheDataUtils.GetString(DataKey.Language));
    }

    [Fact]
    public void A_console_command_updates_the_resource_bar_and_an_empty_line_sends_nothing()
    {
        using var game = OpenMenu();
        game.Click("Pages/Console");
        game.Click("Send");
        game.Step(2);
        Assert.Equal(0, Replies());

        // A second console must not double the replies.
        game.Find("Console page").Clone(game.Find(Menu)).SetActive(true);
        // Gives the copied page two frames of life before it is destroyed. If it left a handler
        // behind, the command below would log two replies instead of one.
        game.Step(2);
        game.FindAll("Console page").Last().DestroyNow();

        game.Type("DebugInput", "res 7 1000");
        // F is also the menu's toggle key. While the input field is in use it must not close the
        // menu.
        game.Press(Key.F);
        Assert.True(game.IsShown(Menu));
        game.Press(Key.Enter);
        game.Advance(1);
        Assert.Equal(1, Replies());
        // Accepts 1000, 1,000, 1K or 1.0K, so the test does not depend on how the bar shortens
        // numbers.
        Assert.Matches(@"^1(,?000|(\.0+)?K)$", Stage.Find<GoldAndDiamondGroupView>()!.TxtGold?.Text);

        // Counts afresh from the log at each call, so the figure covers the whole game so far.
        int Replies() => game.Logs.Count(entry => entry.Text.StartsWith("Debug获取成功", StringComparison.Ordinal));
    }

    [Fact]
    public void The_monitor_lists_each_bundle_under_its_state_with_progress_and_speed()
    {
        using var game = OpenMenu();
        var bundles = LoadingAssetBundle.Instance.AssetBundleItemDic;
        // Progress 0.15 of 10240 bytes is 1536 bytes, which the row shows as 1Kb of 10Kb. The last
        // argument, 3, is the number in front of the name.
        bundles["town"] = new("town", DownloadState.Downloading, "", 0.15f, isBackgroundAsset: false, 10240, 3);
        bundles["void"] = new("void", DownloadState.WaitToDownload, "", 0, isBackgroundAsset: true, 0, 1);
        // Brings the clock to 5 seconds however long the start took, so the speed shown can be
        // compared with a fixed text.
        game.Advance(5 - Clock.Time);
        game.Click("Pages/Downloads");
        Stage.Find<DebugMenuAssetBundleDownLoadContent>()!.RefreshDownloadingList();
        Assert.Equal(["3  town", "NecessaryAssetbundles", "1Kb / 10Kb   768.0B/s"], game.ShownTexts("BundleRow"));
        Assert.Equal(0.15f, Progress());
        game.Screenshot("debug-download-row");

        game.Click("WaitDownLoadToggle");
        Assert.Equal(("1  void", 0f), (game.TextOf("BundleRow"), Progress()));

        // With town finished and void still waiting, the downloading list has nothing left to
        // show, so the row must go.
        bundles["town"].DownloadState = DownloadState.SuccessDownload;
        game.Click("DownLoadingToggle");
        game.Step();
        Assert.False(game.IsShown("BundleRow"));

        float Progress() => game.Find<DebugMenuAssetBundleDownLoadItem>("BundleRow").AssetDownLoadProgresSlider.Value;
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The optional city commands run before
    /// the menu opens.
    /// </summary>
    private static GameRig OpenMenu(string city = "")
    {
        var game = GameRig.InCity(new GameOptions { IsDevelopment = true, City = city });
        game.Press(Key.F);
        return game;
    }
}
