/*
 * Checks message boxes, float tips and window animations on the UI root, with the texts of the
 * content's own tables. The constructor starts the engine, loads the tables in English, adds a
 * camera and builds the root. Tests then call MessageBoxManager, EventHelper or GameWindowManager,
 * move the clock on with the rig, click, and compare the texts shown. Callbacks write to the list
 * of actions, so a test can tell which of them ran, in what order, or that none did.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Roadstead.Content.Scenes;

namespace Roadstead.Content.Tests.Looks;

public sealed class UiRootTests : IDisposable
{
    private readonly EngineRig _rig = new(options => options with { Catalog = ContentCatalog.Create() });
    private readonly List<string> _actions = [];
    private readonly SceneObject _canvas;

    public UiRootTests()
    {
        var tables = GdsManager.Instance;
        // An asset that isn't found gives null instead of throwing here.
        tables.ReadFileDataFunc = name => AssetLibrary.Load<DataAsset>($"{ContentCatalog.TablesFolder}/{name}")?.Bytes;
        tables.CurrentLang = "en";
        // The reader and the language are set first, so that both are in place when the tables are
        // initialised.
        tables.InitGds();
        LangUtil.GetValueFunc = tables.GetValueFunc;
        FileUtil.LoadPathFile(ContentCatalog.PathTablePath);
        Stage.Create("Camera").Add(new Camera { Background = Color.Hex(0x8fc265) });
        // The root is built last, once texts, paths and a camera are there for it.
        _canvas = Stage.Add(UiRoot.Build());
    }

    private static MessageBoxManager Boxes => MessageBoxManager.Instance;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Queued_boxes_appear_in_order_within_a_second_of_each_other_even_above_the_loading_screen()
    {
        // A blocking loading screen is laid over the root first, so the clicks below succeed only
        // if the boxes stand above it.
        _canvas.Add(LoadingScreen.SwapMask().Rect.Blocking().Owner).SetActive(true);
        string[] texts = ["first", "second", "third"];
        // All three are queued before any time passes. Each action notes whether the box is still
        // shown when it runs, and "first False" means that the box was hidden before its action
        // was called.
        foreach (var text in texts)
            Boxes.Show(new MessageBoxInfo { Contents = text, ConfirnAction = () => _actions.Add($"{text} {_rig.IsShown("BoxView")}") });

        foreach (var text in texts)
        {
            _rig.Advance(1);
            Assert.Equal(["Notice", text, "Confirm", "Click outside the box to cancel"], _rig.ShownTexts("BoxView"));
            AssertHintWithinTheBox();
            // The box must hold its place for this further time although others are waiting, and
            // still take the click.
            _rig.Advance(1.1);
            _rig.Click("ConfirmButton");
        }

        Assert.Equal(["first False", "second False", "third False"], _actions);
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(20, 20)]
    public void A_box_without_actions_has_no_button_and_closes_on_a_click_anywhere(float x, float y)
    {
        // With IsSample set, the title "Notice" is missing from the texts. "OK" is missing too,
        // because without an action there is no button to carry it.
        ShowBox(new MessageBoxInfo { Contents = "You need 1,200 more gold.", ConfirmText = "OK", IsSample = true }, "box-plain");
        Assert.Equal(["You need 1,200 more gold.", "Click anywhere to close"], _rig.ShownTexts("BoxView"));
        AssertHintWithinTheBox();

        _rig.ClickAt(new Vector2(x, y));

        Assert.False(_rig.IsShown("BoxView"));
    }

    /// <summary>A box whose only button acts, such as a change of language, is declined by a click beside it alone.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_with_one_button_says_truly_that_a_click_beside_it_cancels(bool onThePanel)
    {
        // With a confirm action and no cancel action the box has one button, and its hint promises
        // that a click outside cancels.
        ShowBox(new MessageBoxInfo { Contents = "Switch the language?", ConfirnAction = () => _actions.Add("ok"), IsSample = true }, "box-one-button");
        Assert.Equal(["Switch the language?", "Confirm", "Click outside the box to cancel"], _rig.ShownTexts("BoxView"));
        AssertHintWithinTheBox();

        _rig.ClickAt(onThePanel ? _rig.Find("BoxView/Message").Rect.ScreenRect.Center : new Vector2(20, 20));

        // A click on the message leaves the box open and a click in the corner closes it; neither
        // may run the action.
        Assert.Equal(onThePanel, _rig.IsShown("BoxView"));
        Assert.Empty(_actions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Neither_the_background_nor_a_restart_runs_an_action(bool dontClose)
    {
        // The text is looked up rather than written out, so the test keeps holding when the
        // table's wording changes.
        var text = LangUtil.GetString("UI_GameServer_Disconnect");
        var info = new MessageBoxInfo("", text, () => _actions.Add("ok"), "OK", "Cancel", () => _actions.Add("cancel"), dontClose);
        ShowBox(info, "box-question");
        Assert.Equal(["Notice", text, "Cancel", "OK"], _rig.ShownTexts("BoxView"));

        _rig.ClickAt(new Vector2(20, 20));
        // With dontClose the box survives the click beside it and the restart has to remove it.
        // Without it the box is already gone, and the restart must cope with having none.
        Assert.Equal(dontClose, _rig.IsShown("BoxView"));
        EventHelper.OnRestartGame!();

        // The view and the manager's own flag are both checked, since one could be cleared without
        // the other.
        Assert.False(_rig.IsShown("BoxView") || Boxes.isBoxShow);
        Assert.Empty(_actions);
    }

    [Theory]
    [InlineData(0, "Free", "CancelButton")]
    [InlineData(120, "120", "UnlockButton")]
    public void An_item_box_shows_its_price_and_runs_the_button_chosen(long gold, string price, string button)
    {
        // The callbacks record the name of their own button, so the expected list is just the
        // button that was clicked. A price of 0 reads "Free" and 120 reads "120".
        var info = new MessageBoxInfo("Offer", "Gives 500 food at once.", null, "", "Not now", () => _actions.Add("CancelButton"))
        {
            MessageTypo = MessageTipType.ItemLikeTips,
            Name = "Food crate",
            IconName = GameUtil.GetResIconByType(ResourceType.Food, isBig: true),
            Gold = gold,
            UnlockBtnText = "Unlock",
            UnlockAciton = () => _actions.Add("UnlockButton"),
        };
        ShowBox(info, "box-item");
        Assert.Equal(["Notice", "Offer", "Food crate", info.Contents, "Not now", "Unlock", price], _rig.ShownTexts("BoxView"));

        _rig.Click(button);

        Assert.Equal([button], _actions);
    }

    [Fact]
    public void A_very_long_message_scrolls_and_leaves_its_button_in_reach()
    {
        // The sentence has 20 characters with its last space, so 90 of them make a message of
        // 1,800.
        ShowBox(new MessageBoxInfo("", string.Concat(Enumerable.Repeat("The server said no. ", 90)), () => _actions.Add("ok")), "box-long");

        _rig.Click("ConfirmButton");

        Assert.Equal(["ok"], _actions);
    }

    [Fact]
    public void A_float_tip_replaces_the_last_lets_clicks_through_and_goes_two_seconds_later()
    {
        Boxes.ShowFloatTip("first");
        _rig.Advance(0.5);
        EventHelper.ShowFloatMsg!("Not enough wood");
        // Now 2.48 seconds have passed since the first tip and 1.98 since the second. If the first
        // tip's timer still ran, it would have taken the second down by now; one more step ends
        // the second's own two seconds.
        _rig.Advance(1.98);
        _rig.Screenshot("float-tip");
        Assert.Equal(["Not enough wood"], _rig.ShownTexts());
        Assert.Null(Pointers.HitUi(_rig.Find("FloatTipText").Rect.ScreenRect.Center));

        _rig.Step();
        Assert.Empty(_rig.ShownTexts());
    }

    [Fact]
    public void A_disabled_manager_shows_no_tips()
    {
        Boxes.Enabled = false;

        // The null-conditional call lets the test pass whether a disabled manager drops its
        // handler or keeps it and ignores the message.
        EventHelper.ShowFloatMsg?.Invoke("tip");

        Assert.False(_rig.IsShown("FloatView"));
    }

    [Theory]
    [InlineData(WindowAni.DefaultOpen, WindowAni.DefaultClose)]
    [InlineData(WindowAni.PopupOpen, WindowAni.PopupClose)]
    [InlineData(WindowAni.AlphaFadeOpen, WindowAni.AlphaFadeClose)]
    [InlineData(WindowAni.LeftInOpen, WindowAni.LeftOutClose)]
    [InlineData(WindowAni.DownToUpOpen, WindowAni.DownToUpClose)]
    public void A_popup_opens_to_its_full_pose_and_is_destroyed_only_after_its_close_animation(WindowAni open, WindowAni close)
    {
        var view = Open(Kit.Window("Popup", null, Kit.Text("Hello")).Root, WindowLayer.Popup, open);
        // These are fetched while the view is open, because they are needed again during its
        // closing.
        var (fader, panel, backdrop) = (view.Owner.Require<Fader>(), view.Owner.Find("Panel")!, view.Owner.Find("Backdrop")!);
        Assert.True(fader.Alpha < 1);
        // The backdrop must cover the whole screen from the first moment, even while the panel is
        // still moving or growing.
        Assert.Equal(new Rect(Vector2.Zero, Display.Size), backdrop.Rect.ScreenRect);

        _rig.Advance(0.3);
        Assert.Equal((1, Vector3.One, Vector2.Zero), (fader.Alpha, panel.LocalScale, view.Rect.AnchoredPosition));

        view.Close(close);
        _rig.Advance(0.1);
        // Halfway through the closing the view must still exist and be more than half faded. At
        // 0.2 seconds it must be gone and no longer counted as a popup.
        Assert.True(view.IsAlive() && fader.Alpha < 0.5f);
        _rig.Advance(0.1);
        Assert.Equal((false, 0), (view.IsAlive(), GameWindowManager.Instance.GetPopupCount()));
    }

    [Fact]
    public void The_mask_under_a_window_leaves_the_map_in_reach()
    {
        // The layer is empty, so whatever the pointer hit in the middle would have to belong to
        // the window system itself, such as its mask.
        Open(Kit.Layer("Roads").Owner, WindowLayer.Window, WindowAni.DefaultOpen);

        Assert.True(_rig.IsShown("MaskLayer"));
        Assert.Null(Pointers.HitUi(Display.Size / 2));
    }

    private static View Open(SceneObject template, WindowLayer layer, WindowAni ani)
    {
        // Registers the test's own template under the name of an existing window, so that Open can
        // be asked for it by that enum value. A second call replaces the first template.
        GameWindowManager.Instance.PreloadFiles[nameof(UiEnum.PaymentView)] =
            template.Rect.With(new WindowModelViewBase(), new View()).Owner;
        GameWindowManager.Instance.Open(UiEnum.PaymentView, null, layer, ani);
        return Stage.Find<View>()!;
    }

    /// <summary>The hint stays on the paper, clear of the buttons, rather than over whatever the box stands on.</summary>
    private void AssertHintWithinTheBox()
    {
        var panel = _rig.Find("BoxView/Panel").Rect.ScreenRect;
        var hint = _rig.Find("CloseHintLine").Rect.ScreenRect;
        // The far corner is pulled in by one point, so a hint that ends exactly on the panel's
        // edge still counts as inside.
        Assert.True(panel.Contains(hint.Min) && panel.Contains(hint.Max - Vector2.One), $"The hint {hint} leaves the box {panel}.");
        // Screen rectangles run upwards, so the lower of the two has the smaller y.
        if (_rig.IsShown("BoxView/ConfirmButton"))
            Assert.True(hint.Max.Y <= _rig.Find("BoxView/ConfirmButton").Rect.ScreenRect.Y, "The hint lies over the button.");
    }

    private void ShowBox(MessageBoxInfo info, string picture)
    {
        Boxes.Show(info);
        // Gives the box time to appear and settle before it is photographed and checked; callers
        // click only after that.
        _rig.Advance(1.5);
        _rig.Screenshot(picture);
        _rig.AssertLegible();
    }

    /// <summary>
    /// The smallest window that can be opened: it has nothing of its own to refresh, so the tests
    /// see the window system's behaviour alone.
    /// </summary>
    private sealed class View : Window<WindowModelViewBase>
    {
        public override void Refresh(object? dataChangedInfos)
        {
        }
    }
}
