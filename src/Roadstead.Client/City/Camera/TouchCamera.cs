namespace Roadstead.Client.City;

/// <summary>Pans and zooms the camera on its object over level ground. While it is disabled, the camera takes no gesture.</summary>
public class TouchCamera : Component
{
    /// <summary>How fast an eased zoom closes in on its goal: the gap shrinks by e to this power each second.</summary>
    private const float ZoomRate = 14;

    /// <summary>An eased zoom ends when its remaining factor is this close to 1.</summary>
    private const float ZoomTolerance = 0.001f;

    public float MinHeight = CameraHeightChangeController.NearestHeight;
    public float MaxHeight = CameraHeightChangeController.FarthestHeight;

    /// <summary>The corners of the ground that the middle of the screen may show.</summary>
    public Vector3 FocusMin, FocusMax;

    /// <summary>The factor by which the height has yet to change.</summary>
    private float _zoomLeft = 1;

    private Vector2 _zoomPoint;

    /// <summary>The one on the main camera, enabled or not.</summary>
    public static TouchCamera? Main => Camera.Main?.Owner.Get<TouchCamera>();

    private Camera Lens => Owner.Require<Camera>();

    /// <summary>Brings the ground that shows at one screen point to another.</summary>
    public void Pan(Vector2 from, Vector2 to)
    {
        if (Enabled && GroundOn(Lens.ScreenRay(from)) - GroundOn(Lens.ScreenRay(to)) is { } shift)
            MoveTo(Owner.Position + shift);
    }

    /// <summary>Multiplies the height, keeping the ground at a screen point in place.</summary>
    public void Zoom(float factor, Vector2 screenPoint)
    {
        if (Enabled && GroundOn(Lens.ScreenRay(screenPoint)) is { } pivot)
            MoveTo(Vector3.Lerp(pivot, Owner.Position, Limit(factor)));
    }

    /// <summary>Like <see cref="Zoom"/>, over the next few frames.</summary>
    public void EaseZoom(float factor, Vector2 screenPoint)
    {
        if (Enabled)
            (_zoomLeft, _zoomPoint) = (Limit(_zoomLeft * factor), screenPoint);
    }

    /// <summary>The nearest place to a position that the camera may take: between its heights, over the ground it may show.</summary>
    public Vector3 Limited(Vector3 position)
    {
        var height = Math.Clamp(position.Y, MinHeight, MaxHeight);
        return OverAllowedGround(position + Owner.Forward * ((height - position.Y) / Owner.Forward.Y));
    }

    protected override void OnUpdate()
    {
        if (_zoomLeft == 1)
            return;

        var isLast = MathF.Abs(_zoomLeft - 1) < ZoomTolerance;
        var step = isLast ? _zoomLeft : MathF.Pow(_zoomLeft, 1 - MathF.Exp(-ZoomRate * Clock.Delta));
        Zoom(step, _zoomPoint);
        _zoomLeft /= step;
    }

    protected override void OnDisable() => _zoomLeft = 1;

    private static Vector3? GroundOn(Ray ray) => ray.Intersect(Planes.Ground) is { } distance ? ray.At(distance) with { Y = 0 } : null;

    private float Limit(float factor) => Math.Clamp(factor, MinHeight / Owner.Position.Y, MaxHeight / Owner.Position.Y);

    private void MoveTo(Vector3 position)
    {
        if (GroundOn(new Ray(position, Owner.Forward)) is not null)
            Owner.Position = OverAllowedGround(position);
    }

    private Vector3 OverAllowedGround(Vector3 position) =>
        GroundOn(new Ray(position, Owner.Forward)) is { } focus ? position + Vector3.Clamp(focus, FocusMin, FocusMax) - focus : position;
}
