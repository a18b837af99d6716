/*
 * Checks where the layout components place and size their children, and how much of the tree a
 * single change lays out again. Each test builds elements under the canvas from UiTest, changes
 * something and reads the outcome through AreaOf, which runs pending layout first. To prove that a
 * part was left alone, a test shifts an object in it by hand: a new layout of its parent would
 * undo the shift. Areas are measured from the bottom left, so a column fills from high y down to
 * low.
 */
namespace Roadstead.Engine.Tests.Ui;

public class LayoutTests : UiTest
{
    private static readonly Rect Cell = new(0, 0, 50, 20);

    [Fact]
    public void A_column_stacks_from_the_top_and_closes_the_gaps_of_inactive_and_destroyed_children()
    {
        // The padding puts the top of the first cell at 290, so the bottom of the fourth is at 290
        // - 4 * 20 - 3 * 5 = 195. The width is the column's 200 less the padding on both sides,
        // not the cell's own 50. With two cells gone the last stands at 290 - 2 * 20 - 5 = 245,
        // and once moved to the front at 290 - 20 = 270.
        var column = Canvas.Add(Element("Column", new Rect(0, 0, 200, 300), new StackLayout { Spacing = 5, Padding = 10 }));
        var cells = Enumerable.Range(0, 4).Select(_ => column.Add(Element("Cell", Cell))).ToList();
        Assert.Equal(new Rect(10, 195, 180, 20), AreaOf(cells[3]));

        cells[0].SetActive(false);
        cells[1].Destroy();
        Assert.Equal(new Rect(10, 245, 180, 20), AreaOf(cells[3]));

        cells[3].MoveFirst();
        Assert.Equal(new Rect(10, 270, 180, 20), AreaOf(cells[3]));
    }

    [Fact]
    public void A_refresh_for_one_canvas_leaves_a_change_in_another_until_that_one_is_refreshed()
    {
        var other = Stage.Add(new SceneObject("Other") { new UiCanvas() });
        var (here, there) = (Column(Canvas), Column(other));
        // This frame lays out both columns, so the cell added next is the one change still
        // waiting.
        Rig.Step();

        var cell = there.Add(Element("Cell", Cell));
        // The area is read from ScreenRect because AreaOf refreshes without naming a canvas and
        // would lay out the other column too. Until its own canvas is refreshed, the cell keeps
        // the rectangle it was made with.
        UiLayout.Refresh(here);
        Assert.Equal(new Rect(0, 0, 50, 20), cell.Rect.ScreenRect);

        UiLayout.Refresh(cell);
        Assert.Equal(new Rect(10, 270, 180, 20), cell.Rect.ScreenRect);

        static SceneObject Column(SceneObject canvas) =>
            canvas.Add(Element("Column", new Rect(0, 0, 200, 300), new StackLayout { Padding = 10 }));
    }

    [Fact]
    public void A_change_in_a_panel_that_nothing_arranges_lays_out_that_panel_alone_and_one_in_a_stack_the_stack()
    {
        // Two panels that stand by themselves in a plain holder, and a column that stacks a third panel over a cell.
        var holder = Canvas.Add(Element("Holder", new Rect(0, 0, 600, 600)));
        var (alone, other) = (holder.Add(Panel("Alone", 0)), holder.Add(Panel("Other", 200)));
        var column = Canvas.Add(Element("Column", new Rect(400, 0, 200, 600), new StackLayout { Spacing = 5 }));
        var stacked = column.Add(Panel("Stacked", 0));
        var below = column.Add(Element("Below", Cell));
        UiLayout.Refresh();

        // A move that is no resize asks for no layout, so it stays until something lays the other panel out.
        var moved = other.Children[0];
        moved.Rect.AnchoredPosition += new Vector2(7, 0);
        var movedArea = AreaOf(moved);

        var shortHeight = AreaOf(alone).Height;
        Label(alone).Text = "A line of text that is far too long for one line of the panel, so that it wraps onto more";
        Assert.True(AreaOf(alone).Height > shortHeight);
        Assert.Equal(movedArea, AreaOf(moved));

        // The spacing between the two does not change, so the top of the cell must sink by exactly
        // the height that the panel gains.
        var (height, top) = (AreaOf(stacked).Height, AreaOf(below).Max.Y);
        Label(stacked).Text = Label(alone).Text;
        Assert.Equal(AreaOf(stacked).Height - height, top - AreaOf(below).Max.Y);
        Assert.True(AreaOf(stacked).Height > height);

        static SceneObject Panel(string name, float x)
        {
            var panel = Element(name, new Rect(x, 0, 150, 0), new StackLayout(), new SizeToContent { Height = true });
            panel.Add(new SceneObject("Text") { new Label { Text = "Short", Wrap = true } });
            return panel;
        }

        static Label Label(SceneObject panel) => panel.Children[0].Get<Label>()!;
    }

