/*
 * Builds tabs, switches, check boxes and choice cards. For all but the cards, a look is made
 * first: a body that holds two complete faces, one for off and one for on. Attaching a control to
 * the look then shows the right face, sets the state colours and adds the sound. The plain kind
 * puts an engine Toggle on the body, while the game's kind puts a Button there and a UiToggle
 * beside it that refers to it. Choice cards are dressed like buttons instead.
 */
using Roadstead.Client.Ui;

namespace Roadstead.Content;

// Each look comes twice: as the game's UiToggle, and as the engine's plain Toggle.
public static partial class Kit
{
    /// <summary>
    /// Each face keeps 3 from the edges of its tab, so neighbouring faces stand 6 apart although
    /// the strip itself has no spacing.
    /// </summary>
    private const float TabInset = 3;
    private const float TabRadius = Theme.CardRadius - 2;
    private const float CheckSize = 26;
    private static readonly Vector2 SwitchTrack = new(56, 32);

    /// <summary>A strip of tabs of equal width, of which one is on.</summary>
    public static UiToggleGroup Tabs(params UiToggle[] tabs)
    {
        // The group sits on the strip's own object. No tab is switched on here: each starts as its
        // isOn says, so the caller passes true for one of them.
        var group = TabStrip(tabs).Owner.Add(new UiToggleGroup());
        foreach (var tab in tabs)
            tab.Group = group;
        return group;
    }

    public static ToggleGroup Tabs(params Toggle[] tabs)
    {
        var group = TabStrip(tabs).Owner.Add(new ToggleGroup());
        foreach (var tab in tabs)
            tab.Group = group;
        return group;
    }

    public static UiToggle Tab(string? textId, bool isOn = false)
    {
        var look = TabLook(textId);
        // The Button under a game toggle has no Chosen colour for the label, so the UiToggle is
        // given both colours: muted for off, ink for on.
        var tab = AsGameToggle(look, isOn);
        (tab.Label, tab.SetColor, tab.NormalColor, tab.AbleColor) = (look.Label!, true, Theme.Muted, Theme.Ink);
        return tab;
    }

    public static Toggle PlainTab(string? textId, bool isOn = false)
    {
        var look = TabLook(textId);
        var tab = AsPlainToggle(look, isOn);
        // Only the chosen colour is needed, because TabLook has already tinted the label for the
        // off state.
        tab.Colors.Add(new StateColors(look.Label!) { Chosen = Theme.Ink });
        return tab;
    }

    public static UiToggle Switch(bool isOn = false) => AsGameToggle(SwitchLook(), isOn);

    public static Toggle PlainSwitch(bool isOn = false) => AsPlainToggle(SwitchLook(), isOn);

    /// <summary>A box to tick, with its text. A round one suits a group.</summary>
    public static Toggle CheckBox(string? textId, bool isOn = false, bool round = false)
    {
        var radius = round ? Theme.Round : 7;
        var off = Shape(Theme.Card, radius).Fill().Containing(Outline(Theme.Line, 2, radius));
        var on = Shape(Theme.Good, radius).Fill().Containing(Icon(Glyphs.Check, 18).Tinted(Color.White).Pinned(Pin.Center));
        var label = Label(textId);
        // Both faces fill the same square of 26. The control goes on the whole row, so a click on
        // the text ticks the box too.
        var body = Row(Part("Mark", new UiRect()).Sized(CheckSize).Containing(off, on), label).Spaced(12).MinHeight(Theme.Target);
        return AsPlainToggle(new ToggleLook(body.Named("CheckBox").Blocking(), off, on, Theme.ActionWash, label), isOn);
    }

    /// <summary>Turns a row, as it is laid out, into a card that is one of several choices.</summary>
    public static Toggle Choice(StackLayout body) => Dress(new Toggle(), ButtonStyle.Card, body);

    private static Box TabStrip(Component[] tabs) =>
        Row([.. tabs.Select(tab => tab.Grow())]).Spaced(0).Named("Tabs").Backed(Theme.Well);

    private static ToggleLook TabLook(string? textId)
    {
        // Clear at rest, but it has to be there: hovering colours this shape with the translucent
        // card colour below.
        var off = Shape(Color.Clear, TabRadius).Fill(TabInset);
        var on = Shape(Theme.Card, TabRadius).Fill(TabInset);
        var label = Label(textId, TextStyle.Strong).Tinted(Theme.Muted).OneLine();
        // The faces come before the label so that the text is drawn over whichever one is showing.
        var body = Row(off, on, label).Centered().Padded(Theme.Wide, 0).Height(Theme.Target).Named("Tab").Blocking();
        return new ToggleLook(body, off, on, Theme.Card with { A = 0.45f }, label);
    }

    private static ToggleLook SwitchLook()
    {
        // The knob is as high as the track less one tight margin above and below, and is pinned by
        // that same margin from its end, so the gap around it is even.
        static Box Track(Color color, Pin knob) => Shape(color, Theme.Round).Sized(SwitchTrack.X, SwitchTrack.Y).Pinned(Pin.Center)
            .Containing(Shape(Color.White, Theme.Round).Named("Knob").Sized(SwitchTrack.Y - 2 * Theme.Tight).Pinned(knob, Theme.Tight));

        var (off, on) = (Track(Theme.Disabled, Pin.Left), Track(Theme.Good, Pin.Right));
        var body = Part("Switch", new UiRect()).Sized(SwitchTrack.X, Theme.Target).Blocking().Containing(off, on);
        // A switch has no caption, so its Label is null; only a look from TabLook may be read with
        // Label!.
        return new ToggleLook(body, off, on, Theme.Disabled.Shade(0.9f), null);
    }

    private static UiToggle AsGameToggle(ToggleLook look, bool isOn)
    {
        var button = look.Attach(new Button(), isOn);
        return look.Body.Owner.Add(new UiToggle { Btn = button, NormalImg = look.Off, AbleImg = look.On, IsOn = isOn });
    }

    /// <summary>
    /// The state goes in twice: to the Toggle, and to Attach, which shows the matching face at
    /// once. The two must agree.
    /// </summary>
    private static Toggle AsPlainToggle(ToggleLook look, bool isOn) =>
        look.Attach(new Toggle { ShownWhenOff = look.Off.Owner, ShownWhenOn = look.On.Owner, IsOn = isOn }, isOn);

    private sealed record ToggleLook(Component Body, Box Off, Box On, Color Hovered, Label? Label)
    {
        public T Attach<T>(T control, bool isOn) where T : Control
        {
            Off.Named("Off").Owner.SetActive(!isOn);
            On.Named("On").Owner.SetActive(isOn);
            control.Colors.Add(new StateColors(Off) { Hovered = Hovered });
            // Hovering moves the colour 15% of the way to white: a channel of 0.4 becomes 0.49.
            // Only this face changes when disabled; the off face keeps its colour.
            control.Colors.Add(new StateColors(On) { Hovered = Color.Lerp(On.Color, Color.White, 0.15f), Disabled = Theme.Disabled });
            // Passed as true outright, since the control of a game toggle is a Button and its type
            // would not tell.
            AttachClickSound(Body.Owner, isToggle: true);
            return Body.Owner.Add(control);
        }
    }
}
