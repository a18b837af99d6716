/*
 * Builds three sample screens out of the pieces of Kit: a layer for the HUD, a side panel for an
 * upgrade and a window full of controls. Each public method makes new objects and returns the root
 * of its screen, but puts nothing on the stage; KitTests clones the results under its canvas and
 * drives them there. The private helpers build the rows that recur and set values that need a
 * statement of their own. Names given with Named are how the tests find a piece, so they must
 * change together with the tests.
 */
namespace Roadstead.Content.Tests.Looks;

/// <summary>Screens made of every piece of the kit. Their text ids are the texts themselves.</summary>
internal static class Gallery
{
    private const string Food = "icon_resource_s_0", Water = "icon_resource_s_1", Wood = "icon_resource_s_4", Iron = "icon_resource_s_5";
    private const string Gold = "icon_resource_s_6", Diamond = "icon_resource_s_8";

    /// <summary>
    /// The pieces are pinned to edges and corners because a test expects a pointer in the middle of
    /// the screen to hit no UI. The layer's name is also the first part of the path "Hud/Button"
    /// that the test looks up.
    /// </summary>
    public static UiRect Hud() => Kit.Layer("Hud",
        Kit.Pill(Stock(Food, "1.5K", Theme.Action, 0.6f), Stock(Water, "940", Theme.Info, 0.4f), Stock(Wood, "2.1K", Theme.Line, 0.9f))
            .Spaced(Theme.Margin).Pinned(Pin.TopLeft, Theme.Wide),
        Kit.Pill(Kit.Icon(Gold), Kit.Text("12,480", TextStyle.Hud), Kit.Icon(Diamond), Kit.Text("250", TextStyle.Hud),
            Kit.IconButton(Glyphs.Plus, ButtonStyle.Good).Sized(36)).Pinned(Pin.TopRight, Theme.Wide),
        Kit.HudPanel(Kit.Label("Chapter 2 · Running water (3/5)", TextStyle.HudAccent),
                Kit.Label("Upgrade the Granary to level 3", TextStyle.Hud))
            .Pinned(Pin.BottomLeft, Theme.Wide),
        Kit.Column(Kit.Label("Granary", TextStyle.OnWorld), Filled(Kit.CaptionedBar(Kit.Text("00:00:42")), 0.6f).Width(112))
            .Centered().Pinned(Pin.Left, 240),
        Kit.Row(
            Kit.HudButton(Kit.Icon("glyph_settings"), "Settings"),
            Kit.HudButton(Kit.Icon("glyph_backpack"), "Backpack").Containing(Kit.Badge(Kit.Text("3", TextStyle.HudSmall))),
            Kit.HudButton(Kit.Icon("glyph_build"), "Build", isMain: true)).Aligned(Alignment.End).Pinned(Pin.BottomRight, Theme.Wide));

    public static WindowFrame Upgrade()
    {
        // The rows agree with the buttons below: 480 iron of 650 falls short, so that amount and
        // its row are tinted and "Upgrade" is disabled, while "Finish now" still works.
        var panel = Kit.SidePanel("Upgrade", "Granary", Pin.Right,
            Kit.Tabs(Kit.Tab("Upgrade", isOn: true).Named("UpgradeTab"), Kit.Tab("Details").Named("DetailsTab")),
            Kit.Section("Effects", Effect("Food storage", "4,000", "+2,500"), Effect("Protected food", "800", "+400")),
            Kit.Section("Needs",
                Need(Wood, "Wood", Kit.Value("2,100 / 900")),
                Need(Gold, "Gold", Kit.Value("12,480 / 600")),
                Need(Iron, "Iron", Kit.Value("480 / 650").Tinted(Theme.Short)).Tinted(Theme.ShortWash)),
            Kit.Spacer(),
            Kit.Actions(
                Disabled(Kit.TwoLineButton("Upgrade", Kit.Value("00:02:30"))),
                Kit.TwoLineButton("Finish now", Kit.Amount(Kit.Icon(Diamond, Theme.SmallIcon), Kit.Value("14")), ButtonStyle.Main)));
        panel.Subtitle.Text = "Level 2 → 3";
        return panel;
    }

