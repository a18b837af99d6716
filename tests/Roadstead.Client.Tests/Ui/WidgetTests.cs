using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Ui;

public sealed class WidgetTests : UiFixture
{
    [Theory]
    [InlineData(2400, 1080, 1600, 1f)]
    [InlineData(1920, 1080, 1280, null)]
    public void Only_a_very_wide_screen_changes_the_scaling(int width, int height, float referenceWidth, float? match)
    {
        Rig.Backend.Size = (width, height);
        Canvas.Add(new ModifyCanvasIfTooWidth());
        Canvas.Add(new MatchHeightIfTooWidth());
        Rig.Step();

        Assert.Equal(referenceWidth, Canvas.Require<UiCanvas>().ReferenceSize.X, 0.01);
        Assert.Equal(match, Canvas.Require<UiCanvas>().MatchHeight);
    }

    [Theory]
    [InlineData(1000, 4 / 3.0)]
    [InlineData(1500, 1.5)]
    [InlineData(3000, 16 / 9.0)]
    public void A_fitted_panel_takes_its_parents_proportions_within_limits(float parentWidth, double ratio)
    {
        var panel = new SceneObject("Panel") { new UiRect(), new AspectFitter(), new FitInParentWithMinMax() };
        Canvas.Add(new SceneObject("Parent") { new UiRect { SizeDelta = new Vector2(parentWidth, 1000) }, panel });
        Rig.Step();

        Assert.Equal(ratio, panel.Rect.Size.X / panel.Rect.Size.Y, 0.001);
    }

    [Fact]
    public void A_baked_scale_keeps_the_proportions_of_stretched_children()
    {
        var root = Show(Part("Root", new ScaleRectTransform { Scale = 1.5f }, x: 10));
        var label = root.Owner.Add(new SceneObject("Text") { UiRect.Stretched(10) }).Add(new Label { FontSize = 15 });

        root.Apply();

        Assert.Equal((15, 150, 120, 23), (root.Owner.LocalPosition.X, root.Rect.Size.X, label.Rect.Size.X, label.FontSize));
    }

    [Fact]
    public void The_waiting_cover_and_the_loading_icon_stay_the_instance_while_hidden()
    {
        var cover = Show(Loose(new WaitingCover()));
        var icon = Show(Loose(new SmallLoadingIcon { loadText = new Label() }));
        Assert.False(cover.Owner.IsActive || SmallLoadingIcon.IsActive());

        WaitingCover.Show();
        WaitingCover.Hide();
        WaitingCover.Show();
        SmallLoadingIcon.Show();
        SmallLoadingIcon.Show("Later");

        Assert.Equal((true, true, "Loading..."), (cover.Owner.IsActive, icon.Owner.IsActive, icon.loadText!.Text));
    }

    [Fact]
    public void A_notice_restarts_its_time_while_notifications_each_have_their_own()
    {
        var line = Show(Loose(new Label()));
        Canvas.Add(new NoticeText { Text = line, NoticePanel = line.Owner });
        Show(Loose(new NotificationContainer { InfoTextPrefab = Loose(new Label()), RemoveInterval = 1 }));

        foreach (var number in new[] { 1, 2 })
        {
            NoticeText.Show($"notice {number}");
            NotificationContainer.PushInfo($"info {number}");
            Rig.Advance(0.6);
        }

        Assert.Equal(["notice 2", "info 2"], Rig.ShownTexts());
        Rig.Advance(0.4);
        Assert.Empty(Rig.ShownTexts());
    }

    [Fact]
    public void Four_rectangles_cover_the_frame_around_a_hole()
    {
        var hole = new UiHole { Frame = Canvas.Rect, Left = Piece(), Right = Piece(), Top = Piece(), Bottom = Piece(), Center = Piece() };

        hole.SetFrameAndHole(null, Show(Part("Target", new Button(), x: 200)).Rect);

        Assert.Equal(
            [new Rect(0, 0, 790, 720), new Rect(890, 0, 390, 720), new Rect(790, 410, 100, 310), new Rect(790, 0, 100, 310)],
            new[] { hole.Left, hole.Right, hole.Top, hole.Bottom }.Select(piece => piece.ScreenRect));

        UiRect Piece() => Canvas.Add(new SceneObject("Piece")).Rect;
    }

    [Fact]
    public void A_number_set_by_any_control_is_clamped_shown_everywhere_and_reported_once()
    {
        var number = new ComplexSliderController
        {
            Min = 1,
            Max = 5,
            Slider = Show(Loose(new Slider())),
            InputField = Show(Loose(new TextField { Label = Loose(new Label()) })),
            PlusButton = Show(Part("Plus", new Button())),
            MinusButton = Show(Part("Minus", new Button(), x: 200)),
        };
        List<int> reported = [];
        Canvas.Add(number).ValueChangeEvent = () => reported.Add(number.Value);

        number.InputField.Text = "9";
        Rig.Click("Plus");
        Rig.Click("Minus");
        number.Slider.Value = 2.5f;
        number.InputField.Text = "many";

        Assert.Equal([5, 4, 2], reported);
        Assert.Equal("2", number.InputField.Text);
    }

