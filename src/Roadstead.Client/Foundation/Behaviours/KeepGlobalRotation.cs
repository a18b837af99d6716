namespace Roadstead.Client.Foundation;

/// <summary>Keeps the world rotation that its object woke with, however the parents turn.</summary>
public sealed class KeepGlobalRotation : Component
{
    private Quaternion _rotation;

    protected override void OnWake() => _rotation = Owner.Rotation;

    protected override void OnUpdate() => Owner.Rotation = _rotation;
}
