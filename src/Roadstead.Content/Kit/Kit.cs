namespace Roadstead.Content;

/// <summary>
/// The parts that every screen is made of. Each builder returns the component that a view will want, on a new detached object;
/// containers take such parts as their children, and <see cref="KitModifiers"/> adjusts any of them in passing.
/// </summary>
public static partial class Kit
{
    private const float HairLine = 1.5f;

    /// <summary>A canvas on the reference size.</summary>
    public static UiCanvas Canvas(string name, int sortOrder, params Component[] children) =>
        Part(name, new UiCanvas { SortOrder = sortOrder, ReferenceSize = Theme.ReferenceSize }).Containing(children);

    /// <summary>Fills its parent, lets pointers through and lays nothing out: pin its children, or let them fill it.</summary>
    public static UiRect Layer(string name, params Component[] children) => Part(name, new UiRect()).Fill().Containing(children);

    /// <summary>Children side by side, centred on one line.</summary>
    public static StackLayout Row(params Component[] children) =>
        Part("Row", new StackLayout { Orientation = Orientation.Horizontal, Spacing = Theme.Gap, Align = Alignment.Center })
            .Containing(children);

    /// <summary>Children one under the other, each as wide as the column.</summary>
    public static StackLayout Column(params Component[] children) =>
        Part("Column", new StackLayout { Spacing = Theme.Gap }).Containing(children);

    /// <summary>Rows of equal cells that share the width.</summary>
    public static GridLayout Grid(int columns, float rowHeight, params Component[] children) =>
        Part("Grid", NewGrid(columns, rowHeight)).Containing(children);

    /// <summary>Takes up the spare room of a row or a column.</summary>
    public static UiRect Spacer() => Part("Spacer", new UiRect()).Grow();

    public static Box Divider() => Shape(Theme.Well, radius: 0).Named("Divider").Height(2);

    /// <summary>A column under a small heading.</summary>
    public static StackLayout Section(string titleId, params Component[] children) =>
        Column([Label(titleId, TextStyle.Section), .. children]).Named("Section");

    /// <summary>A line of a table: the first part takes the spare width, and the others stand at the right.</summary>
    public static StackLayout Line(Component name, params Component[] values) => Row([name.Grow(), .. values]).Spaced(Theme.Wide);

    /// <summary>A rounded patch of colour.</summary>
    public static Box Shape(Color color, float radius = Theme.CardRadius) => Part("Shape", new Box { Color = color, Radius = radius });

    /// <summary>A white card that holds a column.</summary>
    public static Box Card(params Component[] children) => Column(children).Padded(Theme.Wide).Named("Card").Backed(Theme.Card);

    /// <summary>A white card that holds a row: a cost, a setting, an entry of a list.</summary>
    public static Box CardRow(params Component[] children) =>
        Row(children).Spaced(12).Padded(Theme.Wide, Theme.Gap).MinHeight(Theme.ButtonHeight).Named("CardRow").Backed(Theme.Card);

    /// <summary>A sunken area that centres its children, such as the picture of a building.</summary>
    public static Box Well(params Component[] children) => Column(children).Padded(Theme.Gap).Centered().Named("Well").Backed(Theme.Well);

    /// <summary>A dark row that floats over the city and stops pointers.</summary>
    public static Box Pill(params Component[] children) =>
        Row(children).Padded(Theme.Wide, Theme.Tight).MinHeight(Theme.ButtonHeight).Named("Pill")
            .Backed(Theme.Hud, Theme.ButtonRadius).Blocking();

    /// <summary>A dark column that floats over the city and stops pointers.</summary>
    public static Box HudPanel(params Component[] children) =>
        Column(children).Spaced(Theme.Tight).Padded(Theme.Wide, 12).Named("HudPanel").Backed(Theme.Hud, Theme.ButtonRadius).Blocking();

    /// <summary>A small coloured chip around a word or a number.</summary>
    public static Box Tag(Color color, params Component[] children) =>
        Row(children).Spaced(Theme.Tight).Padded(10, 3).Centered().Named("Tag").Backed(color, Theme.Round);

    /// <summary>The red point on the top right corner of its parent, with or without a number.</summary>
    public static Box Badge(Label? count = null)
    {
        var badge = count is null ? Shape(Theme.Short, Theme.Round).Sized(14) : Tag(Theme.Short, count).Padded(7, 2).MinWidth(23);
        return badge.Named("Badge").Pinned(Pin.TopRight, -Theme.Tight);
    }

    /// <summary>A frame around its parent that marks it as chosen.</summary>
    public static Box Highlight(float radius = Theme.CardRadius) => Outline(Theme.Action, 3, radius).Named("Highlight");

    /// <summary>A soft shadow under its parent. Put it before whatever draws the parent's face.</summary>
    public static Box Shadow(float softness = Theme.Margin, float radius = Theme.Margin) =>
        Part("Shadow", new Box { Color = Theme.Shadow, Radius = radius, Softness = softness })
            .Fill(new Insets(0, softness / 3, 0, -softness / 3));

    /// <summary>A line around its parent, drawn over its face.</summary>
    public static Box Outline(Color color, float width, float radius) =>
        Part("Outline", new Box { Color = color, Radius = radius, Outline = width }).Fill();

    private static GridLayout NewGrid(int columns, float rowHeight) =>
        new() { Columns = columns, CellSize = new Vector2(0, rowHeight), Spacing = new Vector2(Theme.Gap) };

    private static T Part<T>(string name, T component) where T : Component
    {
        var owner = new SceneObject(name) { new UiRect() };
        return owner.Add(component);
    }
}
