namespace Roadstead.Engine.Physics;

/// <summary>A box in its owner's space that rays can hit. It lies on its owner's layer.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>False lets the pointer through; other raycasts still hit.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>
    /// True lets the pointer meet the object only on the meshes drawn on it and below it, rather than anywhere in the box: a
    /// tall, thin or hollow thing then keeps no pointer from what shows behind it or beside it. The box need not hold the
    /// meshes. Other raycasts still meet the box.
    /// </summary>
    public bool TakesPointerOnMeshes { get; set; }

    internal float? DistanceAlong(Ray ray) =>
        ray.Into(Owner.WorldMatrix) is var (origin, step) ? Bounds.Around(Center, Size).StepsToEnter(origin, step) : null;

    /// <summary>Where the pointer's ray meets what takes the pointer here, if it does within the reach.</summary>
    internal float? PointerDistanceAlong(Ray ray, float reach) =>
        TakesPointerOnMeshes ? MeshHits.Nearest(Owner, ray, reach) : DistanceAlong(ray);

    protected override void OnEnable() => Running<BoxCollider>.All.Add(this);

    protected override void OnDisable() => Running<BoxCollider>.All.Remove(this);
}
