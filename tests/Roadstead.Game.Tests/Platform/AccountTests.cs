/*
 * Plays through linking a town to a platform account, switching, unlinking and starting a new
 * game, by clicking the real windows and the host's account chooser. Town gives the user id and
 * building count that tell one town from another, and AskToSwitch leads up to the chooser.
 * Replies, boxes and restarts arrive some frames later, so steps wait for a window or box before
 * acting on it. Other tests cover window dimming, the request mask, a refused bind and what gets
 * written to logs.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;
using Roadstead.Services;

namespace Roadstead.Game.Tests.Platform;

public class AccountTests
{
    [Theory]
    [InlineData(PlatformType.SocialNetwork)]
    [InlineData(PlatformType.GamesService)]
    public void A_bound_town_is_left_for_a_new_game_and_restored_by_switching_back(PlatformType platform)
    {
        using var game = GameRig.InCity();
        // One extra building makes this town differ from a fresh one, so the new game must show
        // one building fewer as well as the next user id.
        game.Arrange("build 214 20 26");
        var (user, buildings) = Town(game);
        game.BindNewAccount(platform);
        Assert.Contains(">Linked<", game.Find<Label>($"{platform}State").Text);

        game.Click("NewGameButton");
        game.ConfirmBox();
        game.WaitForRestart();
        Assert.Equal((user + 1, buildings - 1), Town(game));

        AskToSwitch(game, platform);
        game.ClickOnceShown("AccountChooser/Account");
        // The box must name the player of the old town before anything is switched.
        Assert.Contains($"Mayor {user}", game.WaitForBox());
        game.ConfirmBox();
        // A confirmed switch asks the host to quit instead of restarting in place, so the test
        // relaunches the game itself.
        Assert.True(game.Host.IsQuitRequested);

        game.Relaunch();
        game.WaitForCity();
        Assert.Equal((user, buildings), Town(game));
        Assert.False(game.IsShown(HostDialog.AccountChooser));
    }

    [Fact]
    public void A_cancelled_switch_and_a_dismissed_box_both_end_the_operation()
    {
        using var game = GameRig.InCity();
        game.BindNewAccount(PlatformType.SocialNetwork);
        game.Click("AccountBinding/Close");

        AskToSwitch(game, PlatformType.SocialNetwork);
        game.ClickOnceShown("AccountChooser/Cancel");
        Assert.EndsWith("\nCancel", game.DismissNextBox());
        // Two more seconds without a box show that the cancellation was reported once.
        game.Advance(2);
        Assert.Null(game.BoxText);

        game.Click("BindingAccountView/SocialNetwork");
        game.ClickOnceShown("AccountChooser/Account");
        game.WaitForBox();
        // The mask blocks input while the switch is undecided. Dismissing the box counts as an
        // answer and must lift it, or the player would be stuck.
        Assert.True(game.IsShown("RequestMask"));
        game.DismissNextBox();
        Assert.False(game.IsShown("RequestMask"));
    }

    [Fact]
    public void Windows_opened_one_over_another_dim_the_town_once()
    {
        using var game = GameRig.InCity();
        game.OpenPopup(UiEnum.AccountBinding);
        game.Click("BindButton");
        game.ClickOnceShown($"{UiEnum.BindingAccountView}/{PlatformType.SocialNetwork}");
        game.WaitFor("NewAccount");
        game.Step();
        // Several windows are open, yet one backdrop alone may have any opacity, and it must
        // belong to the topmost. After the chooser closes, dimming passes back to the window
        // below.
        Assert.Contains("AccountChooser", Assert.Single(Dimming()));

        game.Click("AccountChooser/Cancel");
        game.DismissNextBox();
        game.Advance(1);
        Assert.Contains($"{UiEnum.BindingAccountView}", Assert.Single(Dimming()));

        static List<string> Dimming() =>
        [
            .. Stage.FindAll<Box>().Where(box => box.Owner.Name == "Backdrop" && box.Color.A > 0)
                .Select(box => Path(box.Owner)),
        ];

        // Builds the path from the root down by recursion, so a backdrop can be traced to the
        // window that holds it.
        static string Path(SceneObject? item) => item is null ? "" : $"{Path(item.Parent)}/{item.Name}";
    }

    [Fact]
    public void The_bind_window_waits_aloud_only_for_the_game_and_stands_aside_for_its_boxes()
    {
        using var game = GameRig.InCity();
        var waiting = LangUtil.GetString("UI_Account_Waiting");
        var title = $"{UiEnum.BindingAccountView}/Title";
        game.OpenPopup(UiEnum.AccountBinding);
        game.Click("BindButton");
        game.ClickOnceShown($"{UiEnum.BindingAccountView}/{PlatformType.SocialNetwork}");
        game.WaitFor("NewAccount");
        game.Step();
        Assert.True(game.IsShown("RequestMask"));
        // While the player is choosing an account the mask is up, but no waiting text is shown,
        // since the game itself is not what is being waited for.
        Assert.DoesNotContain(waiting, game.ShownTexts());

        game.Click("NewAccount");
        game.WaitForBox();
        game.Step();
        // Both must be false: the window's title and the waiting text are hidden while the result
        // box is up.
        Assert.False(game.IsShown(title) || game.ShownTexts().Contains(waiting));
        game.Screenshot("BindingAccountView-linked");

        game.DismissNextBox();
        game.Step();
        Assert.True(game.IsShown(title) && game.CanReach($"{UiEnum.BindingAccountView}/{PlatformType.SocialNetwork}"));
    }

    [Fact]
    public void An_unbound_town_must_be_bound_before_a_new_game_and_can_be_unbound_again()
    {
        using var game = GameRig.InCity();
        var town = Town(game);
        game.OpenWindow("BtnSetting", "SettingView");
        game.OpenWindow("SettingView/BindButton", "AccountBinding");

        game.Click("NewGameButton");
        // Confirming does not start a new game for an unlinked town; it leads to the binding
        // window instead.
        game.ConfirmBox();
        game.ClickOnceShown("BindingAccountView/SocialNetwork");
        game.ClickOnceShown("NewAccount");
        game.DismissNextBox();
        Assert.Equal([(int)PlatformType.SocialNetwork], PlayerData.LoginInfo.bindInfos);

        // The same button now unlinks, because this platform is already linked.
        game.ClickOnceShown("BindingAccountView/SocialNetwork");
        game.DismissNextBox();
        Assert.Empty(PlayerData.LoginInfo.bindInfos!);
        Assert.False(game.IsShown("RequestMask"));

        game.Relaunch();
        game.WaitForCity();
        // The relaunch must find the same user and buildings, so neither the request for a new
        // game nor the unlinking cost the town.
        Assert.Equal(town, Town(game));
    }

    [Fact]
    public void Switching_to_an_account_without_a_town_binds_this_one_or_once_that_is_bound_starts_anew()
    {
        using var game = GameRig.InCity();
        var user = Town(game).User;

        game.OpenPopup(UiEnum.AccountBinding);
        game.Click("SwitchButton");
        game.ClickOnceShown("BindingAccountView/GamesService");
        game.ClickOnceShown("NewAccount");
        game.ConfirmBox();
        game.ClickOnceShown("NewAccount");
        // The town is still unlinked, so the chosen account is offered to it. On the second pass
        // the town is linked, and the other message leads to a new game.
        Assert.Equal(LangUtil.GetString("UI_Message_Text_Switch5"), game.WaitForBox());
        game.ConfirmBox();
        // The key is stored once the bind has gone through; the second pass depends on that state.
        game.WaitUntil(() => CacheDataUtils.HasKey(DataKey.PlatformUserId));
        game.DismissNextBox();

        game.ClickOnceShown("BindingAccountView/GamesService");
        game.ConfirmBox();
        game.ClickOnceShown("NewAccount");
        Assert.Equal(LangUtil.GetString("UI_Message_Text_Switch6"), game.WaitForBox());
        game.ConfirmBox();
        game.WaitForRestart();

        Assert.Equal(user + 1, Town(game).User);
    }

    [Fact]
    public void A_refused_bind_leaves_the_login_as_it_was()
    {
        using var game = GameRig.InCity();
        var hasFailed = false;
        EventHelper.BindRequestFailed += () => hasFailed = true;
        PlayerData.LoginInfo.Token = "expired";

        PlayerNetManager.ReqPlatformBind((int)PlatformType.SocialNetwork, "id", "name");
        // The key is absent before the reply too, so the check below means something only after
        // the failure has been reported.
        game.WaitUntil(() => hasFailed);

        Assert.False(CacheDataUtils.HasKey(DataKey.PlatformUserId));
    }

    [Fact]
    public void No_token_account_id_or_signature_reaches_a_log_or_the_event_file()
    {
        using var game = GameRig.InCity();
        game.OpenPopup(UiEnum.DiamondShopView);
        game.BuyPack("diamond_60");
        var ledger = Path.Combine(App.DataFolder, "purchases.json");
        game.WaitUntil(() => File.Exists(ledger));
        // The ledger is an array; its first entry is the purchase just made. The part of SignData
        // before the first colon is kept as a value to search for.
        var receipt = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(ledger))![0]!;
        List<string> secrets = [(string)receipt["Sign"]!, ((string)receipt["SignData"]!).Split(':')[0]];
        game.DismissNextBox();

        foreach (var platform in new[] { PlatformType.GamesService, PlatformType.SocialNetwork })
        {
            game.BindNewAccount(platform);
            // Collected for each platform before the restart, while the login still holds the
            // values of that bind.
            secrets.AddRange(PlayerData.LoginInfo.Token, CacheDataUtils.GetString(DataKey.PlatformUserId));
            game.Restart();
        }

        var files =
            Directory.GetFiles(game.Profile.Path, "*.txt", SearchOption.AllDirectories)
                .Append(Path.Combine(App.DataFolder, EventFile.Name));
        var recorded = string.Join('\n', files.Select(File.ReadAllText).Concat(game.Logs.Select(entry => entry.Text)));
        // Proves first that the bind and payment entries were recorded. Without it, empty logs
        // would pass the search for secrets below.
        Assert.All(["BindAccountReq", "account id=", "PayFinish", "\"userLog_FinishPayment\""], line => Assert.Contains(line, recorded));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, recorded));
    }

    private static (long User, int Buildings) Town(GameRig game) =>
        (PlayerData.LoginInfo.UserId, game.Player.PlayerDataBuilding.Buildings.Count);

    /// <summary>
    /// Stops once the question is confirmed, so the caller goes on with a click in the account
    /// chooser.
    /// </summary>
    private static void AskToSwitch(GameRig game, PlatformType platform)
    {
        game.OpenPopup(UiEnum.AccountBinding);
        game.Click("SwitchButton");
        game.ClickOnceShown($"BindingAccountView/{platform}");
        game.ConfirmBox();
    }
}
