/*
 * Checks the scene helpers: conversions between world, screen and canvas positions, cloning,
 * messages by registered name, turning sprites into pictures, behaviours that follow a target, and
 * the frame rate overlay. Most of the position tests start from `Canvas`, whose size fixes the
 * expected numbers. Objects go into `Stage` directly, and a frame is stepped where a behaviour has
 * to react; the plain helper calls show their result at once.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Foundation;

public sealed class SceneHelperTests : FoundationTest
{
    [Fact]
    public void A_world_point_in_the_corner_of_the_screen_is_in_the_corner_of_the_canvas()
    {
        Canvas();
        var camera = Stage.Create("Camera").Add<Camera>();

        var onCanvas = Utility.GetCanvasPositionFromWorldPosition(camera.ScreenRay(Vector2.Zero).At(10), camera);

        // Canvas coordinates start in the centre, so the zero corner of the screen lies half a
        // canvas away, at -640 and -360.
        AssertNear(new(-640, -360, 0), new(onCanvas, 0));
    }

    [Fact]
    public void Canvas_positions_ignore_scale_and_screen_conversions_respect_it()
    {
        var canvas = Canvas();
        var panel = canvas.Add(new SceneObject("Panel") { LocalScale = new(2) }.At(100, 0, 0));
        var icon = panel.Add(new SceneObject("Icon").At(10, 20, 0));

        // Local offsets are added without the panel's scale of 2: 100 + 10 and 0 + 20.
        AssertNear(new(110, 20, 0), Utility.GetCanvasPosition(icon));
        AssertNear(Vector3.Zero, Utility.GetCanvasPosition(canvas));
        // Here the scale counts: the icon lies at 100 + 2 × 10 = 120 and 2 × 20 = 40 canvas units,
        // and at 1.5 pixels per unit from the centre that is 960 + 180 and 540 + 60.
        AssertNear(new(1140, 600, 0), Utility.GetCanvasUiScreenPos(canvas, icon));
        AssertNear(Vector3.Zero, Utility.GetLocalPosFromScreenPos(canvas, icon, new(1140, 600, 0)));
        Assert.Null(Utility.GetRelatedPosition(panel, icon));
    }

    [Fact]
    public void A_clone_is_placed_plainly_and_hands_back_the_twin_of_the_component_asked_for()
    {
        var template = new SceneObject("Cell") { LocalScale = new(3) }.At(1, 2, 3);
        template.Add(new Rotate { Speed = 1 });
        // Two components of one type make the choice visible: speed 2 on the clone shows that the
        // match goes by position among them, not by type alone.
        var second = template.Add(new Rotate { Speed = 2 });
        var parent = Stage.Add(new SceneObject("List") { new SceneObject("Old") });

        // The clone goes ahead of `Old` and takes neither the position nor the scale of the
        // template.
        var clone = Utility.AddChildAsFirstSibling(second, parent);

        Assert.Equal(
            (2, 0, Vector3.Zero, Vector3.One),
            (clone.Speed, clone.Owner.SiblingIndex, clone.Owner.LocalPosition, clone.Owner.LocalScale));
        Utility.DestroyAllChildren(parent);
        // The template is not a child of the list, so clearing the list leaves it alive.
        Assert.Equal((0, false, true), (parent.Children.Count, clone.IsAlive(), template.IsAlive()));
    }

    [Fact]
    public void A_message_wakes_the_registered_object_and_an_unknown_name_is_ignored()
    {
        // The object starts inactive and must be switched on before the message can reach it. The
        // null entry in the registered list must be tolerated as well.
        var sleeper = new SceneObject("Sleeper") { new DestroySelfGameObject() }.Inactive();
        Stage.Add(new SceneObject("Root") { sleeper, new RegisterGameObjectWithName { GameObjects = [null, sleeper] } });

        Utility.SendMessage(RegisterGameObjectWithName.Get, "Nobody", "DestroySelf");
        Utility.SendMessage(RegisterGameObjectWithName.Get, "Sleeper", "DestroySelf");

        Assert.False(sleeper.IsAlive());
    }

    [Fact]
    public void Sprites_become_pictures_farthest_first_and_in_order_on_ties()
    {
        // Order goes by falling z, so `far` at 5 comes first; a and b tie at 0 and keep their
        // order as children.
        var root = new SceneObject("Root") { Sprite("a", 0), Sprite("far", 5), Sprite("b", 0) };

        Assert.Equal(["far", "a", "b"], Utility.TransferSpritesToImages(root, Canvas()).Children.Select(child => child.Name));

        static SceneObject Sprite(string name, float z) =>
            new SceneObject(name) { new SpriteRenderer { Sprite = new Sprite(new Texture(1, 1)) } }.At(0, 0, z);
    }

    [Fact]
    public void Behaviours_follow_their_target()
    {
        var target = Stage.Create("Target");
        var camera = target.Add<Camera>();
        // The parent's scale of 4 tells world scale from local scale: a local 2 on Y would show up
        // as 8.
        var scaled = Stage.Add(new SceneObject("Parent") { LocalScale = new(4) }).Add(new SceneObject("Scaled"));
        var (facing, follower, hidden) = (Stage.Create("Facing"), Stage.Create("Follower").At(0, 1, 0), Stage.Create("Hidden"));
        facing.Add(new FaceToCamera { Cam = camera });
        follower.Add<Follower>().SetTarget(target);
        // With the target at 5 in the range 0 to 10, half of the range 0 to 4 gives a world scale
        // of 2 on Y, while X and Z keep the 4.
        target.Add(new ChangeTransformAccordingToTarget
        {
            FollowInfo = { Transform = target, Range = new(0, 10) },
            ChangeInfo = { Transform = scaled, TransformEnum = TransformEnum.Scale, AxisEnum = AxisEnum.Y, Range = new(0, 4) },
        });
        // The object is switched off while the comparison holds: it is active at x = 0 and hidden
        // at x = 5.
        target.Add(new ActiveAccordingToTarget
        {
            TargetTransform = target,
            CompareInfoCollections = [new() { ActionGameObject = hidden, CompareInfos = [new(AxisEnum.X, IsLargeThan: true, 3)] }],
        });
        // A first frame with the target at the origin shows the object still active, before the
        // move that flips the condition.
        Rig.Step();
        Assert.True(hidden.IsActive);

        target.At(5, 0, 0);
        Rig.Step();

        AssertNear(Axis.Right, facing.Forward);
        AssertNear(new(5, 1, 0), follower.Position);
        AssertNear(new(4, 2, 4), scaled.WorldScale);
        Assert.False(hidden.IsActive);
    }

    [Fact]
    public void The_overlay_shows_the_measured_frame_rate()
    {
        FPS.Instance.ToggleFps();

        // Frames of 0.04 seconds make 1 / 0.04 = 25 per second.
        Rig.Advance(3, frameSeconds: 0.04);

        Assert.Contains("fps: 25.00", Overlay.Texts);
    }

    private SceneObject Canvas()
    {
        // One canvas unit is 1.5 pixels at this size, as the canvas measures 1280 by 720 units;
        // the expected positions depend on it.
        Rig.Backend.Size = (1920, 1080);
        return Stage.Add(new SceneObject("Canvas") { new UiCanvas(), new CanvasInfo() });
    }
}
