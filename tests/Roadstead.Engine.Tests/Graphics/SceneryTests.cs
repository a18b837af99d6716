/*
 * Checks the order in which the draw list lays out scenery, by building it for a camera and
 * reading the vertex colours from its additions in sequence.
 */
using static Roadstead.Engine.Tests.Graphics.Shapes;

namespace Roadstead.Engine.Tests.Graphics;

public sealed class SceneryTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void What_lies_on_the_land_is_laid_out_before_it_so_that_it_hides_the_land_first()
    {
        var camera = PlaceCamera();
        var list = _rig.Host.System<WorldDrawList>();
        Place(new MeshRenderer { Mesh = Square(40, Gray), CastsShadow = false }, z: -5);
        Place(new MeshRenderer { Mesh = Square(1, Red), CastsShadow = false }, y: 0.05f, z: 8);
        Place(new MeshRenderer { Mesh = Square(1, Blue), CastsShadow = false }, y: 0.05f, x: -3, z: 2);
        _rig.Step(2);

        list.Build(camera, 1);
        var colors = new List<uint>();
        while (list.Scenery.NextAdditions())
            colors.AddRange(list.Scenery.Additions.Vertices.ToArray().Select(vertex => vertex.Color).Distinct());

        // Nearness alone would not give this order: the land's centre is about 30.4 from the
        // camera, between blue at 30.2 and red at 31.0, yet the land must come last.
        Assert.Equal([Blue.Packed, Red.Packed, Gray.Packed], colors.Distinct());
        Assert.Equal(3 * 6, Assert.Single(list.VisibleScenery).Count);
    }
}
