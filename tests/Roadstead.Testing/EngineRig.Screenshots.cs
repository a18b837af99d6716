using Roadstead.Engine.Sdl;

namespace Roadstead.Testing;

// Pictures come from the real renderer, which needs no display and runs only when one is asked for.
public partial class EngineRig
{
    /// <summary>The repository's artifacts/screens, where people look for the pictures.</summary>
    public static string ScreensFolder => Repository.PathOf("artifacts/screens");

    /// <summary>What a window would show, after one frame in which no time passes.</summary>
    /// <param name="name">Also saves the picture under this name in <see cref="ScreensFolder"/>, or at this absolute path.</param>
    public Texture Screenshot(string? name = null)
    {
        RunFrame(TimeSpan.Zero);
        var picture = Offscreen.Screenshot(Host);
        if (name is not null)
            SaveScreenshot(picture, name);
        return picture;
    }

    public static void SaveScreenshot(Texture picture, string name)
    {
        var path = Path.Combine(ScreensFolder, name.EndsWith(".png", StringComparison.Ordinal) ? name : name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, picture.EncodePng());
    }
}
