/*
 * Pins down flight paths, direction and area queries, drawn shapes and sliced sprite borders. The
 * flight tests put objects on Stage, start a movement and drive it through Rig, then compare the
 * position in mid-flight and at the end. Finish callbacks raise _landings; xUnit builds a new
 * instance for each case, so the count starts at zero and shows that a flight ended exactly once.
 */
using Roadstead.Client.Audio;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Tests.Foundation;

public sealed class TrajectoryTests : FoundationTest
{
    private int _landings;

    [Fact]
    public void Point_lists_end_at_the_end_and_a_vertical_arc_has_numbers()
    {
        // The step of 1 is only a request: 2.5 units are split into two equal parts of 1.25, so
        // the last point is exactly the end.
        Assert.Equal([0, 1.25f, 2.5f], Utility.ComputerPointListStraightLine(default, new(0, 0, 2.5f), 1).Select(point => point.Z));
        Assert.Equal([0, 1.5f, 2, 1.5f, 0], Utility.ComputerPointListParabola(default, new(4, 0, 0), 2, 1).Select(point => point.Y));
        // Start and end share x and z here, so a curve divided by its horizontal length would
        // yield NaN.
        Assert.All(Utility.ComputerPointListParabola(default, new(0, 4, 0), 2, 1), point => Assert.True(float.IsFinite(point.Y)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_projectile_flies_from_its_source_and_lands_once_on_its_moved_target(float arc)
    {
        var (shot, target) = (Stage.Create("Shot"), Stage.Create("Target").At(20, 0, 0));
        if (arc > 0)
            Utility.MoveToParabola(shot, new(10, 0, 0), target, arc, 2, null, traced: true, () => _landings++);
        else
            Utility.MoveToStraightLine(shot, new(10, 0, 0), target, null, 5, traced: true, default, () => _landings++);

        // Both flights cover 10 units in two seconds, so one second puts the shot at x = 15 and at
        // full arc height.
        Rig.Advance(1);
        AssertNear(new(15, arc, 0), shot.Position);
        target.At(20, 0, 7);
        Rig.Advance(2);

        Assert.Equal((target.Position, 1), (shot.Position, _landings));
    }

    [Fact]
    public void A_curve_whose_target_is_destroyed_finishes()
    {
        var target = Stage.Create("Target");
        Stage.Create("Shot").Add(new CurveTrace { EndTransform = target, OnFinish = () => _landings++ });

        target.Destroy();
        Rig.Step(2);

        Assert.Equal(1, _landings);
    }

    [Fact]
    public void A_thrown_object_peaks_halfway_and_is_switched_off_where_it_lands()
    {
        var stone = Stage.Create("Stone");
        TrackParabolic.FireParabolic(stone, default, new(0, 1, 8), 3, 2, () => _landings++);

        Rig.Advance(1);
        // The peak is 3 above the landing height of 1, hence 4, and not 3 above the midpoint
        // between both ends.
        AssertNear(new(0, 4, 4), stone.Position);
        Assert.True(stone.Right.Z > 0.99f);
        Rig.Advance(2);

        Assert.Equal((new Vector3(0, 1, 8), false, 1), (stone.Position, stone.IsActive, _landings));
    }

    /// <summary>
    /// Equal x and y distances tie between two sides. The tie goes to the next side
    /// counter-clockwise, so (1, 1) is Up and (1, -1) is Right.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Direction.Right)]
    [InlineData(1, 1, Direction.Up)]
    [InlineData(-1, 1, Direction.Left)]
    [InlineData(-1, -1, Direction.Down)]
    [InlineData(1, -1, Direction.Right)]
    public void A_diagonal_belongs_to_the_side_that_follows_it(int x, int y, Direction side) =>
        Assert.Equal(side, Utility.GetDirection(0, 0, x, y));

    [Fact]
    public void Areas_select_by_their_shape_and_give_null_for_nobody()
    {
        Follower[] units = [Unit("ahead", 0, 0, 2), Unit("aside", 2, 0, 0.5f), Unit("behind", 0, 9, -3)];

        // Height is ignored: "behind" is 9 up but 3 away on the ground, which still counts as
        // inside a radius of 3.
        Assert.Equal(units, Utility.ColliderWithRadius(default, 3, units));
        Assert.Equal([units[0]], Utility.ColliderWithRect(default, new(0, 1), 2, 20, units));
        Assert.Equal(units[..2], Utility.ColliderWithSector(default, new(0, 1), 20, units, MathF.PI));
        Assert.Null(Utility.ColliderWithRadius(default, 1, units));
        Assert.Equal((true, false), (InSquare(1), InSquare(3)));

        static Follower Unit(string name, float x, float y, float z) => Stage.Create(name).At(x, y, z).Add<Follower>();
        static bool InSquare(float x) => Utility.IsPointInPolygon(x, 1, 4, [0, 2, 2, 0], [0, 0, 2, 2]);
    }

    [Fact]
    public void Outlines_follow_the_facing_and_filled_shapes_replace_each_other()
    {
        var caster = Stage.Create("Caster").At(10, 0, 0);
        MathTool.FacingLeft(caster);

        DrawTool.DrawRectangle2D(caster, 1, 4, 2);
        DrawTool.DrawCircleSolid(caster, default, 1);
        DrawTool.DrawSectorSolid(caster, default, 90, 1);

        // Facing left from x = 10, the outline starts 1 ahead at 9 and reaches 1 + 4 ahead at 5;
        // the fifth point repeats the first to close it.
        Assert.Equal([9, 5, 5, 9, 9], Enumerable.Range(0, 5).Select(i => caster.Require<LineRenderer>().GetPoint(i).X));
        Assert.Equal(97 * 3, Assert.Single(Stage.FindAll<MeshRenderer>()).Mesh!.Indices.Length);
    }

    [Fact]
    public void A_sliced_sprite_tells_its_shader_its_borders_from_the_bottom_left()
    {
        var renderer = new SpriteRenderer { Sprite = new Sprite(new Texture(100, 100), new Rect(0, 0, 100, 50)) { Border = new(10) } };

        Stage.Add(new SceneObject("Frame") { renderer, new SlicedShaderProvide() });

        // The sprite fills the upper half of the texture, so counted from below its bottom edge is
        // 0.5, and the 10-pixel border gives 0.6 and 0.9.
        Assert.Equal([0.1f, 0.9f, 0.5f, 0.6f, 0.9f], ((string[])["_l", "_r", "_bl", "_b", "_t"]).Select(renderer.SharedMaterial!.GetFloat));
    }
}
