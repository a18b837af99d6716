namespace Roadstead.Engine.Graphics;

/// <summary>
/// What to draw into the sun's depth map this frame. The scenery's depths are kept in a map of their own, which is redrawn
/// only when a caster changes or the view leaves it; moving casters are drawn over a copy, and wiped from it a frame later.
/// </summary>
public sealed class ShadowPlan
{
    /// <summary>The height up to which things in view take shadows, in world units above the ground.</summary>
    private const float ReceiverHeight = 8;

    /// <summary>How far along the line of sight shadows reach, in world units.</summary>
    private const float Reach = 260;

    /// <summary>The map covers at least this many times the view, so that the camera can move a while before a redraw.</summary>
    private const float Slack = 1.15f;

    /// <summary>The map's extent grows in steps of this factor, so that panning keeps the size of its texels.</summary>
    private const float ExtentStep = 1.25f;

    /// <summary>The map's centre keeps to a grid of this many steps, each a whole number of texels, so that edges never crawl.</summary>
    private const float GridSteps = 64;

    /// <summary>
    /// Each side of the map is a whole number of these shares of <see cref="Extent"/>: fine enough to waste little memory,
    /// and coarse enough that a map of a side of 2048 texels or more is an even number of texels across, so that both edges
    /// lie on whole texels from the centre.
    /// </summary>
    private const float ShareSteps = 1024;

    /// <summary>Room around a moving caster's patch, in clip space, for the rounding to texels.</summary>
    private const float PatchMargin = 0.002f;

    private readonly List<Rect> _patches = [];
    private Bounds _covered;
    private float _extent;
    private Lighting _drawnLighting;
    private int _drawnCasters = -1;

    public Matrix4x4 WorldToClip { get; private set; }

    /// <summary>
    /// The world units that the renderer's full map side spans, which sets the size of a texel. The map need not be square:
    /// each of its sides is only as long as the view needs, at that same size of texel.
    /// </summary>
    public float Extent => _extent;

    /// <summary>The map's width and height as shares of the full side, each a whole number of 1/1024 and at most 1.</summary>
    public Vector2 Share { get; private set; } = Vector2.One;

    /// <summary>The ground that the map covers, in the sun's space.</summary>
    internal Bounds Covered => _covered;

    /// <summary>The box around the view that the map was last fitted to, in the sun's space.</summary>
    internal Bounds Needed { get; private set; }

    /// <summary>True when the scenery's map must be cleared and drawn from <see cref="SceneryCasters"/>.</summary>
    public bool RedrawsScenery { get; private set; }

    public List<IndexRange> SceneryCasters { get; } = [];

    /// <summary>Loose quads, in the map's clip space, where the scenery's depths must be copied back.</summary>
    public IndexRange Repairs { get; private set; }

    /// <summary>The loose triangles that cast shadows.</summary>
    public IndexRange MovingCasters { get; internal set; }

    internal Frustum View { get; private set; }

    internal void Begin(Camera camera, float aspect, Lighting lighting, Scenery scenery, Geometry loose)
    {
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotations.Facing(lighting.Direction)));
        var needed = ViewedBox(camera, aspect, toLight);
        var mustMove = lighting != _drawnLighting || !Suits(needed);
        if (mustMove)
            Cover(needed, toLight);

        RedrawsScenery = mustMove || scenery.CasterVersion != _drawnCasters;
        (_drawnLighting, _drawnCasters) = (lighting, scenery.CasterVersion);
        SceneryCasters.Clear();
        if (RedrawsScenery)
        {
            _patches.Add(new Rect(-1, -1, 2, 2));
            if (lighting.CastsShadows)
            {
                scenery.Collect(View, casters: true, hidden: false, SceneryCasters);
                scenery.Collect(View, casters: true, hidden: true, SceneryCasters);
            }
        }

        var first = loose.NextIndex;
        foreach (var patch in _patches)
            loose.AddRect(patch, default, Matrix4x4.Identity, Color.White);
        Repairs = loose.Since(first);
        _patches.Clear();
    }

    internal void NoteMovingCaster(in Bounds bounds)
    {
        var patch = bounds.Transform(WorldToClip);
        var margin = new Vector2(PatchMargin);
        _patches.Add(Rect.Between(patch.Min.AsVector2() - margin, patch.Max.AsVector2() + margin));
    }

    /// <summary>The box, in the sun's space, around the part of the view that lies between the ground and the roofs.</summary>
    private static Bounds ViewedBox(Camera camera, float aspect, in Matrix4x4 toLight)
    {
        var box = new Bounds(Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        var roofs = new Plane(Axis.Up, -ReceiverHeight);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, new(1, 0), new(0, 1), Vector2.One])
        {
            var ray = camera.ViewportRay(corner, aspect);
            var far = Math.Min(ray.Intersect(Planes.Ground) ?? Reach, Math.Min(Reach, camera.Far));
            var near = ray.Origin.Y > ReceiverHeight ? Math.Min(ray.Intersect(roofs) ?? 0, far) : 0;
            box = box.Including(Vector3.Transform(ray.At(near), toLight)).Including(Vector3.Transform(ray.At(far), toLight));
        }

        return box;
    }

    private static float WidthOf(Bounds box) => Math.Max(Math.Max(box.Size.X, box.Size.Y), 1);

    private static float ShareOf(float needed, float extent) => Math.Min(MathF.Ceiling(needed * Slack / extent * ShareSteps) / ShareSteps, 1);

    private bool Suits(Bounds needed) =>
        _covered.Including(needed.Min).Including(needed.Max) == _covered && _extent < WidthOf(needed) * Slack * ExtentStep * ExtentStep;

    private void Cover(Bounds needed, in Matrix4x4 toLight)
    {
        var extent = MathF.Pow(ExtentStep, MathF.Ceiling(MathF.Log(WidthOf(needed) * Slack, ExtentStep)));
        var grid = extent / GridSteps;
        // Each side is rounded up only to the grid: the size of a texel is set by the extent, and more would cost memory.
        var share = new Vector2(ShareOf(needed.Size.X, extent), ShareOf(needed.Size.Y, extent));
        (_extent, Share, Needed) = (extent, share, needed);
        var size = share * extent;
        _covered = Bounds.Around(Vector3.Round(needed.Center / grid) * grid, new Vector3(size.X, size.Y, needed.Size.Z + extent));
        WorldToClip = toLight * Matrix4x4.CreateTranslation(-_covered.Center) * Matrix4x4.CreateScale(new Vector3(2) / _covered.Size);
        View = new Frustum(WorldToClip);
    }
}
