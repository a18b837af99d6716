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

    /// <summary>The renderers below the owner, as they were when <see cref="_meshesSeen"/> was the draw list's version.</summary>
    [NotCloned]
    private readonly List<MeshRenderer> _meshes = [];

    [NotCloned]
    private int _meshesSeen = -1;

    internal float? DistanceAlong(Ray ray) =>
        ray.Into(Owner.WorldMatrix) is var (origin, step) ? Bounds.Around(Center, Size).StepsToEnter(origin, step) : null;

    /// <summary>
    /// The meshes on the owner and below it that take the pointer for it, gathered again once a renderer starts or stops
    /// running, or a child of the owner comes or goes.
    /// </summary>
    /// <param name="running">The draw list's <see cref="WorldDrawList.RunningVersion"/>.</param>
    internal List<MeshRenderer> Meshes(int running)
    {
        if (running != _meshesSeen)
        {
            _meshes.Clear();
            MeshHits.Gather(Owner, _meshes);
            _meshesSeen = running;
        }

        return _meshes;
    }

    /// <summary>A subtree that comes or goes with its renderers running needs them gathered again.</summary>
    internal override void OnChildrenChanged() => _meshesSeen = -1;

    protected override void OnEnable() => Running<BoxCollider>.All.Add(this);

    protected override void OnDisable() => Running<BoxCollider>.All.Remove(this);
}
