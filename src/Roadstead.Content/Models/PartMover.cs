namespace Roadstead.Content.Models;

/// <summary>Turns or rocks a <see cref="MovingPart"/>.</summary>
public sealed class PartMover : Component
{
    public Quaternion Rest;
    public float Speed;
    public float Swing;

    private float _degrees;

    // Each starts somewhere else, so that neighbours do not move in step.
    protected override void OnStart() => _degrees = Noise.Pick((int)Owner.Position.X, (int)Owner.Position.Z, 0) * 360;

    protected override void OnUpdate()
    {
        _degrees = (_degrees + Speed * Clock.Delta) % 360;
        var angle = Swing == 0 ? _degrees : Swing * MathF.Sin(float.DegreesToRadians(_degrees));
        Owner.LocalRotation = Rest * Rotations.Around(Axis.Forward, angle);
    }
}
