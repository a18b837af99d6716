/*
 * Exercises the gallery's screens and a few small layouts in a running engine without a player.
 * The constructor starts an EngineRig, makes text ids stand for themselves and adds a green
 * canvas; xUnit builds a new instance for every test case and disposes it afterwards. A test puts
 * a screen under the canvas, sends input through the rig, and then asks the rig what is shown,
 * legible or in reach.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Tests.Looks;

public sealed class KitTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so the engine is up by the time
    /// Stage.Add is called.
    /// </summary>
    private readonly EngineRig _rig = new(options => options with { Catalog = ContentCatalog.Create() });
    private readonly SceneObject _canvas;

    public KitTests()
    {
        LangUtil.GetValueFunc = id => id;
        _canvas = Stage.Add(Kit.Canvas("Canvas", 0, Kit.Shape(Color.Hex(0x8fc265), radius: 0).Fill()).Owner);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1100, 900)]
    public void The_gallery_is_legible_and_takes_few_draw_calls(int width, int height)
    {
        // The size is set before the screens are cloned, so they are laid out for it from the
        // start.
        _rig.Backend.Size = (width, height);
        Gallery.Hud().Owner.Clone(_canvas);
        var panel = Gallery.Upgrade().Root.Clone(_canvas);
        _rig.Screenshot($"kit-panel-{width}");
        _rig.AssertLegible();

        // The panel goes before the window comes, but the HUD stays, so the second check also
        // covers a window above the HUD.
        panel.Destroy();
        Gallery.Controls().Root.Clone(_canvas);
        _rig.Type("TextField", "localhost");
        // The menu is left open with an option hovered, which brings both into the screenshot, the
        // legibility check and the count of batches.
        _rig.Click("DropDown");
        _rig.Hover("Option1");
        _rig.Screenshot($"kit-window-{width}");
        _rig.AssertLegible();
        // The lower bound of 1 keeps an empty screen from passing as a cheap one.
        Assert.InRange(_rig.Host.System<UiDrawList>().Batches.Count, 1, 12);
    }

    [Fact]
    public void The_legibility_check_catches_cut_off_and_overlapping_text()
    {
        // One layer holds text too long for its 60 by 20 box, the other two texts pinned to the
        // same spot. Checking by layer name keeps one failure from hiding the other.
        _canvas.Add(Kit.Layer("Cut", Kit.Text("Far too long for this").Sized(60, 20)).Owner);
        _canvas.Add(Kit.Layer("Pile", Kit.Text("One").Pinned(Pin.Top), Kit.Text("Two").Pinned(Pin.Top)).Owner);

        Assert.Contains("does not fit", Assert.Throws<InvalidOperationException>(() => _rig.AssertLegible("Cut")).Message);
        Assert.Contains("overlaps", Assert.Throws<InvalidOperationException>(() => _rig.AssertLegible("Pile")).Message);
    }

    [Fact]
    public void A_window_stops_pointers_and_closes_by_its_backdrop_but_not_by_its_paper()
    {
        Gallery.Hud().Owner.Clone(_canvas);
        Assert.Null(Pointers.HitUi(Display.Size / 2));
        var window = Gallery.Controls().Root.Clone(_canvas);
        // Destroy is hooked to the Close button alone, yet the click on the backdrop further down
        // must end the window too.
        _rig.Find<Button>("Close").Clicked.Add(window.Destroy);
        Assert.False(_rig.CanReach("Hud/Button"));

        _rig.ClickAt(_rig.Find("Title").Rect.ScreenRect.Center);
        Assert.True(window.IsAlive());
        _rig.Click("Backdrop");
        Assert.False(window.IsAlive());
    }

    [Fact]
    public void A_window_is_as_tall_as_its_list_until_it_meets_the_bars_of_the_hud_and_says_when_it_is_empty()
    {
        // This window is added itself rather than cloned, so the variable still points at the list
        // on screen and rows can be added to it later.
        var list = Kit.List("Nothing here");
        var panel = _canvas.Add(Kit.Window("Window", "Title", list, Kit.Button("OK").Named("Ok")).Root).Find("Panel")!;
        _rig.Step();
        Assert.True(_rig.IsShown("Empty"));
        Assert.InRange(panel.Rect.Size.Y, 200, 300);

        for (var i = 0; i < 30; i++)
            list.Content.Containing(Kit.Button("Row").Named($"Row{i}"));
        _rig.Step();
        // The 720 points of the screen, less 72 above for the stocks and 100 below for the chapter's tip.
        Assert.Equal((false, true, 548), (_rig.IsShown("Empty"), _rig.IsShown("Thumb"), panel.Rect.Size.Y));
        // The button below the list must stay in reach while the last of the 30 rows is scrolled
        // out of sight.
        Assert.Equal((true, false), (_rig.CanReach("Ok"), _rig.CanReach("Row29")));

        _rig.Scroll("ScrollView", -100);
        Assert.True(_rig.CanReach("Row29"));
    }

    [Fact]
    public void Cloned_tabs_switches_and_press_buttons_answer_the_pointer()
    {
        var panel = Gallery.Upgrade().Root.Clone(_canvas);
        _rig.Click("DetailsTab");
        Assert.Equal((false, true), (_rig.IsShown("UpgradeTab/On"), _rig.IsShown("DetailsTab/On")));

        panel.Destroy();
        Gallery.Controls().Root.Clone(_canvas);
        var presses = 0;
        // One hold must count as one press, however long the pointer stays down.
        _rig.Find<ZyqButton>("Confirm").onValueChanged += () => presses++;
        _rig.Hold("Confirm", 1);
        _rig.Click("Music");
        _rig.Click("Effects");
        Assert.Equal((1, true, true), (presses, _rig.IsShown("Music/Off"), _rig.IsShown("Effects/On")));
    }

    [Fact]
    public void A_drop_down_reports_a_choice_and_closes_on_a_click_elsewhere()
    {
        Gallery.Controls().Root.Clone(_canvas);
        List<int> choices = [];
        _rig.Find<DropDown>("DropDown").Changed.Add(choices.Add);
        // Taken while the menu is closed. The later click there must close the menu without
        // reaching the switch, which is why Music is still on at the end.
        var music = _rig.PointOn("Music");

        _rig.Click("DropDown");
        _rig.Click("Option1");
        _rig.Click("DropDown");
        _rig.ClickAt(music);

        // The menu is opened twice but reports once: closing it by a click elsewhere is not a
        // choice.
        Assert.Equal([1], choices);
        Assert.Equal(("Office", false, true), (_rig.TextOf("DropDown"), _rig.IsShown("Menu"), _rig.IsShown("Music/On")));
    }
}
