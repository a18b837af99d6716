/*
 * Builds the parts that show or take a value: bars, a slider, a text field and a drop-down. A bar
 * is a slider that takes no input, and its thin and captioned forms start from the plain one. The
 * text field and the drop-down get their frame and state colours from one private helper, then lay
 * their own content over it. Each control is handed references to its pieces; no range, typed text
 * or list of choices is set here.
 */
namespace Roadstead.Content;

public static partial class Kit
{
    private const float TrackHeight = 10;
    private const float HandleSize = 28;
    private const float InputWidth = 160;

    /// <summary>An open menu stands above every window.</summary>
    private const int MenuSortOrder = 10_000;

    /// <summary>A progress bar from 0 to 1. In a row, let it grow or give it a width.</summary>
    public static Slider Bar(Color? fill = null, float height = TrackHeight, Color? track = null)
    {
        var level = Shape(fill ?? Theme.Good, Theme.Round).Named("Fill").Fill();
        var bar = Shape(track ?? Theme.Well, Theme.Round).Named("Bar").Height(height).Containing(level);
        return bar.Owner.Add(new Slider { Fill = level.Rect, Interactable = false });
    }

    /// <summary>The thin bar under a number on the HUD.</summary>
    public static Slider HudBar(Color fill) => Bar(fill, height: 5, Theme.HudTrack);

    /// <summary>A dark bar with a time or a count written across it.</summary>
    public static Slider CaptionedBar(Label caption, Color? fill = null)
    {
        var bar = Bar(fill, Theme.Margin, Theme.Hud);
        // Layer takes over the fill that Bar had put straight into the bar, so the level sits 3
        // inside the edges and the dark track shows as a rim. The caption comes after it, to be
        // drawn on top.
        bar.Containing(Layer("Track", bar.Fill!).Fill(3), caption.Styled(TextStyle.HudSmall).OneLine().Centered().Fill());
        return bar;
    }

    /// <summary>A slider from 0 to 1, until its view sets a range. In a row, let it grow.</summary>
    public static Slider Slider(bool wholeNumbers = false)
    {
        var fill = Shape(Theme.Action, Theme.Round).Named("Fill").Fill();
        var ring = Outline(Theme.Action, 4, Theme.Round);
        var handle = Part("Handle", new UiRect()).Sized(HandleSize)
            .Containing(Shadow(3, Theme.Round), Shape(Theme.Card, Theme.Round).Fill(), ring);
        // The track stops 14 short of the slider at either end, half the handle's 28, so a handle
        // centred on an end of the track still lies within the control. The vertical insets leave
        // a strip of TrackHeight, 10.
        var track = Shape(Theme.Line, Theme.Round).Named("Track").Fill(new Insets(HandleSize / 2, (Theme.Target - TrackHeight) / 2));
        var slider = new Slider
        {
            Fill = fill.Rect,
            Handle = handle,
            WholeNumbers = wholeNumbers,
            Colors =
            [
                new StateColors(fill) { Disabled = Theme.Disabled },
                new StateColors(ring) { Hovered = ButtonStyle.Main.Hovered, Pressed = ButtonStyle.Main.Pressed, Disabled = Theme.Disabled },
            ],
        };
        // The object is taller than its track and stops pointers over its whole area, so a press
        // need not hit the thin line.
        return Part("Slider", slider).Height(Theme.Target).MinWidth(InputWidth).Blocking().Containing(track.Containing(fill, handle));
    }

    /// <summary>A line to type in, with a hint while it is empty.</summary>
    public static TextField TextField(string? hintId = null)
    {
        var caret = Shape(Theme.Ink, radius: 1).Named("Caret").Sized(2, 20).Pinned(Pin.Left).Hidden();
        // The caret is a child of the label, so both share one space. With tags off, typed markup
        // shows as plain characters.
        var label = Text().Fill().Containing(caret);
        (label.Wrap, label.ObeysTags) = (false, false);
        var hint = Label(hintId).Named("Hint").Tinted(Theme.Muted with { A = 0.7f }).OneLine().Fill();
        var field = new TextField { Label = label, Caret = caret.Rect, Placeholder = hint.Owner };
        // The clipper cuts a long text off 12 from either side, so that it does not run over the
        // frame.
        return InputFrame("TextField", field).Containing(Layer("Area", label, hint).Fill(new Insets(12, 0)).With(new Clipper()));
    }

    public static DropDown DropDown()
    {
        var caption = Text().OneLine().Fill(new Insets(12, 0, Theme.Target, 0));
        var item = Clickable(Row(Text().OneLine()).Padded(Theme.Gap, 0).Height(Theme.Target), ButtonStyle.OnPaper).Named("Item").Hidden();
        var menu = Column(Shadow(12, 12), Shape(Theme.Card).Fill(), item).Spaced(0).Padded(Theme.Tight).Named("Menu").Hidden()
            .With(new UiCanvas { SortOrder = MenuSortOrder }, new SizeToContent { Height = true });
        (menu.Rect.AnchorMin, menu.Rect.AnchorMax, menu.Rect.Pivot) = (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 1));
        // Anchored along the field's bottom edge with its pivot at the top, the menu is as wide as
        // the field and hangs below it. The negative offset leaves a small gap.
        menu.Rect.AnchoredPosition = new Vector2(0, -Theme.Tight);

        var dropDown = InputFrame("DropDown", new DropDown { Caption = caption, Menu = menu.Owner, ItemTemplate = item });
        // InputFrame attaches no sound, unlike Dress, so the drop-down asks for its own.
        AttachClickSound(dropDown.Owner, isToggle: true);
        return dropDown.Containing(caption, Icon(Glyphs.Down, Theme.SmallIcon).Pinned(Pin.Right, 12), menu);
    }

    /// <summary>
    /// The control joins the face on one object, so content added to the result lies over the
    /// outline. Hovered and chosen states colour the edge; the disabled state colours the face.
    /// </summary>
    private static T InputFrame<T>(string name, T control) where T : Control
    {
        var edge = Outline(Theme.Line, HairLine, Theme.CardRadius);
        var face = Shape(Theme.Card).Named(name).Height(Theme.Target).MinWidth(InputWidth).Blocking().Containing(edge);
        control.Colors.Add(new StateColors(edge) { Hovered = Theme.Muted, Chosen = Theme.Action });
        control.Colors.Add(new StateColors(face) { Disabled = Theme.Well });
        return face.Owner.Add(control);
    }
}
