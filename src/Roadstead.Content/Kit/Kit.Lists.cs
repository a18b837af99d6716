namespace Roadstead.Content;

// A list grows into the spare room of its column. Views add their cells to its Content; while that has none, the list says so.
public static partial class Kit
{
    private const float EmptyListHeight = 96;
    private const float ThumbWidth = 5;

    /// <summary>Cells one under the other, each as wide as the list.</summary>
    public static ScrollView List(string? emptyTextId, params Component[] cells) =>
        Scroller(Column(cells).With(new SizeToContent { Height = true }), Orientation.Vertical, emptyTextId);

    /// <summary>Rows of equal cells.</summary>
    public static ScrollView GridList(int columns, float rowHeight, string? emptyTextId, params Component[] cells) =>
        Scroller(Grid(columns, rowHeight, cells).With(new SizeToContent { Height = true }), Orientation.Vertical, emptyTextId);

    /// <summary>Cells side by side, each as tall as the list.</summary>
    public static ScrollView Strip(string? emptyTextId, params Component[] cells) =>
        Scroller(Row(cells).Aligned(Alignment.Stretch).With(new SizeToContent { Width = true }), Orientation.Horizontal, emptyTextId);

    /// <summary>A list that lays nothing out, for a controller that places and recycles its own cells.</summary>
    public static ScrollView RecyclingList(Orientation orientation, string? emptyTextId) =>
        Scroller(Part("Content", new UiRect()), orientation, emptyTextId);

    private static ScrollView Scroller(Component content, Orientation orientation, string? emptyTextId)
    {
        var isVertical = orientation == Orientation.Vertical;
        var area = content.Named("Content").Rect;
        area.Pivot = new Vector2(0, 1);
        (area.AnchorMin, area.AnchorMax) = isVertical ? (area.Pivot, Vector2.One) : (Vector2.Zero, area.Pivot);

        var list = Part("ScrollView", new ScrollView { Content = area, Vertical = isVertical, Horizontal = !isVertical })
            .Grow().Blocking().Containing(Layer("Viewport", content).With(new Clipper()));
        if (isVertical)
            AddThumb(list);
        if (emptyTextId is null)
            return list;

        var note = Label(emptyTextId).Named("Empty").Tinted(Theme.Muted).Centered().Fill(new Insets(Theme.Wide, 0));
        list.ShownWhenEmpty = note.Owner;
        return list.MinHeight(EmptyListHeight).Containing(note);
    }

    /// <summary>The thumb runs just outside the list, in the margin of the window, so that cells keep the full width.</summary>
    private static void AddThumb(ScrollView list)
    {
        var thumb = Shape(Theme.Line, Theme.Round).Named("Thumb").Fill().Hidden();
        var lane = Layer("Lane", thumb);
        lane.AnchorMin = new Vector2(1, 0);
        (lane.OffsetMin, lane.OffsetMax) = (new Vector2(Theme.Gap, 0), new Vector2(Theme.Gap + ThumbWidth, 0));
        list.Containing(lane).Thumb = thumb.Rect;
    }
}
