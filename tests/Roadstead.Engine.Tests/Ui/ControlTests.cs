/*
 * Checks the controls by driving them with the rig's pointer and keyboard and recording what their
 * events report. Most controls lie at Area, which spans 100 to 300 in x and 100 to 140 in y. The
 * recorded lists are compared whole, so a report too many fails just as a missing one does.
 */
namespace Roadstead.Engine.Tests.Ui;

public class ControlTests : UiTest
{
    private static readonly Rect Area = new(100, 100, 200, 40);

    [Fact]
    public void All_listeners_run_in_order_even_if_one_closes_the_window_or_throws()
    {
        var button = Canvas.Add(Solid("Ok", Area)).Add<Button>();
        List<int> ran = [];
        button.Clicked.Add(() =>
        {
            ran.Add(1);
            // The list is emptied, the button destroyed and an exception thrown while the click is
            // still being reported; the second listener must run all the same.
            button.Clicked.Clear();
            button.Owner.Destroy();
            throw new InvalidOperationException();
        });
        button.Clicked.Add(() => ran.Add(2));

        Rig.Click("Ok");

        Assert.Equal([1, 2], ran);
        Assert.Single(Rig.TakeExceptions());
    }

    [Fact]
    public void A_listener_bound_in_a_template_acts_on_the_clone_and_survives_clearing()
    {
        var template = Solid("Ok", Area, new Button());
        // Bound to the template's own method, so cloning has to turn the target to the clone.
        // Clear drops listeners that were added, but not bound ones.
        template.Require<Button>().Clicked.Bind(template.Destroy);
        var clone = template.Clone(Canvas);

        clone.Require<Button>().Clicked.Clear();
        Rig.Click("Ok");

        Assert.Equal((true, false), (template.IsAlive(), clone.IsAlive()));
    }

    [Fact]
    public void A_button_shows_its_state_and_ignores_clicks_while_disabled()
    {
        var face = Canvas.Add(Solid("Ok", Area)).Require<Box>();
        var colors = new StateColors(face) { Hovered = Color.Hex(1), Pressed = Color.Hex(2), Disabled = Color.Hex(3) };
        var button = face.Owner.Add(new Button { Colors = [colors] });
        button.Clicked.Add(() => Assert.Fail("Clicked while disabled."));

        Rig.Hover("Ok");
        Assert.Equal(colors.Hovered, face.ShownColor);
        Rig.PressAt(Area.Center);
        Assert.Equal(colors.Pressed, face.ShownColor);
        Rig.ReleaseAt(Vector2.Zero);
        Assert.Equal(face.Color, face.ShownColor);

        button.Interactable = false;
        Rig.Click("Ok");
        Assert.Equal(colors.Disabled, face.ShownColor);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_reports_only_real_changes()
    {
        var group = Canvas.Add<ToggleGroup>();
        var (a, b) = (new Toggle { Group = group, IsOn = true }, new Toggle { Group = group });
        Canvas.Add(Solid("A", Area, a));
        Canvas.Add(Solid("B", Area with { X = 400 }, b));
        List<string> changes = [];
        a.Changed.Add(isOn => changes.Add($"a {isOn}"));
        b.Changed.Add(isOn => changes.Add($"b {isOn}"));

        // Switches "a" off before "b" on. The second click would leave the group with none on, so
        // it changes nothing.
        Rig.Click("B");
        Rig.Click("B");
        b.IsOn = true;
        // Moves the choice back to "a", and "b" goes off with no report from either.
        a.SetSilently(true);

        Assert.Equal(["a False", "b True"], changes);
        Assert.Equal((true, false), (a.IsOn, b.IsOn));
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_and_survives_a_crossed_range()
    {
        var slider = Canvas.Add(Solid("Slider", Area)).Add(new Slider { Max = 10, WholeNumbers = true });
        slider.Fill = slider.Owner.Add(new SceneObject("Fill") { UiRect.Stretched() }).Rect;
        List<float> values = [];
        slider.Changed.Add(values.Add);

        // 63 of 200 pixels on a range of 10 is 3.15, rounded to 3, so the fill is 60 wide. At 165
        // the value is still 3 and is not reported again; beyond the right end it is 10.
        Rig.PressAt(new Vector2(163, 120));
        Assert.Equal(60, AreaOf(slider.Fill.Owner).Width);
        Rig.MovePointer(new Vector2(165, 500));
        Rig.ReleaseAt(new Vector2(900, 500));
        // The minimum passes the maximum for a moment, which lifts the value to 20. NaN brings no
        // report, and 25 lies halfway from 20 to 30.
        slider.Min = 20;
        slider.Max = 30;
        slider.Value = float.NaN;
        slider.SetSilently(25);

        Assert.Equal([3, 10, 20], values);
        Assert.Equal(0.5f, slider.Fraction);
    }

    [Fact]
    public void A_text_field_edits_whole_characters_and_keeps_its_keys_to_itself()
    {
        var label = Canvas.Add(Element("Text", Area)).Add<Label>();
        var field = Canvas.Add(Solid("Field", Area)).Add(new TextField { Label = label, Text = "old" });
        List<string> submitted = [];
        field.Submitted.Add(submitted.Add);

        // The typed text replaces "old", and the line break is dropped without submitting. The
        // emoji takes two chars in UTF-16, and one backspace must remove both.
        Rig.Type("Field", "a😀粮\n");
        Rig.Press(Key.Left);
        Rig.Press(Key.Backspace);
        Rig.Press(Key.F);
        Assert.Equal(("a粮", false), (field.Label.Text, Keyboard.WentDown(Key.F)));

        // Enter submits and ends the editing, so the next F is no longer held back from the
        // keyboard.
        Rig.Press(Key.Enter);
        Rig.Press(Key.F);
        Assert.Equal(["a粮"], submitted);
        Assert.True(Keyboard.WentDown(Key.F));
    }
}
