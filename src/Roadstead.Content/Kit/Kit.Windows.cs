namespace Roadstead.Content;

public static partial class Kit
{
    /// <summary>Leaves the resources on the HUD in view, and covers the vehicle counter under them.</summary>
    private const float SidePanelTop = 72;

    /// <summary>A little lower than the buttons on the HUD, whose corners would otherwise peep out.</summary>
    private const float SidePanelBottom = 12;

    /// <summary>Clear of the resources and the purse along the top of the HUD.</summary>
    private const float HudTop = SidePanelTop;

    /// <summary>Clear of the chapter's tip along the bottom of the HUD.</summary>
    private const float HudBottom = 100;

    /// <summary>
    /// A window in the middle of a dimmed screen, as tall as its content. With null for the title, its view fills it.
    /// A window with a list keeps to the screen between the bars of the HUD, however far its content grows, and its list
    /// scrolls instead.
    /// </summary>
    public static WindowFrame Window(string name, string? title, params Component[] content)
    {
        var frame = Frame(name, title, Theme.Backdrop, content);
        frame.Panel.Width(Theme.MediumWindow).Pinned(Pin.Center);
        var fitter = frame.Panel.Owner.Require<SizeToContent>();
        fitter.MaxSize = Theme.ReferenceSize - new Vector2(2 * Theme.Margin);
        if (frame.Body.Owner.GetInChildren<ScrollView>(includeInactive: true) is null)
            return frame;

        frame.Panel.Rect.AnchoredPosition = new Vector2(0, (HudBottom - HudTop) / 2);
        fitter.ParentRoom = new Vector2(2 * Theme.Margin, HudTop + HudBottom);
        return frame;
    }

    /// <summary>A panel down one side of the screen, which leaves the city in view.</summary>
    public static WindowFrame SidePanel(string name, string? title, Pin side, params Component[] content)
    {
        var frame = Frame(name, title, Theme.LightBackdrop, content);
        frame.Panel.Width(Theme.SidePanel).Pinned(side, Theme.Wide);
        frame.Panel.Owner.Require<SizeToContent>().Height = false;
        var area = frame.Panel.Rect;
        (area.AnchorMin, area.AnchorMax) = (area.AnchorMin with { Y = 0 }, area.AnchorMax with { Y = 1 });
        (area.OffsetMin, area.OffsetMax) = (area.OffsetMin with { Y = SidePanelBottom }, area.OffsetMax with { Y = -SidePanelTop });
        return frame;
    }

    /// <summary>A sheet of paper with a shadow that holds a column: a window without header or backdrop.</summary>
    public static StackLayout Sheet(params Component[] content) =>
        Column([Shadow(), Shape(Theme.Paper, Theme.WindowRadius).Named("Paper").Fill(), .. content])
            .Spaced(Theme.Wide).Padded(Theme.Margin).Named("Panel").Blocking();

    /// <summary>Dims whatever lies behind and stops pointers. Its click may close the window.</summary>
    /// <param name="isSole">Gives way to a backdrop shown after it, so that a stack of windows dims the screen once.</param>
    public static Button Backdrop(Color? color = null, bool isSole = true)
    {
        var shape = Shape(color ?? Theme.Backdrop, radius: 0).Named("Backdrop").Fill().Blocking();
        if (isSole)
            shape.Owner.Add(new SoleDim());
        return shape.Owner.Add(new Button());
    }

    private static WindowFrame Frame(string name, string? titleId, Color dimming, Component[] content)
    {
        var title = Label(titleId, TextStyle.Title).Named("Title").Tinted(Color.White).OneLine();
        var subtitle = Text(TextStyle.Strong).Named("Subtitle").Tinted(Theme.Action).OneLine();
        var extras = Row().Named("Extras");
        var close = IconButton(Glyphs.Close, ButtonStyle.OnInk).Named("Close");

        // The smaller subtitle is lowered onto the title's baseline.
        var header = Row(title, Row(subtitle).Padded(new Insets(0, 6, 0, 0)).Grow(), extras, close)
            .Spaced(12).Padded(new Insets(Theme.Margin, 0, 10, 0)).Height(Theme.HeaderHeight).Named("Header")
            .Backed(Theme.Ink, Theme.WindowRadius);
        header.Corners = Corners.Top;

        var body = Column(content).Spaced(Theme.Wide).Padded(new Insets(Theme.Margin, 20, Theme.Margin, Theme.Margin)).Grow().Named("Body");
        var panel = Sheet(header, body).Spaced(0).Padded(0);

        // Paper behind the header would show as a pale fringe around its corners.
        panel.Owner.Find("Paper")!.Rect.Stretch(new Insets(0, Theme.HeaderHeight / 2, 0, 0));
        var backdrop = Backdrop(dimming);
        return new WindowFrame(Layer(name, backdrop, panel).Owner, backdrop, panel, title, subtitle, extras, close, body);
    }
}
