using static Roadstead.Engine.Tests.Graphics.Shapes;

namespace Roadstead.Engine.Tests.Graphics;

/// <summary>What keeps a frame cheap.</summary>
public sealed class WorldDrawListTests : IDisposable
{
    private const int IndicesPerSquare = 6;

    private readonly EngineRig _rig = new(options => options with { Backend = new ListBuildingBackend() });

    private WorldDrawList List => _rig.Host.System<WorldDrawList>();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Still_meshes_in_view_become_one_range_and_are_sent_only_once()
    {
        PlaceCamera(orthographic: false);
        foreach (var x in (int[])[3, 500, -3, -500, 0])
            PlaceSquare(1, Red, x);

        _rig.Step(2);

        Assert.Equal(3 * IndicesPerSquare, Assert.Single(List.VisibleScenery).Count);
        Assert.True(!List.Scenery.NextAdditions() && List.Loose.Indices.IsEmpty);
    }

    [Fact]
    public void The_scenerys_shadows_are_redrawn_for_a_new_caster_or_view_but_not_for_movers_roads_or_a_nudge()
    {
        var camera = PlaceCamera(orthographic: false).Owner;
        var mover = PlaceSquare(1, Red, y: 2).Owner;
        _rig.Step();
        Assert.True(Redraws(() => mover.At(1, 2, 0)));

        Assert.False(Redraws(() => mover.At(2, 2, 0)));
        Assert.Equal(IndicesPerSquare, List.Shadows.MovingCasters.Count);
        Assert.False(Redraws(() => Place(new MeshRenderer { Mesh = Square(1, Gray), CastsShadow = false })));
        Assert.False(Redraws(() => camera.At(0.3f, 30, 0)));
        Assert.True(Redraws(() => PlaceSquare(1, Red)));
        Assert.True(Redraws(() => camera.At(40, 30, 0)));

        bool Redraws(Action change)
        {
            change();
            _rig.Step();
            return List.Shadows.RedrawsScenery;
        }
    }

    [Fact]
    public void What_lies_on_the_land_is_laid_out_before_it_so_that_it_hides_the_land_first()
    {
        var camera = PlaceCamera();
        Place(new MeshRenderer { Mesh = Square(40, Gray), CastsShadow = false }, z: -5);
        Place(new MeshRenderer { Mesh = Square(1, Red), CastsShadow = false }, y: 0.05f, z: 8);
        Place(new MeshRenderer { Mesh = Square(1, Blue), CastsShadow = false }, y: 0.05f, x: -3, z: 2);

        // Built here rather than in a frame, whose backend would take the additions first.
        List.Build(camera, 1);
        var colors = new List<uint>();
        while (List.Scenery.NextAdditions())
            colors.AddRange(List.Scenery.Additions.Vertices.ToArray().Select(vertex => vertex.Color));

        Assert.Equal([Blue.Packed, Red.Packed, Gray.Packed], colors.Distinct());
        Assert.Equal(3 * IndicesPerSquare, Assert.Single(List.VisibleScenery).Count);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        PlaceCamera();
        PlaceSquare(1, Red);
        PlaceSquare(1, Red).Color = Blue with { A = 0.5f };
        Place(new WorldText { Text = "12" });
        Place(new AudioSource { Clip = new AudioClip("hum", new float[100]), Loop = true, PlayOnWake = true });
        _rig.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
