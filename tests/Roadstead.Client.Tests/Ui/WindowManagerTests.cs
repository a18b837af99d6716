using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Ui;

public sealed class WindowManagerTests : UiFixture
{
    private const UiEnum A = UiEnum.BackPackView, B = UiEnum.SettingView, C = UiEnum.ChapterTaskView;

    private readonly GameWindowManager _windows;

    public WindowManagerTests()
    {
        foreach (var name in new[] { A, B, C, UiEnum.HomeMainView, UiEnum.ForceGuideView })
            Rig.Catalog.AddTemplate(name.ToString(), () => Part("Template", new Model()).Owner.Add(new View()).Owner);

        Rig.Catalog.Add(WinManager.AnimatorPath, () => new AnimationGraph("Still").Int(WinManager.AnimatorParameter).State("Open"));
        _windows = Canvas.Add(new GameWindowManager
        {
            SinglePVEUI = Layer(),
            GameGui = Layer(),
            Window = Layer(),
            Overlay = Layer(),
            Popup = Layer(),
            Guide = Layer(),
            Tip = Layer(),
            Error = Layer(),
        });
        _windows.MaskLayer = _windows.Window.Add(new SceneObject("Mask") { UiRect.Stretched(), new Picture() }.Inactive());

        SceneObject Layer() => Canvas.Add(new SceneObject("Layer") { UiRect.Stretched() });
    }

    [Fact]
    public void Only_the_top_window_is_shown_and_reopening_a_covered_one_brings_it_above_the_mask()
    {
        var (a, b, c) = (Open(A, 1), Open(B), Open(C));
        Assert.Equal([false, false, true], new[] { a, b, c }.Select(window => window.IsActive));
        Assert.Equal(2, _windows.MaskLayer.SiblingIndex);

        _windows.SetMaskLayerActive(true);
        Assert.Same(a, Open(A, 2));
        Assert.Equal(["Init", "Refresh 1", "Refresh 2"], a.Require<View>().Calls);
        Assert.False(c.IsActive);
        Assert.True(Rig.CanReach(a.Name));

        a.Require<View>().Close();
        Assert.True(c.IsActive && !a.IsAlive());
        _windows.CloseAll();
        Assert.False(_windows.MaskLayer.IsActive || b.IsAlive() || c.IsAlive());
    }

    [Fact]
    public void A_template_that_does_not_load_is_reported_and_leaves_no_mask()
    {
        _windows.Open(UiEnum.PaymentView);
        Assert.True(_windows.MaskLayer.IsActive);

        Rig.Step(3);

        Assert.False(_windows.MaskLayer.IsActive);
        Assert.True(Rig.HasLogged("PaymentView cannot open"));
    }

    [Theory]
    [InlineData(WindowLayer.GameGui, false)]
    [InlineData(WindowLayer.Window, false)]
    [InlineData(WindowLayer.Popup, false)]
    [InlineData(WindowLayer.Guide, true)]
    public void Closing_everything_also_reaches_a_window_whose_template_is_still_loading(WindowLayer layer, bool survives)
    {
        _windows.Open(A, null, layer);
        _windows.CloseAll();
        Rig.Step(3);

        Assert.Equal((survives, false), (_windows.CheckOpenWindow(A), _windows.MaskLayer.IsActive));
    }

    [Theory]
    [InlineData(WindowLayer.SinglePVEUI, 1)]
    [InlineData(WindowLayer.GameGui, 1)]
    [InlineData(WindowLayer.Window, 1)]
    [InlineData(WindowLayer.Popup, 2)]
    [InlineData(WindowLayer.Tip, 2)]
    public void Two_opens_during_one_load_share_an_instance_on_the_layers_that_reuse(WindowLayer layer, int instances)
    {
        _windows.Open(A, null, layer);
        Open(A, null, layer);

        Assert.Equal(instances, Stage.FindAll<View>(includeInactive: true).Count);
    }

    [Fact]
    public void The_hud_is_only_hidden_by_closing_and_fills_the_canvas_after_a_resize()
    {
        var hud = Open(UiEnum.HomeMainView, null, WindowLayer.GameGui);
        _windows.CloseWindow(UiEnum.HomeMainView);
        Assert.False(_windows.CheckOpenWindow(UiEnum.HomeMainView));

        Assert.Same(hud, Open(UiEnum.HomeMainView, null, WindowLayer.GameGui));
        Rig.Backend.Size = (2000, 720);
        Rig.Step();

        Assert.True(_windows.CheckOpenWindow(UiEnum.HomeMainView));
        Assert.Equal(new Vector2(2000, 720), hud.Rect.Size);
    }

