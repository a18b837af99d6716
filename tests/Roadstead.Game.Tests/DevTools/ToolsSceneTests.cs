/*
 * Exercises the tools scene of a development build: the hex grid, the screen capture, the mini map
 * index and the channel splitter. xUnit creates the class anew for each test and each data row, so
 * the constructor starts a fresh game and enters the scene, and Dispose ends it. Tests work the
 * tools through clicks and then read the log or the files written. Render targets are drawn for
 * real, as the saved pictures are checked by pixel.
 */
using Roadstead.Client.DevTools;

namespace Roadstead.Game.Tests.DevTools;

public sealed class ToolsSceneTests : IDisposable
{
    private readonly GameRig _game = GameRig.InCity(new GameOptions { IsDevelopment = true, DrawsRenderTargets = true });

    public ToolsSceneTests() => GoTo("ToolsScene");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Clicked_cells_of_the_grid_make_a_footprint_and_the_city_can_be_entered_again()
    {
        _game.Click("LayOutGrid");
        Assert.Equal(441, Stage.FindAll<HexCell>().Count);
        // With r = 1 and q = 1, x is √3 × 1.5 = 2.598 and z is -1.5.
        Assert.Equal(new Vector3(2.5980762f, 0, -1.5f), _game.Find("Hex(1, 1)").Position);
        // Hex(0, 0) is clicked twice, which selects and deselects it, so two cells remain in the
        // footprint.
        foreach (var cell in (string[])["Hex(3, -2)", "Hex(0, 0)", "Hex(4, -2)", "Hex(0, 0)"])
            _game.Click(cell);
        _game.Click("WriteFootprint");
        var lines = _game.Logs.Select(entry => entry.Text);
        Assert.Equal(["Tile Count: 2", "3*-2|4*-2"], lines.SkipWhile(text => text != "Tile Count: 2").Take(2));
        _game.Screenshot("tools-scene");
        _game.AssertLegible();

        GoTo("CityScene");
        _game.WaitFor("HomeMainView");
    }

    [Fact]
    public void A_capture_saves_the_scene_and_leaves_the_camera_on_the_screen()
    {
        _game.Click("LayOutGrid");
        ClickCapture();
        var picture = Read(App.DataFolder + "/../SavedScreen.png");
        Assert.Equal((2048, 4096), (picture.Width, picture.Height));
        // A blue grid cell among the pixels shows that the scene was drawn, not just a blank
        // picture of the right size.
        Assert.Contains(HexCell.Blue.Packed, picture.Pixels);
        Assert.Equal("ScreenCamera", Camera.Main?.Owner.Name);
    }

    /// <summary>
    /// Ids sort as numbers, so 10 follows 3, and an existing id is replaced. A row with an
    /// unreadable id leaves the index untouched but still saves the picture. A scene id that is no
    /// number, or a name with a semicolon or a path, saves neither.
    /// </summary>
    [Theory]
    [InlineData("3", "Map", "10 2", "2 3 10", true)]
    [InlineData("2", "Map", "10 2", "2 10", true)]
    [InlineData("3", "Map", "x 2", "x 2", true)]
    [InlineData("three", "Map", "10 2", "10 2", false)]
    [InlineData("3", "a;b", "10 2", "10 2", false)]
    [InlineData("3", "../Map", "10 2", "10 2", false)]
    public void The_mini_map_index_is_sorted_and_never_lost(string sceneId, string name, string before, string after, bool isSaved)
    {
        var index = App.DataFolder + DrawMapFromCamera.FilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(index)!);
        File.WriteAllLines(index, before.Split(' ').Select(Old));
        _game.Click("MiniMapTab");
        var tool = Stage.Find<DrawMapFromCamera>()!;
        (tool.SceneId, tool.PictureName) = (sceneId, name);
        ClickCapture();

        var fresh = $"Id:{sceneId}CoordinateX:19CoordinateY:19PicName:{name};";
        Assert.Equal(after.Split(' ').Select(id => id == sceneId ? fresh : Old(id)), File.ReadAllLines(index));
        Assert.Equal(isSaved, File.Exists($"{App.DataFolder}{DrawMapFromCamera.PicturePath}{name}.png"));

        static string Old(string id) => $"Id:{id}CoordinateX:12.5CoordinateY:12.5PicName:Old;";
    }

    [Fact]
    public void Splitting_writes_one_picture_for_each_channel()
    {
        var splitter = Stage.Find<SplitRgba>()!;
        splitter.Texture = new Texture(1, 1) { Name = "p", Pixels = { [0] = 0x40302010 } };
        _game.Click("SplitChannels");
        // The lowest byte is red: 0x40302010 splits into 0x10, 0x20, 0x30 and alpha 0x40. Colour
        // pictures are opaque; the alpha picture is black and keeps its alpha.
        Assert.Equal([0xff000010, 0xff002000, 0xff300000, 0x40000000], "rgba".Select(c => Read($"{splitter.Path}p_{c}.png").Pixels[0]));
        Assert.Throws<ArgumentOutOfRangeException>(() => splitter.GeneratePng('x'));
    }

    private static Texture Read(string path) => Texture.Decode(File.ReadAllBytes(path));

    /// <summary>
    /// Expects the menu to be closed, since the first F opens it and the last closes it again.
    /// </summary>
    private void GoTo(string scene)
    {
        _game.Press(Key.F);
        _game.Click("Pages/Scenes");
        _game.Click($"DebugMenu/{scene}");
        _game.Press(Key.F);
        _game.Advance(0.3);
    }

    /// <summary>
    /// Clicks a screen position, not a named control, so moving the button breaks it. The extra
    /// frame lets the capture happen.
    /// </summary>
    private void ClickCapture()
    {
        _game.ClickAt(new Vector2(50, Display.Height - 350));
        _game.Step();
    }
}
