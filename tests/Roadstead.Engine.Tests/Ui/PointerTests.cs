/*
 * Checks which object hears each pointer event, in what order, and what Pointers reports about
 * touches and hits. The tests put objects with an Ear on the canvas or in the scene, play input
 * through the rig, and compare the shared list of what was heard. Input can also be queued on the
 * backend without running a frame, so that several events arrive in one. The rig's own refusals to
 * click are tested here as well.
 */
namespace Roadstead.Engine.Tests.Ui;

public class PointerTests : UiTest
{
    /// <summary>
    /// Two squares that do not touch, with their centres at (200, 200) and (600, 200), so a pointer
    /// at one centre is never over the other.
    /// </summary>
    private static readonly Rect Left = new(100, 100, 200, 200), Right = new(500, 100, 200, 200);

    /// <summary>
    /// Shared by the ears of a test, so it keeps the order of events across objects. xUnit makes a
    /// new instance for each case, so it starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_click_that_bubbles_to_the_nearest_target()
    {
        // The face takes the hit but listens to nothing, and the inner element listens but has no
        // box of its own. Press, release and click therefore climb from the face to the inner ear
        // and stop there, while entering is told to the outer one too.
        Canvas.Add(Solid("Outer", Left, new Ear(_heard))).Add(Element("Inner", new Rect(0, 0, 200, 200), new Ear(_heard)))
            .Add(Solid("Face", new Rect(0, 0, 200, 200)));

        // Queued without a frame, so that the press reaches the engine together with the release
        // below.
        Rig.Backend.Queue(new InputEvent(InputKind.PointerDown, Left.Center));
        Rig.ReleaseAt(Left.Center);

        Assert.Equal(["Inner enter", "Outer enter", "Inner select", "Inner down", "Inner up", "Inner click"], _heard);
        Assert.True(Pointers.WentDown);
        Assert.Equal(TouchPhase.Began, Pointers.Touches.Single().Phase);
        // The touch showed Began although the finger was already up. Its end is held back for this
        // frame, and the touch is gone in the one after.
        Rig.Step();
        Assert.Equal((false, TouchPhase.Ended), (Pointers.WentDown, Pointers.Touches.Single().Phase));
        Rig.Step();
        Assert.Empty(Pointers.Touches);
    }

    /// <summary>
    /// A bar separates frames and a comma separates events within one, so an empty stretch between
    /// bars is a frame without input. The expected text has one entry for each frame, including the
    /// extra ones that the test runs until no touch is left.
    /// </summary>
    public static TheoryData<string, string, string> OneFramesEvents => new()
    {
        // What each frame's events are ("down A, up A, move B"), and the touch that each frame then shows ("Began A", "-").
        { "a click and a move away", "down A, up A, move B", "Began A, Ended A, -" },
        { "a click, a move away and on", "down A, up A, move B | move C", "Began A, Ended A, -" },
        { "a release and a move away", "down A | up A, move B", "Began A, Ended A, -" },
        { "a drag in one frame", "down A, move B, up B", "Began A, Ended B, -" },
        { "a drag that goes on", "down A, move B | | | move C, up C", "Began A, Moved B, Still B, Ended C, -" },
    };

    /// <summary>
    /// Frames may be slow enough for a press, its release and the next move to arrive together. The click still acts, and the
    /// touches show the pointer where it was held, as they would over faster frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneFramesEvents))]
    public void A_touch_shows_only_where_the_pointer_was_held_however_many_events_a_frame_brings(
        string story, string frames, string touches)
    {
        Canvas.Add(Solid("A", Left, new Ear(_heard)));
        var places = new Dictionary<string, Vector2> { ["A"] = Left.Center, ["B"] = Right.Center, ["C"] = Right.Max };
        List<string> seen = [];
        var played = frames.Split('|');
        // The two empty frames at the end give a touch that began in the last played frame time to
        // show its end and then vanish.
        foreach (var frame in played.Concat(["", ""]))
        {
            foreach (var input in frame.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var (kind, at) = (input.Split(' ')[0], places[input.Split(' ')[1]]);
                Rig.Backend.Queue(new InputEvent(
                    kind switch { "down" => InputKind.PointerDown, "up" => InputKind.PointerUp, _ => InputKind.PointerMove }, at));
            }

            Rig.Step();
            // Single throws if the touch stands anywhere but exactly on A, B or C, so a position
            // in between fails the test too.
            seen.Add(Pointers.Touches is [var touch]
                ? $"{touch.Phase} {places.Single(place => place.Value == touch.Position).Key}"
                : "-");
            // Stops at the first frame without a touch once the played frames are over, so the
            // expected text ends in one dash however many spare frames remain.
            if (seen is [.., "-"] && seen.Count >= played.Length)
                break;
        }

        Assert.True(string.Join(", ", seen) == touches, $"{story}: {string.Join(", ", seen)}");
        Assert.Equal(frames.Contains("up A"), _heard.Contains("A click"));
    }

