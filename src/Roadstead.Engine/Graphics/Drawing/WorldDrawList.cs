namespace Roadstead.Engine.Graphics;

/// <summary>
/// The world as a backend draws it: the still <see cref="Scenery"/> in one call, and everything that moves, blends or
/// has a texture as <see cref="Loose"/> triangles in a few more. The backend must draw every <see cref="Build"/>.
/// </summary>
public sealed class WorldDrawList : EngineSystem
{
    /// <summary>A mesh that changed stays loose for this many frames, in case it changes again.</summary>
    private const int FramesToSettle = 120;

    private readonly List<Renderer> _renderers = [];
    private readonly List<MeshRenderer> _moving = [];
    private readonly List<Layer> _layers = [];
    private long _nextSerial;
    private (Matrix4x4 View, int Scenery, bool Hides) _culledFor;

    public Matrix4x4 WorldToClip { get; private set; }

    public Color Background { get; private set; }

    public Lighting Lighting { get; private set; }

    /// <summary>The haze's colour, with its strength as alpha.</summary>
    public Color HazeColor { get; private set; }

    /// <summary>Its equation gives 0 where the haze begins and 1 where it is full.</summary>
    public Vector4 HazePlane { get; private set; }

    public Scenery Scenery { get; } = new();

    public List<IndexRange> VisibleScenery { get; } = [];

    /// <summary>Rises whenever <see cref="VisibleScenery"/> is worked out anew: for another view, or when the scenery changed.</summary>
    public int VisibleVersion { get; private set; }

    /// <summary>Made anew for every frame.</summary>
    public Geometry Loose { get; } = new();

    /// <summary>To be drawn in this order, after the scenery.</summary>
    public List<WorldBatch> Batches { get; } = [];

    public ShadowPlan Shadows { get; } = new();

    internal static WorldDrawList Current => EngineHost.Current.System<WorldDrawList>();

    /// <summary>Rises whenever a renderer starts or stops running.</summary>
    internal int RunningVersion { get; private set; }

    /// <summary>Works out what a camera sees on a surface of this width-to-height ratio.</summary>
    public void Build(Camera camera, float aspect)
    {
        WorldToClip = camera.WorldToClip(aspect);
        Background = camera.Background;
        Lighting = Sunlight.Current;
        (HazeColor, HazePlane) = Haze.Current is { } haze ? (haze.Color with { A = haze.Strength }, haze.PlaneFor(camera)) : default;

        var view = new Frustum(WorldToClip);
        var viewpoint = new Viewpoint(camera.Owner.Position, camera.Owner.Rotation);
        SortOut(view, viewpoint);
        var cone = ViewCone.Of(camera, aspect);
        Scenery.Commit(camera == Camera.Main ? cone : null);
        CullScenery(view, Scenery.Hides(cone));

        Loose.Restart();
        Batches.Clear();
        Shadows.Begin(camera, aspect, Lighting, Scenery, Loose);
        EmitMoving(view, viewpoint);
        EmitLayers(viewpoint);
    }

    internal void Add(Renderer renderer)
    {
        renderer.State = new DrawState { Slot = _renderers.Count, Serial = _nextSerial++, HasChanged = true };
        _renderers.Add(renderer);
        RunningVersion++;
    }

    internal void Remove(Renderer renderer)
    {
        Scenery.Remove(renderer);
        var last = _renderers[^1];
        last.State.Slot = renderer.State.Slot;
        _renderers[last.State.Slot] = last;
        _renderers.RemoveAt(_renderers.Count - 1);
        RunningVersion++;
    }

    /// <summary>Gives every renderer to the scenery, the moving meshes or the sorted layers.</summary>
    private void SortOut(in Frustum view, in Viewpoint viewpoint)
    {
        var frame = Clock.Frame;
        _moving.Clear();
        _layers.Clear();
        foreach (var renderer in _renderers)
        {
            ref var state = ref renderer.State;
            if (renderer.Refresh())
            {
                Scenery.Remove(renderer);
                state.StillFrom = state.StillFrom is null ? frame : frame + FramesToSettle;
            }

            if (state.Piece is not null || renderer is MeshRenderer { Mesh: null })
                continue;

            if (renderer is MeshRenderer { Surface: { Blends: false, Texture: null } } solid)
            {
                if (frame >= state.StillFrom)
                    Scenery.Add(solid);
                else
                    _moving.Add(solid);
            }
            else if (renderer.Surface.Tint.A > 0 && view.Touches(renderer.Bounds))
            {
                _layers.Add(new Layer(renderer, Vector3.DistanceSquared(renderer.Bounds.Center, viewpoint.Position)));
            }
        }
    }

    /// <param name="hides">Whether the triangles that this camera sees only from behind may be left out.</param>
    private void CullScenery(in Frustum view, bool hides)
    {
        if (_culledFor == (WorldToClip, Scenery.Version, hides))
            return;

        _culledFor = (WorldToClip, Scenery.Version, hides);
        VisibleVersion++;
        VisibleScenery.Clear();
        // What casts no shadow is mostly ground. Drawn last, its hidden pixels are never shaded.
        Scenery.Collect(view, casters: true, hidden: false, VisibleScenery);
        Scenery.Collect(view, casters: false, hidden: false, VisibleScenery);
        if (hides)
            return;

        Scenery.Collect(view, casters: true, hidden: true, VisibleScenery);
        Scenery.Collect(view, casters: false, hidden: true, VisibleScenery);
    }

    private void EmitMoving(in Frustum view, in Viewpoint viewpoint)
    {
        var first = Loose.NextIndex;
        foreach (var renderer in _moving)
        {
            if (!IsCasting(renderer))
                continue;

            renderer.Emit(Loose, viewpoint);
            Shadows.NoteMovingCaster(renderer.Bounds);
        }

        Shadows.MovingCasters = Loose.Since(first);
        foreach (var renderer in _moving)
        {
            if (!IsCasting(renderer) && view.Touches(renderer.Bounds))
                renderer.Emit(Loose, viewpoint);
        }

        Append(new WorldBatch(Loose.Since(first), Texture: null, Blends: false, IsTwoSided: false));
    }

    private bool IsCasting(MeshRenderer renderer) => Lighting.CastsShadows && renderer.CastsShadow && Shadows.View.Touches(renderer.Bounds);

    private void EmitLayers(in Viewpoint viewpoint)
    {
        _layers.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        foreach (var (renderer, _) in _layers)
        {
            var first = Loose.NextIndex;
            renderer.Emit(Loose, viewpoint);
            Append(new WorldBatch(Loose.Since(first), renderer.Surface.Texture, renderer.Surface.Blends, renderer is not MeshRenderer));
        }
    }

    private void Append(WorldBatch batch)
    {
        if (Batches is [.., var last] && last with { Range = batch.Range } == batch)
            Batches[^1] = last with { Range = Loose.Since(last.Range.First) };
        else if (batch.Range.Count > 0)
            Batches.Add(batch);
    }

    private readonly record struct Layer(Renderer Renderer, float Distance)
    {
        /// <summary>Sorts into the order of drawing: opaque first, then by order, then from far to near.</summary>
        public (bool Blends, int Order, float Nearness, long Serial) Key { get; } =
            (Renderer.Surface.Blends, Renderer.Order, -Distance, Renderer.State.Serial);
    }
}
