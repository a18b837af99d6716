using System.Buffers.Binary;

namespace Roadstead.Testing;

/// <summary>A private X server. It has no window manager, so a window of its size covers it exactly.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // Fields of the header that the server writes before its screen's pixels.
    private const int HeaderSizeAt = 0;
    private const int BytesPerRowAt = 48;
    private const int PaletteSizeAt = 76;
    private const int BytesPerPaletteEntry = 12;

    private readonly TemporaryFolder _folder = new();
    private readonly RunningProgram _server;
    private readonly (int Width, int Height) _size;

    public VirtualDisplay(int width = 1280, int height = 720, params string[] options)
    {
        _size = (width, height);
        // The server picks a free display number, and prints it once it takes connections.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nocursor", "-noreset"];
        _server = new RunningProgram(display: null, "sh", ["-c", "exec Xvfb \"$@\" 2>/dev/null", "sh", .. arguments, .. options]);
        Name = ":" + _server.WaitForLine("");
    }

    public string Name { get; }

    /// <summary>Runs an xdotool command line, whose words are parted by spaces.</summary>
    public void Do(string command)
    {
        using var tool = new RunningProgram(Name, "xdotool", command.Split(' '));
        tool.WaitForSuccess();
    }

    /// <param name="point">In pixels from the bottom-left corner.</param>
    public void MoveMouse(Vector2 point) => Do($"mousemove {(int)point.X} {_size.Height - (int)point.Y}");

    /// <summary>Reads the screen, and saves it under any given name in <see cref="EngineRig.ScreensFolder"/>.</summary>
    public Texture Screenshot(string? name = null)
    {
        var file = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        var (pixels, stride) = (Field(HeaderSizeAt) + Field(PaletteSizeAt) * BytesPerPaletteEntry, Field(BytesPerRowAt));
        var picture = new Texture(_size.Width, _size.Height);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
                picture[x, y] = Color.Hex(BitConverter.ToUInt32(file, pixels + y * stride + x * sizeof(uint)));
        }

        if (name is not null)
            EngineRig.SaveScreenshot(picture, name);
        return picture;

        int Field(int offset) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        _server.Terminate();
        _server.Dispose();
        _folder.Dispose();
    }
}
