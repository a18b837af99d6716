using static Roadstead.Engine.Tests.Graphics.Shapes;

namespace Roadstead.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_nearest_running_collider_of_the_layer_within_reach_is_hit()
    {
        var (ground, house, roof) = (Place(new BoxCollider()), Place(new BoxCollider(), y: 3), Place(new BoxCollider(), y: 2));
        ground.Owner.Layer = "terrain";

        Assert.Same(house, Drop(0, 0)?.Collider);
        Assert.Equal(new RayHit(ground, new Vector3(0, 0.5f, 0), 9.5f), Drop(0, 0, "terrain"));
        Assert.Null(Drop(0, 0, "terrain", reach: 9));
        Assert.Null(Drop(0.6f, 0));

        house.Enabled = false;
        Assert.Same(roof, Drop(0, 0)?.Collider);
        roof.Owner.Destroy();
        Assert.Same(ground, Drop(0, 0)?.Collider);
        Assert.False(Raycasts.Nearest(new Ray(Vector3.Zero, Axis.Up), 100, layer: null, out _));
    }

    [Fact]
    public void A_box_under_a_mirrored_and_stretched_parent_is_hit_where_it_is_seen()
    {
        var box = new BoxCollider { Center = new Vector3(1, 0.5f, 1), Size = new Vector3(2, 1, 2) };
        var root = Stage.Add(new SceneObject("Root") { new SceneObject("Lot") { box }.At(10, 0, 20) }.At(-18, 0, 82));
        root.LocalScale = new Vector3(2, 3, -2);

        Assert.Equal(7, Drop(5.9f, 38.1f)!.Value.Distance, tolerance: 0.001f);
        Assert.Null(Drop(4, 42.1f));
    }

    [Fact]
    public void The_pointer_passes_through_colliders_that_do_not_take_it()
    {
        PlaceCamera();
        var road = Place(new BoxCollider());
        Place(new BoxCollider { TakesPointer = false }, y: 2);

        Assert.Same(road.Owner, Pointers.Hit(Display.Size / 2));
    }

    private static RayHit? Drop(float x, float z, string? layer = null, float reach = 1000) =>
        Raycasts.Nearest(new Ray(new Vector3(x, 10, z), -Axis.Up * 2), reach, layer, out var hit) ? hit : null;
}