    public static WindowFrame Controls()
    {
        var servers = Kit.DropDown();
        // "Office" has index 1, which the drop-down test expects both as the reported choice and
        // as the text shown afterwards.
        servers.SetOptions(["Built-in server", "Office", "测试服务器"]);
        var idle = Kit.PressButton("Not now").Named("Idle");
        // Kept apart from the window's expression because Interactable is set by assignment; it
        // puts a press button in its disabled state on the screen.
        idle.Interactable = false;

        // "Music" starts on and "Effects" starts off. The tests click each once and expect the
        // opposite state, so new defaults here would break them.
        var settings = Kit.Column(
            Kit.Tabs(Kit.PlainTab("Options", isOn: true), Kit.PlainTab("Account"), Kit.PlainTab("语言")),
            Kit.CardRow(Kit.Label("Music").Grow(), Kit.Switch(isOn: true).Named("Music")),
            Kit.CardRow(Kit.Label("Effects").Grow(), Kit.PlainSwitch().Named("Effects")),
            Kit.Row(Kit.CheckBox("Remind me", isOn: true).Grow(), Kit.CheckBox("Quietly", round: true).Grow()),
            Kit.Row(Kit.IconButton(Glyphs.Minus), Filled(Kit.Slider(), 0.4f).Grow(), Kit.IconButton(Glyphs.Plus)),
            Kit.Row(Kit.TextField("Host name").Grow(), servers.Grow()),
            Kit.Divider(),
            Kit.Label("粮仓储存食物，升级后可以<b>保护</b>更多的粮食。Keeps food <color=#3f9d5a>safe</color> for the winter.", TextStyle.Caption));
        // Both lists are filled by mapping a sequence through a helper: six icons through Slot and
        // the numbers 1 to 6 through Errand.
        var lists = Kit.Column(
            Kit.Strip(null, [.. new[] { Food, Water, Wood, Iron, Gold, Diamond }.Select(Slot)]).Grow(0),
            Kit.List("No tasks", [.. Enumerable.Range(1, 6).Select(Errand)]).Named("Tasks"));
        var empty = Kit.Column(
            Kit.Card(Kit.Well(Kit.Icon("item_food_m", 80)), Kit.Label("Sack of grain", TextStyle.Heading),
                Kit.Label("Adds 1,000 food to the granary at once.", TextStyle.Caption)),
            Kit.GridList(2, Theme.Portrait, "The backpack is empty.").Named("Backpack"));

        // The columns grow in the ratio 5 : 5 : 3. Without ClosedByBackdrop the test that clicks
        // beside the paper would find the window still open.
        return Kit.Window("Controls", "Every piece of the kit",
            Kit.Row(settings.Grow(5), lists.Grow(5), empty.Grow(3)).Spaced(Theme.Margin).Aligned(Alignment.Stretch).Grow(),
            Kit.Actions(Kit.Button("Cancel"), Kit.Button("Remove", ButtonStyle.Danger), Kit.Button("Claim", ButtonStyle.Good), idle,
                Kit.PressButton("Confirm", ButtonStyle.Main).Named("Confirm")))
            .WithExtras(Kit.Amount(Kit.Icon(Diamond), Kit.Text("250", TextStyle.Hud)))
            .Sized(Theme.FullWindow, Theme.TallWindow).ClosedByBackdrop();
    }

    /// <summary>
    /// The text and the bar are set independently: "1.5K" with a share of 0.6 draws a bar six
    /// tenths full, and nothing checks that the two agree.
    /// </summary>
    private static StackLayout Stock(string icon, string amount, Color color, float share) =>
        Kit.Row(Kit.Icon(icon), Kit.Column(Kit.Text(amount, TextStyle.Hud), Filled(Kit.HudBar(color), share)).Spaced(2).Width(64));

    private static StackLayout Effect(string name, string now, string gain) =>
        Kit.Line(Kit.Label(name), Kit.Value(now), Kit.Value(gain).Tinted(Theme.Good).Aligned(Alignment.End).Width(64));

    /// <summary>
    /// Takes a finished label, and returns the row itself, so that the caller can tint either one
    /// when a resource is short.
    /// </summary>
    private static Box Need(string icon, string name, Label amount) => Kit.CardRow(Kit.Icon(icon), Kit.Label(name).Grow(), amount);

    /// <summary>
    /// Water alone gets the highlight, so one strip shows a slot with it beside slots without it.
    /// </summary>
    private static Button Slot(string icon) => Kit.Clickable(Kit.Column(Kit.Icon(icon, Theme.LargeIcon)))
        .Containing(icon == Water ? [Kit.Highlight(Theme.ButtonRadius)] : []);

    /// <summary>
    /// The bar holds 1 / number, divided as floats because whole numbers would give 0 from 2
    /// upwards. Errand 1 has a full bar and the "Done" tag; errand 4 has a bar at 0.25 and a button
    /// named "Go4".
    /// </summary>
    private static Box Errand(int number) => Kit.CardRow(
        Kit.Column(Kit.Label($"Build {number} houses", TextStyle.Strong), Filled(Kit.Bar(), 1f / number)).Grow(),
        number == 1 ? Kit.Tag(Theme.Good, Kit.Label("Done", TextStyle.HudSmall)) : Kit.Button("Go").Named($"Go{number}"));

    /// <summary>
    /// Sets the value and hands back the same bar, which lets a filled bar stand inside a nested
    /// expression.
    /// </summary>
    private static Slider Filled(Slider bar, float share)
    {
        bar.Value = share;
        return bar;
    }

    private static Button Disabled(Button button)
    {
        button.Interactable = false;
        return button;
    }
}