    [Fact]
    public void A_cycling_bar_reports_each_full_turn_and_ends_on_its_value()
    {
        var bar = Canvas.Add(new AutoUpdateProgressBar { Slider = Show(Loose(new Slider())) });
        List<int> cycles = [];
        AutoUpdateProgressBar.TurnCycleEvent += (_, cycle) => cycles.Add(cycle);

        bar.StartUpdate(0.2f, 0.5f, 2, speed: 1);
        Rig.Advance(1.5);
        Assert.Equal([0], cycles);
        Rig.Advance(1.5);

        Assert.Equal([0, 1], cycles);
        Assert.Equal(0.5f, bar.Slider.Value);
    }

    [Fact]
    public void A_cut_mirrored_tile_shows_the_far_end_of_a_bordered_sprite()
    {
        var picture = Loose(new ImageMirrorRepeat());
        (picture.Rect.Pivot, picture.Rect.Size) = (Vector2.Zero, new Vector2(250, 100));

        var tiles = picture.Tiles(new Sprite(new Texture(200, 100)) { Border = new Vector4(50, 0, 50, 0) });

        Assert.Equal(
            [(new Rect(50, 0, 100, 100), 0.25f, 0.75f), (new Rect(150, 0, 50, 100), 0.75f, 0.5f)],
            tiles.Select(tile => (tile.Area, tile.UvStart.X, tile.UvEnd.X)));
    }

    [Theory]
    [InlineData(true, 3, "3/10", false)]
    [InlineData(true, 10, "10/10", true)]
    [InlineData(false, 3, "10", true)]
    public void A_number_pair_shows_a_shortfall_only_with_the_amount_held(bool showsHeld, int held, string text, bool enough)
    {
        var pair = new ImageNumbersPair { Image = new Picture(), Text = new Label(), ShowNumber0 = showsHeld };

        pair.Refresh(null, held, 10, Color.White, Color.Black, "/");

        Assert.Equal((text, enough), (pair.Text.Text, pair.Text.Color == Color.White));
    }

    [Fact]
    public void Unearned_stars_turn_grey_and_hang_on_an_arc()
    {
        var layout = Show(Loose(new RoundLayout { Radius = 100, AngleBetweenNeighbor = 30 }));
        SceneObject[] stars = [.. Enumerable.Range(0, 3).Select(_ => layout.Owner.Add(Loose(new Picture()).Owner))];
        var reveal = Canvas.Add(new ImagesRevealCertainNumber { Objects = stars, RevealType = ImagesRevealType.NormalGray });

        reveal.Number = 2;
        layout.Apply();

        Assert.Throws<ArgumentOutOfRangeException>(() => reveal.Number = 4);
        Assert.Equal([false, false, true], stars.Select(star => star.Require<Picture>().Gray));
        Assert.Equal([-50, 0, 50], stars.Select(star => MathF.Round(star.LocalPosition.X)));
        Assert.Equal(-100, stars[1].LocalPosition.Y);
    }

    [Fact]
    public void A_skill_is_cast_on_release_but_not_while_it_cools_down()
    {
        var skill = new SkillBtn
        {
            Button = Show(Part("Skill", new Button())),
            CoverImage = Loose(new Picture()),
            Text = Loose(new Label()),
        };
        var casts = 0;
        Canvas.Add(skill).OnSkillClicked = () => casts++;
        Rig.Step();

        skill.SetCoolDwon(3);
        Rig.Click("Skill");
        Rig.Advance(1.4);
        Assert.Equal((0, "2"), (casts, skill.Text.Text));
        Assert.Equal(0.5, skill.CoverImage.FillAmount, 0.02);

        Rig.Advance(2);
        Rig.Click("Skill");
        Assert.Equal(1, casts);
    }

    [Fact]
    public void A_changed_text_swells_and_a_picture_blinks_and_both_come_back()
    {
        var text = Canvas.Add(new ChangeEffectText { Text = Show(Loose(new Label())) });
        var blink = Canvas.Add(new ImageRandomChangeColor { Image = new(), EndColor = Color.Black, ColorChangeInterval = 0.5f, Rate = 1 });

        text.SetText("12");
        Rig.Advance(0.26);
        Assert.Equal((1.5f, Color.Black), (text.Text.Owner.LocalScale.X, blink.Image.Color));

        blink.Enabled = false;
        Rig.Advance(0.3);
        Assert.Equal((1f, Color.White), (text.Text.Owner.LocalScale.X, blink.Image.Color));
    }
}
