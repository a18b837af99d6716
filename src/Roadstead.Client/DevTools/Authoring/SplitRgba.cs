using Roadstead.Client.Foundation;

namespace Roadstead.Client.DevTools;

/// <summary>Writes one PNG for each colour channel of a picture.</summary>
public sealed class SplitRgba : Component
{
    public Texture Texture = null!;

    /// <summary>Put before each file's name as it stands, so a folder ends in a slash.</summary>
    public string Path = "";

    public void Apply()
    {
        foreach (var channel in "rgba")
            GeneratePng(channel);
    }

    /// <param name="rgba">One of r, g, b and a.</param>
    public void GeneratePng(char rgba)
    {
        Func<Color, Color> isolate = rgba switch
        {
            'r' => pixel => new Color(pixel.R, 0, 0),
            'g' => pixel => new Color(0, pixel.G, 0),
            'b' => pixel => new Color(0, 0, pixel.B),
            'a' => pixel => new Color(0, 0, 0, pixel.A),
            _ => throw new ArgumentOutOfRangeException(nameof(rgba), rgba, "A channel is r, g, b or a."),
        };

        var picture = new Texture(Texture.Width, Texture.Height);
        for (var i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = isolate(Color.FromPacked(Texture.Pixels[i])).Packed;

        var path = $"{Path}{Texture.Name}_{rgba}.png";
        EngineLog.Message(path);
        Utility.WriteAllBytes(path, picture.EncodePng());
    }
}
