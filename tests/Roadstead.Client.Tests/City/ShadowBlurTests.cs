/*
 * Renders a concave shadow outline into a 100 by 100 picture and checks both the pixels and the
 * mesh behind them. It runs once with downsampling and blur rounds, and once with neither and the
 * corners reversed; the result must meet the same conditions.
 */
using Roadstead.Client.City;

namespace Roadstead.Client.Tests.City;

public class ShadowBlurTests
{
    /// <summary>An L along the left and the bottom edge, counter-clockwise from its inner corner.</summary>
    private static List<Vector2> Ell => [new(0.4f, 0.4f), new(0.4f, 1), new(0, 1), new(0, 0), new(1, 0), new(1, 0.4f)];

    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 0, 0)]
    public void A_concave_outline_is_filled_either_way_round_and_gets_a_soft_edge(bool isClockwise, int downsample, int rounds)
    {
        using var rig = new EngineRig();
        var outline = Ell;
        if (isClockwise)
            outline.Reverse();
        var display = Stage.Create("Display");
        var renderer = display.Add(new MeshRenderer());
        var shadow = display.Add(new ShadowBlur
        {
            Display = display,
            Width = 100,
            Height = 100,
            downsample = downsample,
            blurIterations = rounds,
            Shadows = [new Polygon([Vector2.Zero, Vector2.One]), new Polygon(outline)],
        });

        rig.Step();

        var (picture, mesh) = (renderer.Material.Texture!, shadow.RawShadowMesh!);
        // Picture rows count from the top, so pixel 65, 35 is the point 0.65, 0.65. It lies in the
        // notch of the L but inside its convex hull, so a fill that ignored the notch would darken
        // it.
        Assert.Equal((1, 1, 0), (picture[10, 10].A, picture[90, 90].A, picture[65, 35].A));
        Assert.InRange(picture[40, 20].A, 0.1, 0.9);
        // Six corners make four triangles, hence 12 indices. The two-point polygon yields no
        // triangle, yet its two vertices come first, so the lowest index is 2.
        Assert.Equal((12, 2), (mesh.Indices.Length, mesh.Indices.Min()));
        Assert.All(mesh.Indices.Select(index => mesh.Vertices[index].Position).Chunk(3), corners =>
            Assert.True(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Z < 0));
    }
}
