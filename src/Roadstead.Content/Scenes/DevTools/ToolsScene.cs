/*
 * Builds the tools scene: two downward-looking cameras, a hexagon grid, a channel splitter and a
 * panel that controls them. Build creates the tools first, then hands them to Panel, which binds
 * their methods to buttons and the cameras' active state to tabs. Opening the scene also closes
 * the game's windows through CityWindowCloser.
 */
using Roadstead.Client.DevTools;
using Roadstead.Client.Ui;
using Roadstead.Content.Models;

namespace Roadstead.Content.Scenes;

/// <summary>The authors' workbench, reached from the debug menu: two capture cameras, the hexagon grid and the channel splitter.</summary>
public static class ToolsScene
{
    public const string Name = "ToolsScene";

    private const float PanelWidth = 256;

    /// <summary>Half the height of a view that holds the whole grid.</summary>
    private const float GridReach = 19;

    public static SceneObject[] Build()
    {
        var grid = new HexGenController { HexCellClone = Cell() };
        // The splitter starts with a generated picture, so it has something to split without any
        // file being chosen. Its path is a folder under the data folder.
        var splitter = new SplitRgba { Texture = SamplePicture(), Path = App.DataFolder + "/Channels/" };
        var portrait = CameraAbove("ScreenCamera", new CaptureScreen(), new Camera { FieldOfView = 50 });
        var map = CameraAbove("MiniMapCamera", new DrawMapFromCamera(), new Camera { Orthographic = true, OrthographicSize = GridReach });
        return
        [
            portrait,
            map.Inactive(),
            new SceneObject("HexGrid") { grid },
            new SceneObject("Tools") { splitter, new CityWindowCloser() },
            Panel(grid, splitter, portrait, map),
        ];
    }

    private static SceneObject CameraAbove(string name, CaptureTool tool, Camera camera)
    {
        camera.Background = Theme.Ink;
        // The camera hangs 40 units above the origin, and the pitch of 90 degrees turns it
        // straight down onto the grid.
        var holder = new SceneObject(name) { camera, tool }.At(0, 40, 0);
        holder.LocalAngles = new Vector3(90, 0, 0);
        return holder;
    }

    /// <summary>Both tools draw their button in the same place, so only one camera is active at a time.</summary>
    private static SceneObject Panel(HexGenController grid, SplitRgba splitter, SceneObject portrait, SceneObject map)
    {
        var (portraitTab, mapTab) = (DevKit.Tab("ScreenTab", "Screen", isOn: true), DevKit.Tab("MiniMapTab", "Mini-map"));
        // The tab's new state is passed straight to SetActive, so each tab switches its own camera
        // on and off. That only one is on at a time rests on Kit.Tabs grouping the two tabs below.
        portraitTab.Changed.Bind(portrait.SetActive);
        mapTab.Changed.Bind(map.SetActive);
        var sheet = Kit.Sheet(
            Kit.Text("Tools", TextStyle.Title),
            DevKit.Section("Capture camera", Kit.Tabs(portraitTab, mapTab)),
            DevKit.Section("Hexagons",
                Command("LayOutGrid", "Lay out the grid", grid.InitAllGenCoord),
                Command("WriteFootprint", "Write footprint", grid.OutPutModelCoords)),
            DevKit.Section("Pictures", Command("SplitChannels", "Split channels", splitter.Apply)),
            Kit.Text("Results and file paths go to the log. F opens the debug menu.", TextStyle.Caption));
        return Kit.Canvas("ToolsCanvas", UiRoot.SortOrder - 1, sheet.Width(PanelWidth).Pinned(Pin.TopRight, Theme.Wide)).Owner;
    }

    private static Button Command(string name, string caption, Action action)
    {
        var button = DevKit.Button(name, caption);
        button.Clicked.Bind(action);
        return button;
    }

    private static HexCell Cell()
    {
        const float Radius = 0.95f;
        // Corners lie 60 degrees apart, starting at +z: corner 0 is (0, 0, 0.95) and corner 1
        // about (0.82, 0, 0.48). The hexagon therefore points along z and is about 1.65 wide along
        // x, just inside the collider's 1.7.
        var corners = Enumerable.Range(0, 6).Select(i => new Vector3(float.SinPi(i / 3f), 0, float.CosPi(i / 3f)) * Radius);
        // The cell comes first because its label and pointer responser must be the very components
        // placed on the object below. It is added last, and Add returns it as the template for the
        // grid.
        var cell = new HexCell { PointerResponser = new PointerResponser(), Coord = new WorldText { Size = 0.36f } };
        var label = new SceneObject("Coord") { cell.Coord }.At(0, 0.05f, 0);
        label.LocalAngles = new Vector3(90, 0, 0);
        return new SceneObject("Hex")
        {
            new MeshRenderer
            {
                Mesh = new ModelBuilder().Face(Color.White, Axis.Up, [.. corners]).ToMesh(),
                SharedMaterial = new Material(Shader.Flat),
                CastsShadow = false,
            },
            new BoxCollider { Size = new Vector3(1.7f, 0.1f, 1.5f) },
            cell.PointerResponser,
            label,
        }.Add(cell);
    }

    /// <summary>A different ramp in each channel.</summary>
    private static Texture SamplePicture()
    {
        const int Side = 64;
        var picture = new Texture(Side, Side) { Name = "ramps" };
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            // Dividing by 63 rather than 64 lets both ramps reach exactly 1. Pixel 63 gives across
            // 1 and down 0; pixel 64 starts the next row with across 0 and down 1/63.
            var (across, down) = (i % Side / (Side - 1f), i / Side / (Side - 1f));
            picture.Pixels[i] = new Color(across, down, 1 - across, 1 - down).Packed;
        }

        return picture;
    }

    /// <summary>Windows and the HUD outlive the city's scene, and would cover the tools.</summary>
    private sealed class CityWindowCloser : Component
    {
        /// <summary>
        /// Without a window manager, the null check makes this do nothing.
        /// </summary>
        protected override void OnStart() => GameWindowManager.Instance?.CloseAll();
    }
}
