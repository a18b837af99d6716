/*
 * Checks how a ScrollView moves its content by drag, wheel and code. The constructor builds a view
 * 200 high over content 1200 high, which leaves 1000 to scroll, and fills it with one button that
 * counts clicks.
 */
namespace Roadstead.Engine.Tests.Ui;

public class ScrollViewTests : UiTest
{
    private readonly ScrollView _list;
    private int _clicks;

    public ScrollViewTests()
    {
        var top = new Vector2(0, 1);
        var content = new UiRect { AnchorMin = top, AnchorMax = Vector2.One, Pivot = top, SizeDelta = new Vector2(0, 1200) };
        _list = new ScrollView { Content = content };
        // The content needs its owner before the next line can add the row to it.
        Canvas.Add(Solid("List", new Rect(100, 100, 200, 200), new Clipper(), _list)).Add(new SceneObject("Content") { content });
        content.Owner.Add(Solid("Row", new Rect(0, 0, 200, 1200))).Add<Button>().Clicked.Add(() => _clicks++);
    }

    /// <summary>
    /// The content hangs by its top edge, so this is 0 at the top and grows as the list scrolls
    /// down.
    /// </summary>
    private float Scrolled => _list.Content.AnchoredPosition.Y;

    [Fact]
    public void Dragging_a_row_scrolls_and_coasts_to_rest_without_clicking_it()
    {
        Rig.DragBetween(new Vector2(200, 150), new Vector2(200, 250));
        Assert.InRange(Scrolled, 100, 125);

        Rig.Advance(3);
        Assert.InRange(Scrolled, 200, 500);
        Assert.Equal((Vector2.Zero, 0), (_list.Velocity, _clicks));

        Rig.Click("Row");
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void The_wheel_scrolls_as_far_as_the_ends_and_each_move_is_reported_once()
    {
        Rig.Step();
        List<float> positions = [];
        _list.Scrolled.Add(position => positions.Add(position.Y));

        // Already at the top, this turn moves nothing and must report nothing. The next one stops
        // at the end, position 0. Setting 0.75 then leaves a quarter of 1000 above the view, which
        // is 250.
        Rig.Scroll("List", 1);
        Rig.Scroll("List", -100);
        Rig.Step(3);
        _list.NormalizedPosition = new Vector2(0, 0.75f);
        Rig.Step(3);

        Assert.Equal([0, 0.75f], positions);
        Assert.Equal(250, Scrolled);
    }

    [Fact]
    public void Content_that_shrinks_to_fit_returns_to_the_top_with_a_finite_position()
    {
        _list.NormalizedPosition = Vector2.Zero;
        // Content of 50 in a view of 200 leaves no distance to divide by, yet the position must
        // read as 1, the top.
        _list.Content.SizeDelta = new Vector2(0, 50);
        Rig.Step();

        Assert.Equal((0, new Vector2(0, 1)), (Scrolled, _list.NormalizedPosition));
    }
}