    [Fact]
    public void A_drag_stays_with_the_pressed_object_and_drops_on_another()
    {
        Canvas.Add(Solid("A", Left, new Ear(_heard)));
        Canvas.Add(Solid("B", Right, new Ear(_heard)));
        Rig.PressAt(Left.Center);
        // Drops the enter, select and down of the press, so that the list below holds only what
        // the drag causes.
        _heard.Clear();

        Rig.MovePointer(Right.Center);
        Rig.ReleaseAt(Right.Center);

        Assert.Equal(["A exit", "B enter", "A begin", "A drag", "A up", "B drop", "A end"], _heard);
    }

    /// <summary>
    /// The two distances lie on either side of the length at which a press becomes a drag. Even 40
    /// ends well inside the square, whose edge is 100 from its centre, so the release still counts
    /// as a click and the event has to tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(40, true)]
    public void A_click_still_arrives_after_a_drag_and_says_so(float distance, bool dragging)
    {
        var ear = new Ear(_heard);
        Canvas.Add(Solid("A", Left, ear));

        Rig.Drag("A", new Vector2(distance, 0));

        Assert.Equal((dragging, Left.Center), (ear.Click!.Dragging, ear.Click.PressPosition));
    }

    [Fact]
    public void Sort_order_clipping_and_faders_decide_what_is_hit()
    {
        // The row is 600 wide in a list of 200, so it reaches under the right square but is
        // clipped there. The cover is added later and so lies over the row.
        var list = Canvas.Add(Element("List", Left, new Clipper()));
        var row = list.Add(Solid("Row", new Rect(0, 0, 600, 200)));
        var cover = Canvas.Add(Solid("Cover", Left, new Fader()));
        Assert.Equal((cover, null), (Pointers.HitUi(Left.Center), Pointers.HitUi(Right.Center)));

        cover.Require<Fader>().BlocksPointer = false;
        Assert.Equal(row, Pointers.HitUi(Left.Center));

        cover.Require<Fader>().BlocksPointer = true;
        // A canvas of its own with a higher order lifts the row above the cover and also out of
        // the list's clipping, so it is now hit at both points.
        row.Add(new UiCanvas { SortOrder = 1 });
        Assert.Equal((row, row), (Pointers.HitUi(Left.Center), Pointers.HitUi(Right.Center)));
    }

