/*
 * Checks how UiRect turns anchors, offsets and canvas scale into places on the screen. The tests
 * move, reparent, clone or resize, then compare the rectangle's own values, in canvas units, with
 * AreaOf, in pixels. The two agree while the window is 1280 by 720.
 */
namespace Roadstead.Engine.Tests.Ui;

public class RectTests : UiTest
{
    [Fact]
    public void Anchored_and_local_position_follow_each_other()
    {
        // Local positions count from the centre of the canvas and this anchor is its top right
        // corner, so x is 640 - 40 = 600 and y is 360 - 60 = 300.
        var corner = new UiRect { AnchorMin = Vector2.One, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(-40, -60) };
        var item = Canvas.Add(new SceneObject("Item") { corner });
        Assert.Equal(new Vector3(600, 300, 0), item.LocalPosition);

        item.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector2(-640, -360), corner.AnchoredPosition);

        item.Position = new Vector3(1280, 720, 0);
        Assert.Equal(Vector2.Zero, corner.AnchoredPosition);
    }

    [Fact]
    public void Reparenting_keeps_either_the_anchoring_or_the_place_on_screen()
    {
        var holder = Canvas.Add(Element("Holder", new Rect(500, 300, 200, 200)));
        var (anchored, placed) = (Canvas.Add(Element("A", new Rect(10, 20, 30, 40))), Canvas.Add(Element("B", new Rect(10, 20, 30, 40))));

        anchored.SetParent(holder);
        placed.SetParent(holder, keepWorldPlacement: true);

        Assert.Equal(new Rect(510, 320, 30, 40), AreaOf(anchored));
        Assert.Equal(new Rect(10, 20, 30, 40), AreaOf(placed));
    }

    [Fact]
    public void A_cloned_template_stretches_to_its_new_parent_all_the_way_down()
    {
        // The insets run left, top, right, bottom: the bottom left corner lands at (10, 40), and
        // the size is 1280 - 40 by 720 - 60.
        var inner = new SceneObject("Inner") { UiRect.Stretched(new Insets(10, 20, 30, 40)) };
        var template = new SceneObject("Window") { UiRect.Stretched(), inner };

        Assert.Equal(new Rect(10, 40, 1240, 660), AreaOf(template.Clone(Canvas).Find("Inner")!));
    }

    /// <summary>
    /// Without a match the smaller of width / 1280 and height / 720 is the scale: 640 by 720 gives
    /// 0.5, hence 1280 by 1440 units. A match of 0 follows the width alone, and 1 the height alone.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, null, 1280, 720)]
    [InlineData(2560, 720, null, 2560, 720)]
    [InlineData(640, 720, null, 1280, 1440)]
    [InlineData(2560, 720, 0f, 1280, 360)]
    [InlineData(640, 720, 1f, 640, 720)]
    public void The_canvas_follows_a_resize_in_the_same_frame(int width, int height, float? match, float unitsWide, float unitsHigh)
    {
        Canvas.Require<UiCanvas>().MatchHeight = match;
        var cover = Canvas.Add(new SceneObject("Cover") { UiRect.Stretched() });

        Rig.Backend.Size = (width, height);
        Rig.Step();

        Assert.Equal(new Vector2(unitsWide, unitsHigh), cover.Rect.Size);
        Assert.Equal(new Rect(0, 0, width, height), AreaOf(cover));
    }
}
