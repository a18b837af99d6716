/*
 * Plays presses and clicks on buttons, toggles, tabs and a repeat trigger, and checks how often
 * handlers run and what state the controls are left in. Part makes a named control, Show puts it
 * on display, and the rig then finds it by that name. Repeats and click limits depend on the rig's
 * clock, so a test must advance it for time to pass.
 */
using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Ui;

public sealed class ButtonTests : UiFixture
{
    private int _clicks;

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void A_held_button_fires_on_press_and_repeats_until_released(bool repeats, int clicks)
    {
        Show(Part("Plus", new ZyqButton { EnableLongPress = repeats, onValueChanged = () => _clicks++ }));

        // Half a second of holding gives the press and two repeats; the further second shows that
        // nothing fires after the release.
        Rig.Hold("Plus", 0.5);
        Rig.Advance(1);

        Assert.Equal(clicks, _clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_that_its_handler_hides_or_disables_fires_once_and_comes_back_released(bool hides)
    {
        var button = Show(Part("Plus", new ZyqButton { BtnUpObj = new SceneObject("Pressed") }));
        // Hiding the object and disabling the button take different paths, so both go through one
        // delegate and must give the same result.
        Action<bool> setUsable = hides ? button.Owner.SetActive : usable => button.interactable = usable;
        button.onValueChanged = () =>
        {
            _clicks++;
            setUsable(false);
        };

        // The handler makes the button unusable in the middle of the press. Once it is usable
        // again, the old press must neither repeat nor leave the pressed image showing.
        Rig.Hold("Plus", 0.5);
        setUsable(true);
        Rig.Advance(1);

        Assert.Equal((1, false), (_clicks, button.BtnUpObj!.IsActiveSelf));
        Assert.DoesNotContain(Rig.Logs, entry => entry.Channel == LogChannel.Error);
    }

    [Fact]
    public void A_click_too_soon_after_the_last_is_ignored()
    {
        var wrapped = Part("Ok", new Button());
        Show(wrapped.Owner.Add(new ZyqOriginalButton { OriginalButton = wrapped, onValueChanged = () => _clicks++ }));

        Rig.Click("Ok");
        // No time has passed since the first click, so this one is dropped; 0.1 seconds later a
        // click counts again.
        Rig.Click("Ok");
        Assert.Equal(1, _clicks);

        Rig.Advance(0.1);
        Rig.Click("Ok");
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void A_red_point_caps_its_count_and_a_count_of_zero_leaves_it()
    {
        var button = new ZyqButton { RedPointObj = new SceneObject("Point").Inactive(), RedPointNum = new Label() };

        button.SetRedPoint(100);
        // A zero neither hides the point nor clears the text, so both still show the result of
        // 100.
        button.SetRedPoint(0);

        Assert.Equal((true, "99+"), (button.HasRedpoint(), button.RedPointNum.Text));
    }

    [Fact]
    public void Clicking_a_grouped_toggle_turns_the_others_off_silently_and_a_lone_one_flips()
    {
        var group = Canvas.Add(new UiToggleGroup());
        List<string> events = [];
        var (a, b, lone) = (Toggle("A", -200, group), Toggle("B", 0, group), Toggle("Lone", 200, null));

        foreach (var name in new[] { "A", "B", "B", "Lone", "Lone" })
            Rig.Click(name);

        // There is no "A False", since the group switches A off without an event. The second click
        // on B reports True again because a grouped toggle cannot be switched off by its own
        // click.
        Assert.Equal(["A True", "B True", "B True", "Lone True", "Lone False"], events);
        Assert.Equal((false, true, true), (a.IsOn, b.IsOn, b.LastValue));
        Assert.Equal([false, true, false], new[] { a, b, lone }.Select(toggle => toggle.AbleImg!.Owner.IsActiveSelf));

        UiToggle Toggle(string name, float x, UiToggleGroup? toggles)
        {
            var button = Part(name, new Button(), x);
            var toggle = new UiToggle { Btn = button, Group = toggles, AbleImg = Loose(new Picture()) };
            toggle.onValueChanged = on => events.Add($"{name} {on}");
            return Show(button.Owner.Add(toggle));
        }
    }

    [Fact]
    public void Tabs_answer_with_their_present_index_after_insertions_and_removals()
    {
        var tabs = Canvas.Add(new TabButtonsGroup());
        tabs.AddTabButton(Tab("Last", 200), "last");
        tabs.AddTabButton(Tab("First", -200), null);
        tabs.InsertTabButton(Tab("Middle", 0), 1, null);
        // AddTabButton puts a tab in front, so the order is First, Middle, Last. Last was selected
        // as the only tab, and its index has moved from 0 to 2.
        Assert.Equal(2, tabs.SelectedTabIndex);
        tabs.SelectedTabChangeAction = () => _clicks++;

        Rig.Click("Middle");
        Assert.Equal(1, tabs.SelectedTabIndex);
        // The selected tab's button is the one that cannot be clicked.
        Assert.Equal([true, false, true], tabs.TabButtonTextPairList.Select(tab => tab.Button.Interactable));

        // Removing First moves Last from index 2 to 1, so a click must report 1 and not the index
        // it had when it was added.
        tabs.RemoveTabButtonByIndex(0);
        Rig.Click("Last");
        Assert.Equal((1, 2), (tabs.SelectedTabIndex, _clicks));

        TabButtonsGroup.ButtonTextPair Tab(string name, float x) =>
            new() { Button = Show(Part(name, new Button(), x)), Text = new Label() };
    }

    [Fact]
    public void A_held_trigger_repeats_ever_faster_and_forgets_the_press_when_disabled()
    {
        var trigger = Show(Part("Plus", new RepeatPressEventTrigger()));
        List<float> times = [];
        trigger.OnLongPressed.Add(() => times.Add(Clock.Time));

        // The pointer is pressed and not released, so the trigger goes on repeating until the test
        // stops it.
        Rig.PressAt(Rig.PointOn("Plus"));
        Rig.WaitUntil(() => times.Count == 31, frameSeconds: 0.005);
        // Each pair gives the gap before that repeat: 0.4 seconds up to the tenth, 0.2 at the
        // eleventh, then 0.05 and 0.03. Frames last 0.005 seconds, so the tolerance of 0.006
        // allows for one frame.
        foreach (var (repeat, gap) in new[] { (10, 0.4), (11, 0.2), (21, 0.05), (31, 0.03) })
            Assert.Equal(gap, times[repeat - 1] - times[repeat - 2], 0.006);

        // The pointer is still down when the trigger is enabled again; only a new press may start
        // the repeats, so the count stays at 31.
        trigger.Enabled = false;
        trigger.Enabled = true;
        Rig.Advance(1);
        Assert.Equal(31, times.Count);
    }
}
