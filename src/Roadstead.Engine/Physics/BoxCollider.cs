namespace Roadstead.Engine.Physics;

/// <summary>A box in its owner's space that rays can hit. It lies on its owner's layer.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>False lets the pointer through; other raycasts still hit.</summary>
    public bool TakesPointer { get; set; } = true;

    internal float? DistanceAlong(Ray ray)
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out var toLocal))
            return null;

        // The direction is left unnormalised, so one step in the box's space is one unit in the world.
        var step = Vector3.TransformNormal(ray.Direction, toLocal);
        return Bounds.Around(Center, Size).StepsToEnter(Vector3.Transform(ray.Origin, toLocal), step);
    }

    protected override void OnEnable() => Running<BoxCollider>.All.Add(this);

    protected override void OnDisable() => Running<BoxCollider>.All.Remove(this);
}
