namespace Roadstead.Client.Foundation;

/// <summary>Spins its object, starting unturned each time it is enabled.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per second.</summary>
    public float Speed;

    /// <summary>In the object's own space.</summary>
    public Vector3 RotateAxis;

    protected override void OnEnable() => Owner.LocalRotation = Quaternion.Identity;

    protected override void OnUpdate()
    {
        if (RotateAxis != Vector3.Zero)
            Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * Rotations.Around(RotateAxis, Speed * Clock.Delta));
    }
}
