using Silk.NET.OpenGL;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>How much the picture may cost.</summary>
/// <param name="Samples">Samples per pixel; with 1, edges are smoothed afterwards.</param>
/// <param name="ShadowSide">The side of the sun's depth map, in texels.</param>
/// <param name="ShadowTaps">The side of the square of lookups that softens a shadow's edge.</param>
/// <param name="FiltersShadows">
/// Whether each lookup blends the four texels round it. Where a texel of the map is about a pixel of the screen, the nearest
/// one does nearly as well for far less.
/// </param>
/// <param name="KeepsStillScenery">
/// Whether a picture of the still scenery is kept while the view holds, and put on the screen instead of drawing it again.
/// </param>
/// <param name="RunTriangles">
/// About how many of the visible scenery's triangles the driver is handed before it may start on them while it is handed more.
/// </param>
internal sealed record Quality(int Samples, int ShadowSide, int ShadowTaps, bool FiltersShadows, bool KeepsStillScenery, int RunTriangles)
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    public static Quality Hardware { get; } = new(Samples: 4, ShadowSide: 4096, ShadowTaps: 4, FiltersShadows: true, KeepsStillScenery: false, RunTriangles: int.MaxValue);

    public static Quality Software { get; } = new(Samples: 1, ShadowSide: 2048, ShadowTaps: 1, FiltersShadows: false, KeepsStillScenery: true, RunTriangles: 12_000);

    /// <summary>Whether the scenery is handed over in runs, each of which the driver may start on at once.</summary>
    public bool DrawsInRuns => RunTriangles < int.MaxValue;

    /// <summary>What suits the driver, unless ROADSTEAD_QUALITY says "high" or "low".</summary>
    public static Quality For(GL gl)
    {
        var driver = gl.GetStringS(StringName.Renderer);
        return Environment.GetEnvironmentVariable("ROADSTEAD_QUALITY") switch
        {
            "high" => Hardware,
            "low" => Software,
            _ => SoftwareRenderers.Any(name => driver.Contains(name, StringComparison.OrdinalIgnoreCase)) ? Software : Hardware,
        };
    }
}
