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

    [Fact]
    public void A_collider_that_takes_the_pointer_on_its_meshes_takes_it_only_where_they_show()
    {
        // A low box over a paved lot, with a mast that rises far above the box and a hidden shed; behind it a tower that takes
        // the pointer by its walls alone.
        var eye = Place(new Camera());
        eye.Owner.Position = new Vector3(0, 8, -8);
        eye.Owner.LookAt(Vector3.Zero);
        var lot = Place(new BoxCollider { Center = new Vector3(0, 0.5f, 0), Size = new Vector3(2, 1, 2), TakesPointerOnMeshes = true });
        lot.Owner.Add(new SceneObject("Paving") { new MeshRenderer { Mesh = Square(2, Gray) } }.At(0, 0.05f, 0));
        var mast = lot.Owner.Add(new SceneObject("Mast") { new MeshRenderer { Mesh = Block(new(0.3f, 0, -0.1f), new(0.5f, 4, 0.1f)) } });
        var shed = lot.Owner.Add(new SceneObject("Shed") { new MeshRenderer { Mesh = Block(new(-1, 0, 0.2f), new(-0.2f, 2, 0.9f)) } }.Inactive());
        var tower = Place(new BoxCollider { Center = new Vector3(0, 1.5f, 0), Size = new Vector3(1, 3, 1), TakesPointerOnMeshes = true }, z: 2);
        tower.Owner.Add(new SceneObject("Walls") { new MeshRenderer { Mesh = Block(new(-0.5f, 0, -0.5f), new(0.5f, 3, 0.5f)) } });
        _rig.Step();

        // The top of the mast in front of the tower, the paving, the tower's walls over the lot, the tower through the lot's
        // box where nothing of the lot shows, the hidden shed with ground behind it, and the ground beside the lot.
        (Vector3 Point, BoxCollider? Taker)[] cases =
        [
            (new(0.4f, 3.5f, 0), lot),
            (new(-0.5f, 0.05f, -0.5f), lot),
            (new(0, 2.5f, 1.5f), tower),
            (new(0.2f, 0.9f, 0.9f), tower),
            (new(-0.6f, 0.9f, 0.3f), null),
            (new(-1.5f, 0, 0), null),
        ];
        foreach (var (point, taker) in cases)
            AssertTaken(point, taker);

        // A mesh that comes takes the pointer from then on, and one that goes no longer does.
        shed.SetActive(true);
        mast.SetActive(false);
        AssertTaken(new(-0.6f, 0.9f, 0.3f), lot);
        AssertTaken(new(0.4f, 3.5f, 0), tower);

        // Other rays still meet the box.
        var overShed = eye.ScreenRay(eye.WorldToScreen(new Vector3(-0.6f, 0.9f, 0.3f)).AsVector2());
        Assert.Same(lot, Raycasts.Nearest(overShed, 100, layer: null, out var hit) ? hit.Collider : null);

        void AssertTaken(Vector3 point, BoxCollider? taker)
        {
            var at = eye.WorldToScreen(point).AsVector2();
            Assert.True(Pointers.Hit(at) == taker?.Owner, $"At {point} the pointer meets {Pointers.Hit(at)?.ToString() ?? "nothing"}.");
        }
    }

    private static RayHit? Drop(float x, float z, string? layer = null, float reach = 1000) =>
        Raycasts.Nearest(new Ray(new Vector3(x, 10, z), -Axis.Up * 2), reach, layer, out var hit) ? hit : null;

    /// <summary>The six sides of a box between two corners.</summary>
    private static Mesh Block(Vector3 min, Vector3 max)
    {
        var corners = Enumerable.Range(0, 8).Select(i => new MeshVertex(
            new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), Axis.Up, Gray.Packed));
        int[] sides = [0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3];
        return new Mesh([.. corners], sides);
    }
}