    [Fact]
    public void Colliders_get_the_pointer_only_where_the_interface_leaves_it()
    {
        Stage.Add(new SceneObject("Camera") { new Camera() }.At(0, 0, -10));
        Stage.Add(new SceneObject("House") { new BoxCollider { Size = Vector3.One }, new Ear(_heard) });
        Rig.Click("House");
        Assert.Contains("House click", _heard);
        Assert.Equal((false, true), (Pointers.IsOverUi(), Pointers.IsOverObject()));

        Canvas.Add(Solid("Window", new Rect(0, 0, 1280, 720)));
        // The pointer does not move here: the window that came between it and the house is enough
        // to end the hover.
        Rig.Step(2);
        Assert.Equal(("House exit", true), (_heard[^1], Pointers.IsOverUi()));
        Assert.Contains("covered by 'Canvas/Window'", Assert.Throws<InvalidOperationException>(() => Rig.Click("House")).Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Marks_that_pass_their_gestures_leave_the_wheel_and_drags_to_the_scene_and_keep_only_the_click(bool passes)
    {
        Canvas.Require<UiCanvas>().PassesGestures = passes;
        Canvas.Add(Solid("Mark", Left, new Ear(_heard)));

        Rig.Click("Mark");
        // A mark that passes gestures still hears its click, yet the pointer counts as over
        // neither the interface nor an object.
        Assert.Equal((!passes, !passes, true), (Pointers.IsOverUi(), Pointers.IsOverObject(), _heard.Contains("Mark click")));
        _heard.Clear();
        Rig.ScrollAt(Left.Center, 1);
        Rig.PressAt(Left.Center);
        // A move of 40 is long enough to become a drag, which the mark hears about only if it
        // keeps its gestures.
        Rig.MovePointer(Left.Center + new Vector2(40, 0));
        Assert.Equal(passes, Pointers.PressPassesGestures());
        Rig.ReleaseAt(Left.Center);

        // Leaves out hover, select and the repeated drag events. With gestures passed on, the drag
        // also costs the mark its click, though it still hears the press and the release.
        var heard = string.Join(", ", _heard.Where(what => what.Split(' ')[1] is "wheel" or "down" or "begin" or "up" or "click"));
        Assert.Equal(passes ? "Mark down, Mark up" : "Mark wheel, Mark down, Mark begin, Mark up, Mark click", heard);
        // The answer belongs to a press in progress, so it is false again after the release in
        // both cases.
        Assert.False(Pointers.PressPassesGestures());
    }

    [Fact]
    public void Two_fingers_are_followed_apart()
    {
        Canvas.Add(Solid("B", Right, new Ear(_heard)));
        // The first finger rests where there is nothing to hit, so the second one's hover, press
        // and click cannot be mistaken for its own.
        Rig.PressAt(Left.Center);
        Rig.PressAt(Right.Center, touch: 1);
        Rig.MovePointer(Right.Center + Vector2.One, touch: 1);

        Assert.Equal([TouchPhase.Still, TouchPhase.Moved], Pointers.Touches.Select(touch => touch.Phase));
        Assert.Equal((false, true), (Pointers.IsOverUi(0), Pointers.IsOverUi(1)));

        Rig.ReleaseAt(Right.Center, touch: 1);
        Rig.Step();
        // A lifted finger no longer hovers over anything, so the exit follows the click.
        Assert.Equal(["B click", "B exit"], _heard[^2..]);
    }

    [Theory]
    [InlineData("Nothing", "There is no object 'Nothing'")]
    [InlineData("Window/Hidden", "'Canvas/Window/Hidden' is hidden")]
    [InlineData("Canvas/Under", "is covered by 'Canvas/Window'")]
    [InlineData("Away", "off the screen")]
    public void The_driver_says_why_it_cannot_click(string path, string reason)
    {
        // Each object fails for a reason of its own: one lies under a window of the same size, one
        // is inactive, and one spans x from -900 to -700, left of the screen.
        Canvas.Add(Solid("Under", Left));
        Canvas.Add(Solid("Window", Left)).Add(Solid("Hidden", Left).Inactive());
        Canvas.Add(Solid("Away", Left with { X = -900 }));

        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => Rig.Click(path)).Message);
    }

    /// <summary>
    /// Takes every kind of pointer event and notes it as the owner's name and a word, such as "A
    /// click". Tests compare these texts exactly or split them at the space, so object names here
    /// must be single words.
    /// </summary>
    private sealed class Ear(List<string> heard)
        : Component, IPressTarget, IClickTarget, IHoverTarget, IDragTarget, IDropTarget, ISelectTarget, IWheelTarget
    {
        public PointerEvent? Click { get; private set; }

        public void OnPointerClick(PointerEvent pointer)
        {
            // Keeps a copy, so that the test sees the event as it was at the click even if the
            // instance changes later.
            Click = pointer with { };
            Hear("click");
        }

        public void OnPointerDown(PointerEvent pointer) => Hear("down");

        public void OnPointerUp(PointerEvent pointer) => Hear("up");

        public void OnPointerEnter(PointerEvent pointer) => Hear("enter");

        public void OnPointerExit(PointerEvent pointer) => Hear("exit");

        public void OnBeginDrag(PointerEvent pointer) => Hear("begin");

        public void OnDrag(PointerEvent pointer) => Hear("drag");

        public void OnEndDrag(PointerEvent pointer) => Hear("end");

        public void OnDrop(PointerEvent pointer) => Hear("drop");

        public void OnSelect(PointerEvent pointer) => Hear("select");

        public void OnWheel(PointerEvent pointer) => Hear("wheel");

        private void Hear(string what) => heard.Add($"{Owner.Name} {what}");
    }
}
