/*
 * Checks the triangle order of MeshUtil's two polygon builders, and the texture coordinates of the
 * second, for four corners.
 */
using Roadstead.Client.Screens;

namespace Roadstead.Client.Tests.Screens;

public sealed class MeshUtilTests
{
    [Fact]
    public void Polygons_are_fans_that_start_towards_the_front()
    {
        using var rig = new EngineRig();

        var centred = MeshUtil.CreateMul(4, 2).Require<MeshRenderer>().Mesh!;
        var lean = MeshUtil.BetterCreateMul(4, 2).Require<MeshRenderer>().Mesh!;

        // Four triangles share vertex 0, and the last closes the ring at vertex 1.
        Assert.Equal([0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 1], centred.Indices);
        Assert.Equal([3, 0, 1, 3, 1, 2], lean.Indices);
        Assert.Equal([new(0, 2), new(2, 0), new(0, -2), new(-2, 0)], lean.Vertices.Select(vertex => Vector2.Round(vertex.Uv)));
    }
}
