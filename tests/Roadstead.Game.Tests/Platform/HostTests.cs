/*
 * Checks what the client does with what its host platform hands it: callback texts, content files,
 * a sign-in service, a folder for the event log, and the host's own dialogs. A test either builds
 * an EngineRig, for code that needs no running city, or a GameRig, which launches the game and is
 * driven by clicks and steps. PlatformHost holds static state that the game reads while starting,
 * so tests replace its members in BeforeLaunch, before the launch goes on. The rigs are disposed
 * at the end of their test.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;
using Roadstead.Services;

namespace Roadstead.Game.Tests.Platform;

public class HostTests
{
    /// <summary>
    /// The text is a name, "$-$" and the data; ";-;" parts the groups and ":-:" the items within
    /// one. So "a:-::-:b;-;c" gives the groups (a, empty, b) and (c), which the handler joins to
    /// "a,,b|c". A leading "$-$" is passed over. Null means that the handler did not run, as
    /// happens for empty data or another name.
    /// </summary>
    [Theory]
    [InlineData("Name$-$a:-::-:b;-;c", "a,,b|c")]
    [InlineData("$-$Name$-$0", "0")]
    [InlineData("Name$-$", null)]
    [InlineData("Other$-$0", null)]
    public void A_host_callback_reaches_the_handlers_of_its_name(string text, string? data)
    {
        using var rig = new EngineRig(engine => engine with { Platform = HostPlatform.Android });
        string? received = null;
        NativeController.Instance.RegisterNativeCallback(
            "Name", groups => received = string.Join('|', groups.Select(g => string.Join(',', g))));

        Stage.Find(NativeController.NATIVE_GAME_OBJECT)!.Send("NativeCallback", text);

        Assert.Equal(data, received);
    }

    [Fact]
    public void Missing_content_ends_loading_in_a_box()
    {
        using var game = new GameRig(new()
        {
            BeforeLaunch = rig => PlatformHost.ExpansionFiles = new LocalExpansionFiles(Path.Combine(rig.Profile.Path, "absent")),
        });

        Assert.Contains("content files are missing", game.WaitForBox());
    }

    [Fact]
    public void A_sign_in_service_that_failed_to_start_is_not_taken_for_started()
    {
        using var game = GameRig.InCity(new GameOptions { BeforeLaunch = _ => PlatformHost.GamesService = null });
        PlatformLoginActionType? answer = null;

        // The answer starts as null, so a callback that does not come fails the test just as a
        // wrong answer does.
        PlatformLoginController.Instance.Init(PlatformType.GamesService, state => answer = state);
        game.Step();

        Assert.Equal(PlatformLoginActionType.Failure, answer);
    }

    [Fact]
    public void The_event_file_keeps_the_latest_events_within_its_bound()
    {
        using var rig = new EngineRig();
        var path = Path.Combine(App.DataFolder, EventFile.Name);
        var events = new EventFile(path, maxBytes: 1000);

        for (var number = 1; number <= 200; number++)
            events.LogEvent($"event{number}", []);

        Assert.Contains("event200", File.ReadAllText(path));
        // The sum takes in all files whose names begin with "events", so older events moved to a
        // second file count too. The lower limit catches a log that throws away nearly everything
        // on reaching its bound.
        Assert.InRange(Directory.GetFiles(App.DataFolder, "events*").Sum(file => new FileInfo(file).Length), 1000, 2200);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void The_shop_account_and_support_screens_are_legible(string language)
    {
        using var game = GameRig.InCity(new GameOptions { BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language) });

        game.Click("BtnAddDiamond");
        Check("DiamondShopView", "shop");
        game.Click("diamond_700/Buy");
        Check(HostDialog.Checkout, "shop-checkout");
        game.Click("StoreCheckout/Close");
        game.ClickOnceShown("DiamondShopView/Close");

        game.OpenPopup(UiEnum.PaymentView);
        Check("PaymentView", "shop-slots");
        game.Click("PaymentView/Close");

        SupportChatUtil.Instance.ShowFAQs();
        Check(HostDialog.Faq, "support");
        game.Click("SupportFaq/Close");

        game.BindNewAccount(PlatformType.GamesService);
        Check("AccountBinding", "account");
        game.Click("SwitchButton");
        Check("BindingAccountView", "account-switch");
        game.Click("BindingAccountView/GamesService");
        game.ConfirmBox();
        Check(HostDialog.AccountChooser, "account-chooser");

        // Waits for the window and lets 0.3 more of game time pass, so that the picture and the
        // legibility check do not catch it in its first frame. The language in the picture's name
        // keeps the two runs apart.
        void Check(string window, string picture)
        {
            game.WaitFor(window);
            game.Advance(0.3);
            game.Screenshot($"{picture}-{language}");
            game.AssertLegible(window);
        }
    }
}
