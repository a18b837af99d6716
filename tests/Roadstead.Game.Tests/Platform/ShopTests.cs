/*
 * Follows a diamond purchase from the shop window through PaymentManager to the store and the
 * server, and through the ways it can be interrupted. Most tests put a WatchedHost in front of the
 * local host: it records the store calls in order and can give a raw answer in the store's place.
 * Made in BeforeLaunch it sees the start of the game as well; made later it sees what follows. A
 * paid order that is not yet settled lies in purchases.json in the data folder, which outlives a
 * relaunch. The player's diamonds, read before and after, show whether a purchase was credited
 * once, twice or not at all.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;
using Roadstead.Services;

namespace Roadstead.Game.Tests.Platform;

public class ShopTests
{
    /// <summary>
    /// Buying this pack adds 330 diamonds, which the expected balances below count on.
    /// </summary>
    private const string Pack = "diamond_330";

    [Fact]
    public void The_shop_lists_its_packs_once_in_price_order_and_offers_no_tab_that_sells_nothing()
    {
        using var game = GameRig.InCity();
        game.OpenPopup(UiEnum.DiamondShopView);
        game.Step();

        string[] prices = ["$0.99", "$4.99", "$9.99", "$19.99", "$49.99"];
        // The sequences are compared item by item, so a pack listed twice or out of order fails as
        // well as a missing one.
        Assert.Equal(prices, game.ShownTexts("DiamondShopView").Where(text => text.StartsWith('$')));
        Assert.False(game.IsShown("CardsTab") || game.IsShown("DiamondsTab"));
        Assert.DoesNotContain(LangUtil.GetString("UI_Shop_Tab_Cards"), game.ShownTexts());
        Assert.Contains("\"Payment_PaymentInit\"", File.ReadAllText(Path.Combine(App.DataFolder, EventFile.Name)));
    }

    [Fact]
    public void Cancelling_changes_nothing_and_buying_credits_once_even_after_a_failed_start_of_the_store()
    {
        WatchedHost host = null!;
        using var game = GameRig.InCity(new GameOptions { BeforeLaunch = _ => host = new() { Answers = { ["Init"] = "NotSetUp" } } });
        var before = Diamonds(game);
        // The failed "Init" answer applied to the launch alone. With the answers cleared, later
        // calls reach the local host, and opening the shop can start the store after all.
        host.Answers.Clear();
        game.OpenPopup(UiEnum.DiamondShopView);

        game.Click(Pack + "/Buy");
        game.ClickOnceShown("StoreCheckout/Cancel");
        game.Advance(2);
        Assert.Equal((before, null, false), (Diamonds(game), game.BoxText, PaymentManager.Instance.InPayment));

        // Drops the calls of the launch and of the cancelled attempt, so that the list compared
        // below holds one purchase from start to end.
        host.Calls.Clear();
        game.BuyPack(Pack);

        Assert.Equal("Diamonds received:330", game.DismissNextBox());
        // The order matters: the store is asked for an earlier unfinished order before a new
        // payment begins, and the product is consumed once, after the payment.
        Assert.Equal(["Check", $"Pay {Pack} 1;;2;$4.99;Google;", $"Consume {Pack} false"], host.Calls);
        Assert.Equal(before + 330, Diamonds(game));
    }

    [Fact]
    public void A_purchase_paid_just_before_quitting_is_credited_once_by_the_next_start()
    {
        WatchedHost host = null!;
        using var game = GameRig.InCity(new GameOptions { BeforeLaunch = _ => host = new() });
        var before = Diamonds(game);
        game.OpenPopup(UiEnum.DiamondShopView);
        game.BuyPack(Pack);
        // Stops at the moment when the order is on disk but its diamonds are not yet credited, as
        // the next assertion confirms. Relaunching here stands for a player who quits right after
        // paying.
        game.WaitUntil(() => File.Exists(Path.Combine(App.DataFolder, "purchases.json")));
        Assert.Equal(before, Diamonds(game));

        // The first start finds the recorded order, has it credited and consumes it, then checks
        // again; the second finds nothing left and just checks. The balance is before + 330 after
        // both, so the order is not credited a second time.
        foreach (var storeCalls in new string[][] { ["Check", $"Consume {Pack} true", "Check"], ["Check"] })
        {
            game.Relaunch();
            game.WaitForCity();
            game.Advance(1);

            // BeforeLaunch runs again for a relaunch and makes a new host, so the list starts
            // empty. The calls that come before the first "Check" belong to the store's start and
            // are skipped.
            Assert.Equal(storeCalls, host.Calls.SkipWhile(call => call != "Check"));
            Assert.Equal(before + 330, Diamonds(game));
        }
    }

    [Fact]
    public void A_rejected_earlier_order_ends_the_waiting_purchase_and_is_not_consumed()
    {
        using var game = GameRig.InCity();
        // The parts between "_$_" are the outcome, the signed data and the signature. The store
        // thus reports an earlier successful order whose signature the server will not accept.
        var host = new WatchedHost { Answers = { ["Check"] = $"Success_$_00:{Pack}_$_forged" } };
        List<PaymentResult> results = [];

        for (var tap = 1; tap <= 2; tap++)
        {
            // Both taps must end with a result, or the wait fails. The calls below show one
            // "Check" for a tap and no "Pay" or "Consume": the rejected order stops the new
            // purchase before any money is asked for.
            PaymentManager.Instance.StartPayment(info => results.Add(info.Result), Pack, "2", "$4.99");
            game.WaitUntil(() => results.Count == tap);
        }

        Assert.Equal([PaymentResult.PaymentVerifyFailed, PaymentResult.PaymentVerifyFailed], results);
        Assert.Equal(["Check", "Check"], host.Calls);
        game.TakeServerComplaints();
    }

    [Fact]
    public void An_order_that_the_server_rejects_is_refunded_after_three_days_and_stops_failing_purchases()
    {
        var ledger = "";
        using var game = GameRig.InCity(new GameOptions
        {
            // Only the first launch finds the order, undated as an earlier version recorded it.
            BeforeLaunch = _ =>
            {
                // BeforeLaunch runs again at the relaunches. Once the file is written, ledger
                // holds its path, and this test then leaves alone what the game itself has kept in
                // the file.
                if (ledger == "")
                    File.WriteAllText(ledger = Path.Combine(App.DataFolder, "purchases.json"),
                        $$"""[{"Server":"built-in","ProductId":"{{Pack}}","SignData":"00:{{Pack}}","Sign":"forged"}]""");
            },
        });
        var before = Diamonds(game);

        // The times away add up: after 2 days the order still blocks the purchase with a box and
        // no checkout opens; after 2 + 1 = 3 days it is out of the way and buying credits 330.
        foreach (var (away, isRefunded) in new[] { (TimeSpan.FromDays(2), false), (TimeSpan.FromDays(1), true) })
        {
            game.Relaunch(away);
            game.WaitForCity();
            game.OpenPopup(UiEnum.DiamondShopView);
            if (isRefunded)
            {
                game.BuyPack(Pack);
                Assert.Equal("Diamonds received:330", game.DismissNextBox());
            }
            else
            {
                game.ClickOnceShown(Pack + "/Buy");
                Assert.Equal(LangUtil.GetString("UI_Payment_NoOrder"), game.DismissNextBox());
                Assert.False(game.IsShown(HostDialog.Checkout));
            }

            game.Advance(1);
            Assert.Equal(before + (isRefunded ? 330 : 0), Diamonds(game));
            game.TakeServerComplaints();
        }
    }

    [Fact]
    public void A_reconnection_sends_a_pending_verification_again_even_while_idle()
    {
        using var game = GameRig.InCity();
        game.StopServer();
        game.WaitForBox();
        // Delivers a store answer straight to the receiver while the server is down. No purchase
        // is under way, so nothing but the reconnection can cause the order to be sent again.
        Stage.Find(nameof(StoreAnswerReceiver))!.Send("CheckFinish", $"Success_$_00:{Pack}_$_lost");
        Assert.True(PaymentManager.IsVerificationPending);

        game.StartServer();
        game.ConfirmBox();
        game.WaitUntil(() => !PaymentManager.IsVerificationPending);

        // NothingSent shows that the order was really settled and is not still kept for another
        // try.
        Assert.Equal(PaymentManager.NothingSent, PaymentManager.Instance.VerifyLastOrder());
        game.TakeServerComplaints();
    }

    [Fact]
    public void A_purchase_waits_behind_an_unanswered_one_which_the_player_can_have_sent_again()
    {
        using var game = GameRig.InCity();
        var host = new WatchedHost();
        game.OpenPopup(UiEnum.DiamondShopView);
        game.StopServer();
        game.WaitForBox();
        MessageBoxManager.BoxHide();
        // With the server stopped this order gets no verdict, so it stays in the way of both
        // purchases tried below.
        Stage.Find(nameof(StoreAnswerReceiver))!.Send("CheckFinish", $"Success_$_00:{Pack}_$_lost");

        // On the first pass, confirming the box sends the old order again and no further box
        // follows. On the second that sending is still unanswered, so confirming brings the box
        // that says verification is running. The store is not called in either pass.
        foreach (var isSentAgain in new[] { true, false })
        {
            game.ClickOnceShown(Pack + "/Buy");
            Assert.Equal(LangUtil.GetString("UI_Pay_Error_HasHistory"), game.WaitForBox());
            game.ConfirmBox();
            game.Advance(1);
            Assert.Equal(isSentAgain ? null : LangUtil.GetString("UI_Pay_Error_Verifing"), game.BoxText);
        }

        Assert.Empty(host.Calls);
    }

    [Fact]
    public void Without_a_host_the_shop_says_so_and_closes()
    {
        using var game = GameRig.InCity(new GameOptions { Platform = HostPlatform.Desktop });
        game.OpenPopup(UiEnum.DiamondShopView);

        Assert.EndsWith("\nPayment Init Error: Wrong Platform", game.WaitForBox());
        game.ConfirmBox();

        Assert.False(game.IsShown("DiamondShopView"));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void The_copy_made_in_the_first_frames_of_play_shows_the_kept_prices_and_neither_asks_the_store_nor_shows_a_verdict(
        bool isStoreUp, int cells)
    {
        WatchedHost host = null!;
        using var game = GameRig.InCity(new GameOptions
        {
            BeforeLaunch = _ => host = isStoreUp ? new() : new() { Answers = { ["Init"] = "NotSetUp" } },
        });
        host.Calls.Clear();

        // Has the window built ahead of its first use, as the game does early in play, without
        // opening it. The host's calls were cleared just before, so any call recorded from here on
        // comes from making this copy.
        game.Host.Post(() => Utility.UtilityStartCoroutine(
            WinManager.InstanceWin.WarmUp([new(nameof(UiEnum.DiamondShopView), Layer: WindowLayer.Popup)])));
        game.WaitUntil(() => GameWindowManager.Instance.Popup.FindDeep(nameof(UiEnum.DiamondShopView)) is not null);
        var copy = GameWindowManager.Instance.Popup.FindDeep(nameof(UiEnum.DiamondShopView))!;
        Assert.Equal(cells, copy.GetAllInChildren<DiamondShopCell>().Count);
        // A verdict pushed by the server reaches whoever listens for it. The hidden copy must not
        // answer with a box, and the time that follows gives a wrong one the chance to appear.
        EventHelper.ServerVerifyPush?.Invoke(Pack, PaymentResultEnum.Unknown);
        game.Advance(1);

        Assert.Equal((false, null), (copy.IsAlive(), game.BoxText));
        Assert.Empty(host.Calls);
    }

    /// <summary>
    /// After the currency come pairs of product and price, parted by ";;". In the first list a
    /// costs 4.99 and b 19.99, so they lead; "-" and "free" hold no number, so y and z follow, in
    /// order of name though z was listed first. A product without a price, or no products, gives no
    /// list at all, and IsInit is then false.
    /// </summary>
    [Theory]
    [InlineData("USD;;z;;free;;b;;US$ 19.99;;y;;-;;a;;US$ 4.99;;", "a b y z")]
    [InlineData("USD;;a", null)]
    [InlineData("USD", null)]
    public void A_price_list_is_sorted_with_unreadable_prices_last(string list, string? order)
    {
        using var rig = new EngineRig();

        var prices = new PaymentGoogle().GetInitInfo(list);

        Assert.Equal(order?.Split(' '), prices.ItemList?.Select(product => product.Sku));
        Assert.Equal(order is not null, prices.IsInit());
    }

    private static long Diamonds(GameRig game) => (long)game.Player.PlayerDataResourceData.Diamond;
}