    [Fact]
    public void Panels_in_a_plain_holder_that_come_go_or_move_in_front_lay_out_themselves_alone()
    {
        // Many panels of a few pieces each in a plain holder, as the marks over a city are, and a column to watch: once laid
        // out, a cell moved by hand stays where it was put until something lays the column out again.
        var holder = Canvas.Add(Element("Holder", new Rect(0, 0, 1200, 600)));
        // The x positions repeat after 20 panels, so ten panels lie on each spot. Nothing arranges
        // the holder's children, so they may overlap.
        var panels = Enumerable.Range(0, 200).Select(i => holder.Add(Panel($"Panel{i}", i % 20 * 60))).ToList();
        var column = holder.Add(Element("Column", new Rect(0, 300, 200, 200), new StackLayout()));
        var cell = column.Add(Element("Cell", Cell));
        UiLayout.Refresh();
        // The shift has to follow the refresh, or the first layout of the column would undo it.
        cell.Rect.AnchoredPosition += new Vector2(7, 0);
        var moved = AreaOf(cell);

        panels.ForEach(panel => panel.SetActive(false));
        Assert.Equal(moved, AreaOf(cell));

        var shortHeight = AreaOf(panels[0]).Height;
        // The text changes while its panel is inactive, so the greater height can come only from a
        // layout that runs once the panel shows again.
        Label(panels[0]).Text = "A line of text that is far too long for one line of the panel, so that it wraps onto more";
        panels.ForEach(panel => panel.SetActive(true));
        Assert.Equal(moved, AreaOf(cell));
        Assert.True(AreaOf(panels[0]).Height > shortHeight, "A panel that changed while it was hidden is laid out once it shows.");

        panels[0].MoveLast();
        Assert.Equal(moved, AreaOf(cell));

        // A column does close the gap of a cell that goes.
        var below = column.Add(Element("Below", Cell));
        var top = AreaOf(below).Max.Y;
        cell.SetActive(false);
        Assert.Equal(top + Cell.Height, AreaOf(below).Max.Y);

        static SceneObject Panel(string name, float x)
        {
            var panel = Element(name, new Rect(x, 0, 50, 0), new StackLayout(), new SizeToContent { Height = true });
            panel.Add(new SceneObject("Text") { new Label { Text = "Short", Wrap = true } });
            return panel;
        }

        static Label Label(SceneObject panel) => panel.Children[0].Get<Label>()!;
    }

    [Fact]
    public void Growing_children_share_what_the_others_leave()
    {
        // The sizes of growing children do not count toward the room taken: 350 less the fixed 50
        // leaves 300, shared 1 to 2 as 100 and 200. If each kept its 50 first, the result would be
        // about 117 and 183. Centring keeps the height of 20 and leaves (40 - 20) / 2 = 10 below.
        var layout = new StackLayout { Orientation = Orientation.Horizontal, Align = Alignment.Center };
        var row = Canvas.Add(Element("Row", new Rect(0, 0, 350, 40), layout));
        row.Add(Element("Fixed", Cell));
        var one = row.Add(Element("One", Cell, new LayoutItem { Grow = 1 }));
        var two = row.Add(Element("Two", Cell, new LayoutItem { Grow = 2 }));

        Assert.Equal([new Rect(50, 10, 100, 20), new Rect(150, 10, 200, 20)], [AreaOf(one), AreaOf(two)]);
    }

    [Fact]
    public void A_panel_sized_to_its_content_grows_and_shrinks_with_wrapped_text()
    {
        var row = new StackLayout { Orientation = Orientation.Horizontal };
        var panel = Canvas.Add(Element("Panel", new Rect(0, 0, 200, 0), row, new SizeToContent { Height = true }));
        var icon = panel.Add(Element("Icon", Cell));
        var label = new Label { Text = "A line of text that is far too long for the room beside the icon" };
        panel.Add(new SceneObject("Text") { label });

        // The wrapped height depends on the font's metrics, hence a range. The widths are exact:
        // the icon keeps 50 and the text gets the other 150, which is what makes it wrap.
        Assert.InRange(AreaOf(panel).Height, 60, 110);
        Assert.Equal((50, 150), (AreaOf(icon).Width, AreaOf(label.Owner).Width));

        label.Text = "Short";
        // A single line of text is 21 high, just above the icon's 20, so the text still sets the
        // height of the panel.
        Assert.Equal(21, AreaOf(panel).Height);
    }

    /// <summary>
    /// With 0 columns the grid takes as many as fit: 3 * 50 + 2 * 10 = 170 fills the width exactly,
    /// so the fifth cell is second in row two, at x 60, and the height is 2 * 10 + 20 = 40. With 2
    /// columns, five cells need three rows, so the last starts a row at x 0 and the height is 3 *
    /// 10 + 2 * 20 = 70.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 60, 40)]
    [InlineData(2, 0, 0, 70)]
    public void A_grid_fills_rows_and_measures_their_height(int columns, float cellWidth, float lastX, float height)
    {
        var layout = new GridLayout { Columns = columns, CellSize = new Vector2(cellWidth, 10), Spacing = new Vector2(10, 20) };
        var grid = Canvas.Add(Element("Grid", new Rect(0, 0, 170, 0), layout, new SizeToContent { Height = true }));
        var last = Enumerable.Range(0, 5).Select(_ => grid.Add(Element("Cell", Cell))).ToList()[^1];

        Assert.Equal((lastX, height), (AreaOf(last).X, AreaOf(grid).Height));
    }

    /// <summary>
    /// The ratio is left at its default, which gives a square. On the 1280 by 720 canvas the
    /// shorter side limits a square that must fit, and the longer side sets one that must cover.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.FitInParent, 720)]
    [InlineData(AspectMode.CoverParent, 1280)]
    public void An_aspect_fitter_keeps_its_ratio(AspectMode mode, float side) =>
        Assert.Equal(new Vector2(side), AreaOf(Canvas.Add(new SceneObject("Square") { new AspectFitter { Mode = mode } })).Size);
}
