/*
 * Builds the sample town and its controls on the stage, and turns what happens to them into log
 * lines. Show sets up the world first and the interface second. Button, field and pads then log
 * from their own event handlers, while the camera's Reporter logs window sizes, readiness and the
 * end. A test outside the process steers by those lines and by the public areas, spots and colour,
 * so wording and positions here must change together with the tests that read them.
 */
using Roadstead.Content.Models;

namespace Roadstead.Window.Tests;

/// <summary>A small town under a caption and a few controls, which reports to the log what is done to it.</summary>
internal static class SampleScene
{
    public const string Ready = "ready";
    public const string Quit = "quit";

    // On the 1280 by 720 canvas, from its bottom-left corner.
    public static readonly Rect LatinArea = new(24, 648, 240, 48);
    public static readonly Rect ChineseArea = new(24, 592, 240, 48);
    public static readonly Rect ButtonArea = new(24, 24, 200, 56);
    public static readonly Rect FieldArea = new(24, 96, 200, 48);
    public static readonly Rect PadArea = new(1096, 24, 160, 160);

    /// <summary>Open grass in the sun, and grass in the tower's shadow.</summary>
    public static readonly Vector2 SunnySpot = new(640, 690), ShadySpot = new(1150, 425);

    public static readonly Color Ink = Color.Hex(0x1f2d3d);

    public static void Show()
    {
        ShowWorld();
        ShowInterface();
    }

    private static void ShowWorld()
    {
        var camera = new SceneObject("Camera") { new Camera(), new Reporter() }.At(-20, 30, -20);
        Stage.Add(camera).LocalAngles = new Vector3(45, 45, 0);

        // The ground receives the tower's shadow but casts none itself.
        var ground = new MeshRenderer { Mesh = new ModelBuilder().Patch(200, 200, Paint.Grass).ToMesh(), CastsShadow = false };
        Stage.Add(new SceneObject("Ground") { ground });
        Stage.Add(new SceneObject("Town") { new MeshRenderer { Mesh = TitleTown.Build().Body } }.At(0, 0.7f, 0));
        Stage.Add(new SceneObject("Sign") { new WorldText { Text = "Town 小镇", Size = 1.2f, FacesCamera = true } }.At(-4, 7, 10));
        // The collider is 6 high around a centre at 3, so it spans heights 0 to 6, from the ground
        // up. The tower carries the same Pad behaviour as the interface, and its clicks log as
        // "Tower clicked".
        Stage.Add(new SceneObject("Tower")
        {
            new MeshRenderer { Mesh = new ModelBuilder().Box(3, 6, 3, Paint.Stone).ToMesh() },
            new BoxCollider { Center = new Vector3(0, 3, 0), Size = new Vector3(3, 6, 3) },
            new Pad(),
        }.At(15, 0, -7));
    }

    private static void ShowInterface()
    {
        var clicks = 0;
        var button = new Button();
        var counter = Caption("Clicks: 0");
        // The label and the log get the same string, since the assignment is itself the logged
        // value. The count lives in the captured local, so the first click gives "Clicks: 1".
        button.Clicked.Add(() => EngineLog.Message(counter.Text = $"Clicks: {++clicks}"));
        // The label made here also becomes the caption of the "Field" panel below, which is how
        // the field's text gets a place on the canvas.
        var field = new TextField { Label = Caption("") };
        field.Submitted.Add(text => EngineLog.Message($"Typed: {text}"));

        Stage.Add(new SceneObject("Canvas")
        {
            new UiCanvas(),
            Panel("Latin", LatinArea, Caption("Roadstead")),
            Panel("Chinese", ChineseArea, Caption("建造你的城市")),
            Panel("Counter", ButtonArea, counter, button),
            Panel("Field", FieldArea, field.Label, field),
            Panel("Pad", PadArea, Caption("Drag"), new Pad()),
        });
    }

    private static Label Caption(string text) => new() { Text = text, FontSize = 28, Align = Alignment.Center };

    private static SceneObject Panel(string name, Rect area, Label caption, Component? behaviour = null)
    {
        // Anchors and pivot at zero tie the panel to the canvas's bottom-left corner, so the
        // area's minimum and size can be used unchanged.
        var panel = new SceneObject(name)
        {
            new UiRect { AnchorMin = default, AnchorMax = default, Pivot = default, AnchoredPosition = area.Min, SizeDelta = area.Size },
            new Box { Color = Ink, Radius = 8, BlocksPointer = true },
            new SceneObject("Caption") { UiRect.Stretched(), caption },
        };
        if (behaviour is not null)
            panel.Add(behaviour);
        return panel;
    }

    private sealed class Pad : Component, IDragTarget, IWheelTarget, IClickTarget
    {
        public void OnPointerClick(PointerEvent pointer) => EngineLog.Message($"{Owner.Name} clicked");

        /// <summary>
        /// Measures from press to release with y growing upwards, so a drag that ends 60 left and
        /// 40 higher logs "Dragged -60 right and 40 up". The invariant format keeps the line the
        /// same under each culture.
        /// </summary>
        public void OnEndDrag(PointerEvent pointer) => EngineLog.Message(FormattableString.Invariant(
            $"Dragged {pointer.Position.X - pointer.PressPosition.X:F0} right and {pointer.Position.Y - pointer.PressPosition.Y:F0} up"));

        public void OnWheel(PointerEvent pointer) => EngineLog.Message(pointer.Wheel > 0 ? "Wheel away" : "Wheel back");
    }

    private sealed class Reporter : Component
    {
        /// <summary>By this frame the window is mapped and has shown a picture.</summary>
        private const int ReadyFrame = 5;

        /// <summary>
        /// Starts at zero, so the first update with a real size logs it too, not just later
        /// resizes.
        /// </summary>
        private Vector2 _size;

        protected override void OnUpdate()
        {
            if (_size != Display.Size)
                EngineLog.Message($"Size {Display.Width}x{Display.Height}");
            _size = Display.Size;

            if (Clock.Frame == ReadyFrame)
                EngineLog.Message(Ready);
        }

        protected override void OnQuit() => EngineLog.Message(Quit);
    }
}
