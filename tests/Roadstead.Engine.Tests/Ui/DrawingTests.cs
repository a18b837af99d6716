/*
 * Checks the vertices, indices and batches that the interface is drawn from, and in some tests the
 * pixels themselves. The tests build elements on the test's canvas, change something and read
 * Drawn, which shows the change without a step of the rig. A simple picture makes one quad of four
 * vertices in drawing order, so a fixed index picks out a known element. Kept graphics must never
 * show an outdated state, yet an idle screen must neither be rebuilt nor allocate.
 */
namespace Roadstead.Engine.Tests.Ui;

public class DrawingTests : UiTest
{
    private static readonly Rect Square = new(100, 100, 100, 100);

    [Fact]
    public void A_screen_of_text_shapes_and_sprites_is_one_batch_and_costs_nothing_while_idle()
    {
        // Twelve corner radii, a separate texture for each icon and text in two scripts must all
        // share one texture to make a single batch.
        for (var i = 0; i < 100; i++)
        {
            var button = Canvas.Add(Element("Button", Square, new Box { Radius = i % 12, BlocksPointer = true }, new Button()));
            button.Add(Element("Icon", new Rect(0, 0, 32, 32), new Picture { Sprite = Red(32) }));
            button.Add(Element("Text", Square, new Label { Text = $"粮仓 {i}" }));
        }

        var content = new SceneObject("Content");
        Canvas.Add(new SceneObject("List") { new ScrollView { Content = content.Rect }, content });
        Rig.ClickAt(Square.Center);
        // Lets the effects of the click and the first drawing settle, so that the measured frames
        // have nothing left to do.
        Rig.Step(5);
        var version = Drawn.Version;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Rig.Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(version, Drawn.Version);
        Assert.Single(Drawn.Batches);
    }

    [Fact]
    public void Moving_fading_or_hiding_a_parent_redraws_its_children()
    {
        var parent = Canvas.Add(Element("Parent", Square, new Fader()));
        parent.Add(Element("Child", new Rect(0, 0, 10, 10), new Fader { Alpha = 0.5f }, new Picture { Sprite = Red(10) }));
        Assert.Equal(new Vector2(100), Drawn.Vertices[0].Position);

        parent.LocalPosition += new Vector3(7, 0, 0);
        Assert.Equal(new Vector2(107, 100), Drawn.Vertices[0].Position);

        parent.Require<Fader>().Alpha = 0.5f;
        // Alphas multiply down the tree: 0.5 of 0.5 is 0.25, and 0.25 of 255 rounds to 64.
        Assert.Equal(64u, Drawn.Vertices[0].Color >> 24);

        parent.SetActive(false);
        Assert.Empty(Drawn.Vertices);
    }

    [Fact]
    public void A_change_of_colour_sort_order_or_clipped_area_shows_in_the_next_frame()
    {
        var (green, blue) = (new Color(0, 1, 0), new Color(0, 0, 1));
        var back = Canvas.Add(Element("Back", Square, new Picture { Sprite = Red(10) }));
        Canvas.Add(Element("Front", Square, new Picture { Sprite = Red(10), Color = blue }));
        var clip = Canvas.Add(Element("Clip", new Rect(0, 0, 50, 50), new Clipper()));
        clip.Add(Element("Inside", new Rect(0, 0, 10, 10), new Picture { Sprite = Red(10) }));
        // Vertices 0 to 3 are the back picture, 4 to 7 the front one.
        Assert.Equal(blue.Packed, Drawn.Vertices[7].Color);

        back.Require<Picture>().Color = green;
        Assert.Equal(green.Packed, Drawn.Vertices[0].Color);

        // A canvas of its own at order 0 leaves the picture in its place. Order 1 moves it to the
        // end of the list, and so on top.
        back.Add(new UiCanvas());
        Assert.Equal(green.Packed, Drawn.Vertices[0].Color);
        back.Require<UiCanvas>().SortOrder = 1;
        Assert.Equal(green.Packed, Drawn.Vertices[^1].Color);

        clip.LocalPosition += new Vector3(20, 0, 0);
        Assert.Contains(Drawn.Batches, batch => batch.Clip == new Rect(20, 0, 50, 50));
    }