    [Fact]
    public void Closing_all_spares_the_guide_and_a_closed_guide_is_not_found()
    {
        var (hud, popup) = (Open(UiEnum.HomeMainView, null, WindowLayer.GameGui), Open(A, null, WindowLayer.Popup));
        var guide = Open(UiEnum.ForceGuideView, null, WindowLayer.Guide);

        _windows.CloseAll();
        Assert.Equal((true, false, false, true), (hud.IsAlive(), hud.IsActive, popup.IsAlive(), guide.IsActive));

        _windows.CloseWindow(UiEnum.ForceGuideView);
        Assert.Null(_windows.GetWindowByName(guide.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_call_may_open_a_window_and_close_another(bool preloaded)
    {
        if (preloaded)
        {
            _windows.PreLoadList.Add(B.ToString());
            _windows.StartPreLoadFile();
        }

        var a = Open(A);
        _windows.Open(B);
        Assert.Equal(preloaded, _windows.CheckOpenWindow(B));
        a.Require<View>().Close(WindowAni.CloseAniNone);
        Rig.Step(3);

        Assert.Equal(["Mask", B.ToString()], _windows.Window.Where(child => child.IsActive).Select(child => child.Name));
    }

    [Fact]
    public void Closing_down_to_a_window_uncovers_it_or_takes_the_mask_away()
    {
        var (a, _, _) = (Open(A), Open(B), Open(C));

        _windows.CloseUntil(A, isScreen: true);
        Assert.True(a.IsActive && _windows.GetCurrentScreen() == a);

        _windows.CloseUntil(B, isScreen: true);
        Assert.False(_windows.MaskLayer.IsActive);
    }

    [Fact]
    public void A_covered_window_that_is_closed_with_an_animation_does_not_come_back()
    {
        var (a, b) = (Open(A), Open(B));

        _windows.Close(a, WindowAni.DefaultClose);
        _windows.Close(b, WindowAni.CloseAniNone);

        Assert.Null(_windows.GetCurrentScreen());
    }

    [Fact]
    public void Changes_in_one_frame_give_one_refresh_and_none_while_inactive()
    {
        var view = Open(A, 1).Require<View>();
        Assert.Equal(["Init", "Refresh 1"], view.Calls);

        view.Open(2);
        view.Open(3);
        view.Open(4);
        Rig.Step();
        view.Open(5);
        view.Owner.SetActive(false);
        Rig.Step();
        Assert.Equal(["Init", "Refresh 1", "Refresh 4"], view.Calls);

        view.Owner.SetActive(true);
        Rig.Step();
        Assert.Equal(["Init", "Refresh 1", "Refresh 4", "Refresh 5"], view.Calls);
    }

    [Fact]
    public void A_refresh_that_announces_a_change_or_throws_neither_loops_nor_freezes_the_view()
    {
        var view = Open(A, 1).Require<View>();
        view.InRefresh = () =>
        {
            view.ModelView.SafePostDataChangeEvent();
            throw new InvalidOperationException();
        };
        view.Open(2);
        Rig.Step(2);
        Assert.Single(Rig.TakeExceptions());

        view.InRefresh = null;
        view.Open(3);
        Rig.Step();
        Assert.Equal(["Init", "Refresh 1", "Refresh 2", "Refresh 3"], view.Calls);
    }

    [Fact]
    public void A_view_without_a_model_view_warns_and_a_rebound_one_leaves_the_old()
    {
        var view = Stage.Add(new SceneObject("Lonely") { new Utility() }).Add(new View());
        Assert.True(Rig.HasLogged("Missing Model MoldView on the GameObject Lonely"));

        var (old, current) = (new Model(), new Model());
        view.SetModelView(old);
        view.SetModelView(current);
        old.SetData(1);
        Rig.Step();
        Assert.Empty(view.Calls);

        current.SetData(2);
        Rig.Step();
        Assert.Equal(["Init", "Refresh 2"], view.Calls);
    }

    [Fact]
    public void A_showable_view_covers_the_one_before_it_and_its_close_button_uncovers_that()
    {
        var stack = Canvas.Add(new UiStackController());
        var lower = Show(Part("Lower", new Showable<Model> { UiStackController = stack }).Owner.Add(new Model()));
        var close = Part("Upper", new Button());
        close.Owner.Add(new WindowModelViewBase());
        Show(close.Owner.Add(new Showable<WindowModelViewBase> { UiStackController = stack, CloseButton = close }));

        Showable<Model>.Show();
        Showable<WindowModelViewBase>.Show();
        Assert.False(lower.Owner.IsActive);

        Rig.Click("Upper");
        Assert.Equal((true, false), (lower.Owner.IsActive, close.Owner.IsActive));
        Showable<Model>.HideAll();
        Assert.False(lower.Owner.IsActive);
    }

    private SceneObject Open(UiEnum window, object? data = null, WindowLayer layer = WindowLayer.Window)
    {
        _windows.Open(window, data, layer);
        Rig.Step(3);
        return Rig.Find(window.ToString());
    }

    private sealed class Model : WindowModelViewBase
    {
        public object? Data { get; private set; }

        public override void SetData(object? param)
        {
            Data = param;
            SafePostDataChangeEvent();
        }
    }

    private sealed class View : Window<Model>
    {
        public List<string> Calls { get; } = [];

        public Action? InRefresh { get; set; }

        public override void Refresh(object? dataChangedInfos)
        {
            Calls.Add($"Refresh {ModelView.Data}");
            InRefresh?.Invoke();
        }

        protected override void Init() => Calls.Add("Init");
    }

    private sealed class Showable<T> : ShowableViewSingletonBase<T>
        where T : ModelViewBase
    {
        public override void Refresh(object? dataChangedInfos)
        {
        }
    }
}
