using Roadstead.Client.Ui;

namespace Roadstead.Content.Scenes;

/// <summary>
/// Scales a sign on the map so that, through the main camera, it stays between a size that reads and one that does not swamp
/// its building: it grows less than the map when the camera comes near, and shrinks less when it goes far.
/// </summary>
public sealed class ReadableSize : Component
{
    /// <summary>Changes smaller than this share are not worth moving the sign for.</summary>
    private const float Tolerance = 0.01f;

    /// <summary>The canvas units that a world unit of the sign may take on the screen, at least and at most.</summary>
    public float Least, Most;

    private Vector3 _rest;

    protected override void OnWake() => _rest = Owner.LocalScale;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } eye)
            return;

        var at = Owner.Position;
        var (from, to) = (eye.WorldToScreen(at), eye.WorldToScreen(at + eye.Owner.Right));
        var seen = Vector2.Distance(from.AsVector2(), to.AsVector2()) * CanvasInfo.CanvasScreenRate;
        if (from.Z <= 0 || !float.IsFinite(seen) || seen <= 0)
            return;

        var scale = _rest * (Math.Clamp(seen, Least, Most) / seen);
        if (Vector3.Distance(scale, Owner.LocalScale) > Tolerance * scale.Length())
            Owner.LocalScale = scale;
    }
}