    [Fact]
    public void Canvases_are_drawn_by_sort_order_then_as_they_came_and_a_panel_shown_again_is_drawn_once_at_the_end()
    {
        Color[] colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0), new(0, 1, 1), new(1, 0, 1), new(1, 1, 1)];
        SceneObject Square(SceneObject parent, int color) =>
            parent.Add(Element($"Square {color}", new Rect(0, 0, 10, 10), new Picture { Sprite = Red(10), Color = colors[color] }));
        // One vertex in four stands for its picture, named by the place of its colour in the
        // array.
        int[] DrawnColors() => [.. Drawn.Vertices.Where((_, i) => i % 4 == 0).Select(vertex => Array.FindIndex(colors, color => color.Packed == vertex.Color))];

        // The canvas of this test comes first with order 0. The last one is drawn first, but a subtree in it that is lifted
        // to the order of the second still comes after that, which came before it.
        var high = Stage.Add(new SceneObject("High") { new UiCanvas { SortOrder = 2 } });
        var low = Stage.Add(new SceneObject("Low") { new UiCanvas { SortOrder = -1 } });
        Square(high, 0);
        Square(low, 5);
        Square(low.Add(new SceneObject("Lifted") { new UiCanvas { SortOrder = 2 } }), 1);
        var (first, panel, last) = (Square(Canvas, 2), Square(Canvas, 3), Square(Canvas, 4));
        Assert.Equal([5, 2, 3, 4, 0, 1], DrawnColors());

        panel.SetActive(false);
        panel.SetActive(true);
        panel.SetActive(false);
        // Moved while hidden, so the panel must take its new place when it comes back, and the
        // switching before must not leave it in the drawing twice.
        panel.MoveLast();
        panel.SetActive(true);
        Assert.Equal([5, 2, 4, 3, 0, 1], DrawnColors());
        Assert.Equal([first, last, panel], Canvas.Children);

        // Order 3 puts this canvas after "High". "Lifted" keeps its 2, yet is still drawn after 5,
        // the picture of the canvas that it lies in.
        low.Require<UiCanvas>().SortOrder = 3;
        Assert.Equal([2, 4, 3, 0, 5, 1], DrawnColors());
    }

    [Fact]
    public void Graphics_kept_from_earlier_frames_draw_as_fresh_ones_after_any_change()
    {
        var panel = Canvas.Add(Element("Panel", Square, new Fader(), new Box { Radius = 6 }));
        var label = panel.Add(Element("Label", new Rect(4, 4, 90, 20), new Label { Text = "Wood 700", Rim = Color.Black })).Require<Label>();
        var icon = panel.Add(Element("Icon", new Rect(4, 40, 32, 32), new Picture { Sprite = Red(32) }));
        var picture = icon.Require<Picture>();
        var clip = Canvas.Add(Element("Clip", new Rect(300, 300, 50, 50), new Clipper()));
        var inside = clip.Add(Element("Inside", new Rect(10, 10, 80, 80), new Label { Text = "cut off at the clip's edge" }));
        // Comes after the others in the lists, so its indices depend on how many vertices they
        // have.
        Canvas.Add(Element("Last", new Rect(500, 100, 40, 40), new Box { Outline = 2 }));
        (string Change, Action Make)[] changes =
        [
            ("text", () => label.Text = "Wood 950"),
            ("colour", () => panel.Require<Box>().Color = new Color(0, 0, 1)),
            ("a child moved", () => icon.LocalPosition += new Vector3(3.5f, -2, 0)),
            ("the parent moved", () => panel.LocalPosition += new Vector3(-20, 15, 0)),
            ("resized", () => label.Rect.SizeDelta = new Vector2(40, 40)),
            ("faded", () => panel.Require<Fader>().Alpha = 0.5f),
            ("the clipper moved", () => clip.LocalPosition += new Vector3(7, 7, 0)),
            ("scaled", () => inside.LocalScale = new Vector3(1.5f)),

            // Before any pixels change, so that the two sprites' textures are at one version, as all that never change are.
            ("the sprite", () => picture.Sprite = Red(16)),
            ("the sprite's pixels", () =>
            {
                // Sprite and texture stay the same objects, so the kept picture has to notice the
                // mark, not a new reference.
                var texture = picture.Sprite!.Texture;
                Array.Fill(texture.Pixels, new Color(0, 1, 0).Packed);
                texture.MarkChanged();
                label.Color = new Color(1, 1, 0);
            }),
            ("hidden and shown", () =>
            {
                icon.SetActive(false);
                Rig.Step();
                icon.SetActive(true);
            }),
        ];

        // The changes add up, each made on top of those before. After each one the canvas drawn
        // all along is compared with a clone that has no earlier frames to reuse. The canvas is
        // hidden meanwhile, so that the clone is drawn alone.
        foreach (var (change, make) in changes)
        {
            make();
            var kept = Snapshot();
            Canvas.SetActive(false);
            var fresh = Canvas.CloneDetached();
            fresh.SetActive(true);
            Stage.Add(fresh);
            Assert.True(Snapshot() == kept, $"After a change of {change}, the kept graphics do not draw as fresh ones.");
            // Must be gone before the canvas returns, or the next snapshot would hold both.
            fresh.DestroyNow();
            Canvas.SetActive(true);
        }

        string Snapshot()
        {
            var drawn = Drawn;
            return string.Join("\n", drawn.Vertices.Select(vertex => $"{vertex}").Concat(drawn.Indices.Select(index => $"{index}"))
                .Concat(drawn.Batches.Select(batch => $"{batch.FirstIndex} {batch.IndexCount} {batch.Clip} {batch.Texture.Width}")));
        }
    }

    /// <summary>
    /// The square runs from 100 to 200 in x, so a quarter filled ends at 125. Slicing along the
    /// border makes three by three quads, which is 18 triangles.
    /// </summary>
    [Theory]
    [InlineData(PictureMode.Simple, 2, 200)]
    [InlineData(PictureMode.Filled, 2, 125)]
    [InlineData(PictureMode.Sliced, 18, 200)]
    [InlineData(PictureMode.Tiled, 18, 200)]
    public void Pictures_cover_their_rectangle_by_their_mode(PictureMode mode, int triangles, float right)
    {
        var sprite = new Sprite(Red(60).Texture) { Border = new Vector4(10) };
        Canvas.Add(Element("Picture", Square, new Picture { Sprite = sprite, Mode = mode, FillAmount = 0.25f }));

        Assert.Equal((triangles * 3, right), (Drawn.Indices.Count, Drawn.Vertices.Max(vertex => vertex.Position.X)));
    }

    /// <summary>
    /// The corners take 20 on each side. At 40 by 40 nothing is left between them, so four quads
    /// make 8 triangles; 80 by 40 adds a middle column, for six quads and 12; 80 by 80 has all nine
    /// and 18.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 8)]
    [InlineData(80, 40, 12)]
    [InlineData(80, 80, 18)]
    public void A_box_draws_only_the_slices_that_it_has_room_for(float width, float height, int triangles)
    {
        Canvas.Add(Element("Box", new Rect(0, 0, width, height), new Box { Color = new Color(1, 0, 0), Radius = 20 }));

        Assert.Equal(triangles * 3, Drawn.Indices.Count);
    }

    [Fact]
    public void A_square_box_is_solid_right_up_to_its_edge()
    {
        Canvas.Add(Element("Box", new Rect(0, 0, 1280, 720), new Box { Color = new Color(1, 0, 0) }));

        var screen = Rig.Screenshot();

        // The outermost pixels must be pure red, so the edge may not be softened by blending with
        // what lies behind.
        Assert.All([screen[0, 0], screen[40, 360], screen[1279, 719]], pixel => Assert.Equal(new Color(1, 0, 0), pixel));
    }

    [Fact]
    public void A_gray_picture_loses_its_colour()
    {
        var picture = Canvas.Add(Element("Picture", Square, new Picture { Sprite = Red(200) })).Require<Picture>();
        Assert.Equal(new Color(1, 0, 0), MiddleOfFirstQuad());

        picture.Gray = true;
        // The helper reads the atlas page and not the vertex colour, so the gray has to be in the
        // stored pixels: full red becomes 0x4d, or 77 of 255, in each channel.
        Assert.Equal(Color.Hex(0x4d4d4d), MiddleOfFirstQuad());
    }

    [Fact]
    public void Pictures_survive_the_atlas_filling_up()
    {
        Canvas.Add(Element("First", Square, new Picture { Sprite = Red(100) }));
        for (var i = 0; i < 12; i++)
            Canvas.Add(Element("Large", new Rect(0, 0, 390, 390), new Picture { Sprite = new Sprite(new Texture(390, 390)) }));
        Assert.Equal(new Color(1, 0, 0), MiddleOfFirstQuad());

        // Makes the picture's quad change after the atlas has filled up, so it must still point at
        // red pixels.
        Canvas.Children[0].LocalPosition = Vector3.Zero;
        Assert.Equal(new Color(1, 0, 0), MiddleOfFirstQuad());
        Assert.Single(Drawn.Batches);
    }

    [Fact]
    public void The_overlay_shows_its_drawers_and_reports_a_click_once()
    {
        var tool = Stage.Create("Tool").Add<Tool>();
        Assert.NotEmpty(Drawn.Vertices);

        Rig.ClickAt(new Vector2(50, 50));
        // 670 is 720 - 50, where the button would be if y were counted from the other edge, so
        // this click must miss.
        Rig.ClickAt(new Vector2(50, 670));
        Rig.Step();
        Assert.Equal(["capture", "1"], Overlay.Texts);

        tool.Enabled = false;
        Assert.Empty(Drawn.Vertices);
    }

    private static Sprite Red(int side)
    {
        var texture = new Texture(side, side);
        Array.Fill(texture.Pixels, new Color(1, 0, 0).Packed);
        return new Sprite(texture);
    }

    private Color MiddleOfFirstQuad()
    {
        var list = Drawn;
        var page = list.Batches[0].Texture;
        // Vertices 0 and 2 are opposite corners, so their mean is the middle of the quad. The
        // width serves both axes, which takes the page to be square.
        var middle = (list.Vertices[0].Uv + list.Vertices[2].Uv) / 2 * page.Width;
        return page[(int)middle.X, (int)middle.Y];
    }

    private sealed class Tool : Component, IOverlayDrawer
    {
        private int _clicks;

        public void OnOverlay(Overlay overlay)
        {
            if (overlay.Button(new Rect(0, 0, 100, 100), "capture"))
                _clicks++;
            // Comes after the button, so a click is already counted in the text of the same call.
            overlay.Label(new Rect(100, 0, 100, 100), $"{_clicks}", Color.White, 24);
        }
    }
}
