namespace Roadstead.Engine.Graphics;

/// <summary>Looks along its owner's +z. Screen points are pixels, and viewport points 0 to 1, from the bottom-left corner.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that draws the screen: the first running one without a target.</summary>
    public static Camera? Main => Running<Camera>.All.Find(static camera => camera.Target is null);

    /// <summary>The running cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running<Camera>.All;

    /// <summary>From the bottom edge to the top edge, in degrees.</summary>
    public float FieldOfView { get; set; } = 35;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 1;

    public float Far { get; set; } = 1000;

    public Color Background { get; set; } = Color.Black;

    /// <summary>When set, every frame is drawn here instead of on the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Whether the interface hides everything that the camera sees, so that the screen need not draw its world.</summary>
    public bool IsCovered { get; set; }

    public int PixelWidth => Target?.Width ?? Display.Width;

    public int PixelHeight => Target?.Height ?? Display.Height;

    private Vector2 PixelSize => new(PixelWidth, PixelHeight);

    private float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>The point's pixel, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point) => Projection.ToScreen(point);

    /// <summary>The view as it stands now, which puts many points on the screen for the cost of one.</summary>
    public ScreenProjection Projection => Orthographic
        ? new(Owner.Position, Quaternion.Inverse(Owner.Rotation), HalfView(1, Aspect), Vector2.Zero, PixelSize)
        : new(Owner.Position, Quaternion.Inverse(Owner.Rotation), Vector2.Zero, HalfView(1, Aspect), PixelSize);

    public Ray ScreenRay(Vector2 screenPoint) => ViewportRay(screenPoint / PixelSize);

    public Ray ViewportRay(Vector2 viewportPoint) => ViewportRay(viewportPoint, Aspect);

    /// <summary>Draws what the camera sees into a target, at once and without the interface.</summary>
    public void RenderTo(RenderTarget target) => EngineHost.Current.Backend.Capture(this, target);

    internal static void RenderTargets()
    {
        foreach (var camera in Running<Camera>.All)
        {
            if (camera.Target is not null)
                EngineLog.Guard(camera, static camera => camera.RenderTo(camera.Target!));
        }
    }

    internal Ray ViewportRay(Vector2 viewportPoint, float aspect)
    {
        var offset = new Vector3((viewportPoint * 2 - Vector2.One) * HalfView(1, aspect), 0);
        var (origin, direction) = Orthographic ? (offset, Axis.Forward) : (Vector3.Zero, offset + Axis.Forward);
        return new Ray(Owner.Position + Vector3.Transform(origin, Owner.Rotation), Vector3.Transform(direction, Owner.Rotation));
    }

    /// <summary>To clip space, where everything in view lies between -w and w on all three axes.</summary>
    internal Matrix4x4 WorldToClip(float aspect)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(Owner.Position, Owner.Forward, Owner.Up);
        var size = HalfView(Near, aspect) * 2;
        var projection = Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, Near, Far)
            : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, Near, Far);
        var widenDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        return view * projection * widenDepth;
    }

    protected override void OnEnable() => Running<Camera>.All.Add(this);

    protected override void OnDisable() => Running<Camera>.All.Remove(this);

    /// <summary>Half the width and height that the view covers at a distance.</summary>
    private Vector2 HalfView(float distance, float aspect) =>
        new Vector2(aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
}

/// <summary>A camera's view, fixed, for putting points of the world on the screen as <see cref="Camera.WorldToScreen"/> does.</summary>
/// <param name="HalfView">Half the width and height that the view covers at any distance: an orthographic view's.</param>
/// <param name="HalfViewPerUnit">Half the width and height that the view covers for each unit of distance: a perspective's.</param>
public readonly record struct ScreenProjection(Vector3 Eye, Quaternion ToView, Vector2 HalfView, Vector2 HalfViewPerUnit, Vector2 PixelSize)
{
    /// <summary>The point's pixel, with its distance in front of the camera as z.</summary>
    public Vector3 ToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point - Eye, ToView);
        var fromCenter = new Vector2(seen.X, seen.Y) / (HalfView + HalfViewPerUnit * seen.Z);
        return new Vector3((fromCenter + Vector2.One) / 2 * PixelSize, seen.Z);
    }
}
