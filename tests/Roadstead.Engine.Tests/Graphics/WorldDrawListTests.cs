/*
 * Checks what the draw list decides for a frame: which scenery is visible, what is sent again,
 * when shadows are redrawn and how large the sun's map is. Some tests step the rig and inspect the
 * list that the frame left behind; others call Build themselves to see the result before a backend
 * consumes it. The last test measures allocations over many idle frames.
 */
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
        // The squares at 500 and -500 are out of view and placed between the visible ones, so a
        // single range of 18 indices shows that layout does not simply follow placement.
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
        // The first move takes the square out of the still scenery, whose shadows must lose it. By
        // the second move it already counts as a moving caster, so nothing is redrawn.
        Assert.True(Redraws(() => mover.At(1, 2, 0)));

        Assert.False(Redraws(() => mover.At(2, 2, 0)));
        Assert.Equal(IndicesPerSquare, List.Shadows.MovingCasters.Count);
        Assert.False(Redraws(() => Place(new MeshRenderer { Mesh = Square(1, Gray), CastsShadow = false })));
        Assert.False(Redraws(() => camera.At(0.3f, 30, 0)));
        Assert.True(Redraws(() => PlaceSquare(1, Red)));
        Assert.True(Redraws(() => camera.At(40, 30, 0)));

        // Applies one change, steps one frame and reports that frame's decision. The scene carries
        // over between calls, so their order matters.
        bool Redraws(Action change)
        {
            change();
            _rig.Step();
            return List.Shadows.RedrawsScenery;
        }
    }

    [Theory]
    [InlineData(2.4f, 0.45f)]
    [InlineData(0.45f, 0.45f)]
    [InlineData(1, 0.7f)]
    public void The_suns_map_is_only_as_wide_and_tall_as_the_view_needs_at_the_texel_size_of_a_square_one(float aspect, float mostArea)
    {
        var camera = PlaceCamera();
        Place(new Sunlight()).Owner.LocalAngles = new Vector3(90, 0, 0);

        List.Build(camera, aspect);

        var (plan, needed) = (List.Shadows, List.Shadows.Needed.Size.AsVector2());
        // A square map of the full side across this extent is what the view had before: its texels must not grow.
        var squareExtent = MathF.Pow(1.25f, MathF.Ceiling(MathF.Log(Math.Max(Math.Max(needed.X, needed.Y), 1) * 1.15f, 1.25f)));
        // The extent is a power of 1.25 that holds the longer side plus 15 percent: a need of 20
        // becomes 23, and the next power up is 1.25^15, about 28.4.
        Assert.Equal(squareExtent, plan.Extent, 0.001f);
        var covered = plan.Covered.Size.AsVector2();
        AssertNear(new Vector3(plan.Share * plan.Extent, 0), new Vector3(covered, 0), 0.001f);
        Assert.True(covered.X >= needed.X * 1.15f - 0.001f && covered.Y >= needed.Y * 1.15f - 0.001f, $"{covered} for {needed}");
        Assert.True(plan.Share.X * plan.Share.Y <= mostArea, $"Share {plan.Share} for a view of {needed}");
        // Each share must be a whole number of 1024ths, such as 640 / 1024 = 0.625. Scaling by a
        // power of two is exact in a float, so plain equality works.
        foreach (var share in (ReadOnlySpan<float>)[plan.Share.X, plan.Share.Y])
            Assert.True(share > 0 && share <= 1 && share * 1024 == MathF.Round(share * 1024), $"Share {plan.Share}");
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

        // Distinct yields colours by first appearance, so the sequence shows the layout order.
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
        // Lets first-time work finish before the count is read. The counter covers only the
        // calling thread, so allocations on other threads would not show.
        _rig.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
