using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Ui;

public sealed class SceneInteractionTests : UiFixture
{
    private readonly Camera _camera;
    private readonly SceneObject _mill;
    private readonly List<string> _events = [];

    public SceneInteractionTests()
    {
        _camera = Stage.Add(new SceneObject("Camera").At(0, 0, -10)).Add(new Camera());
        _mill = Stage.Add(new SceneObject("Mill") { new BoxCollider { Size = new Vector3(2) }, new PointerResponser() });
        PointerResponser.PointerClickEvent += (_, _) => _events.Add("click");
        PointerResponser.PointerLongPressBeginEvent += _ => _events.Add("begin");
        PointerResponser.PointerLongPressEndEvent += _ => _events.Add("end");
        Rig.Catalog.AddTemplate("Bubble", () => new SceneObject("Bubble") { new UiRect() });
    }

    [Fact]
    public void Holding_a_collider_for_over_a_second_begins_one_long_press()
    {
        var point = Rig.PointOn("Mill");
        Rig.PressAt(point);
        Rig.Advance(0.9);
        Assert.True(PointerResponser.PressOnScene);
        Assert.Empty(_events);

        Rig.Advance(1);
        Rig.ReleaseAt(point);
        Assert.Equal(["begin", "end", "click"], _events);
        Assert.False(PointerResponser.PressOnScene);
    }

    [Fact]
    public void A_responder_that_is_disabled_while_held_forgets_the_press()
    {
        Rig.PressAt(Rig.PointOn("Mill"));
        _mill.SetActive(false);
        _mill.SetActive(true);
        Rig.Advance(2);

        Assert.Empty(_events);
        Assert.False(PointerResponser.PressOnScene);
    }

    [Fact]
    public void A_drag_is_no_click()
    {
        Rig.Drag("Mill", new Vector2(30, 0));

        Assert.Empty(_events);
    }

    [Fact]
    public void An_anchored_panel_tracks_its_object_through_pan_zoom_and_resize()
    {
        var manager = Canvas.Add(new SceneUIManager { SceneUITrans = Canvas });
        var param = new FollowParam
        {
            FollowCamera = _camera,
            Target = _mill,
            Offset = Axis.Up,
            uiViewName = "Bubble",
            UiOffset = new(10, 20),
        };
        var panel = SceneUIManager.AddFollowUI(param)!;
        Action[] moves =
        [
            () => _camera.Owner.Position += Axis.Right * 3,
            () => _camera.FieldOfView /= 2,
            () => Rig.Backend.Size = (2400, 900),
        ];

        foreach (var move in moves)
        {
            move();
            Rig.Step();
            var expected = _camera.WorldToScreen(Axis.Up).AsVector2() + param.UiOffset * Canvas.Require<UiCanvas>().Scale;
            Assert.Equal(0, Vector2.Distance(expected, panel.Position.AsVector2()), 0.1);
        }

        var last = panel.LocalPosition;
        _mill.At(5, 0, 0).Destroy();
        Rig.Step();
        Assert.Equal((last, true), (panel.LocalPosition, panel.IsActive));

        panel.Destroy();
        Rig.Step();
        Assert.Null(SceneUIManager.AddFollowUI(new FollowParam { uiViewName = "Unknown" }));
        Assert.Empty(manager.FollowMap);
    }

    [Fact]
    public void A_pooled_panel_follows_its_object_until_it_is_taken_away()
    {
        UiPool.Instantiate(_camera, AssetLibrary.Load<SceneObject>("Bubble")!, _mill, Axis.Right);
        Rig.Step();
        Assert.Equal(_camera.WorldToScreen(Axis.Right).X, Rig.Find("Canvas/Bubble").Position.X, 0.1);

        UiPool.DestroyUi(_mill);
        Rig.Step();
        Assert.False(Rig.IsShown("Bubble"));
    }
}
