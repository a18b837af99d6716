namespace Roadstead.Engine.Graphics;

/// <summary>Something that cameras see.</summary>
public abstract class Renderer : Component
{
    private int _seenMaterialVersion;

    /// <summary>The tint and alpha of this one instance.</summary>
    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>The material as it was given, which other renderers may use too.</summary>
    public Material? SharedMaterial
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A material that only this renderer uses: the first read makes it, as a copy of the shared one.</summary>
    public Material Material
    {
        get
        {
            if (SharedMaterial?.MadeFor != this)
                SharedMaterial = (SharedMaterial ?? new Material(DefaultShader)).CopyFor(this);
            return SharedMaterial!;
        }
        set => SharedMaterial = value;
    }

    /// <summary>See-through things are drawn by rising order, and within one order from far to near.</summary>
    public int Order { get; set; }

    /// <summary>The box around it in the world, as of the last drawing.</summary>
    internal Bounds Bounds { get; private set; }

    internal Surface Surface { get; private set; }

    /// <summary>Its place in the books of the <see cref="WorldDrawList"/>, valid while it runs.</summary>
    internal DrawState State;

    private protected virtual Shader DefaultShader => Shader.FlatTexture;

    private protected virtual Texture? Picture => SharedMaterial?.Texture;

    /// <summary>Brings <see cref="Bounds"/> and <see cref="Surface"/> up to date. True if anything changed since the last call.</summary>
    internal bool Refresh()
    {
        var materialVersion = SharedMaterial?.Version ?? 0;
        if (!State.HasChanged && materialVersion == _seenMaterialVersion)
            return false;

        (State.HasChanged, _seenMaterialVersion) = (false, materialVersion);
        Bounds = Measure(Owner.WorldMatrix);
        var shader = SharedMaterial?.Shader ?? DefaultShader;
        var tint = Color * (SharedMaterial?.Tint ?? Color.White);
        Surface = new Surface(tint, Picture, shader.IsLit, Blends: shader.Blends || tint.A < 1 || SharedMaterial is { Transparent: true });
        return true;
    }

    /// <summary>Appends its triangles, in world space.</summary>
    internal abstract void Emit(Geometry geometry, in Viewpoint viewpoint);

    internal override void OnMoved() => MarkChanged();

    protected override void OnWake()
    {
        // A clone starts out pointing at the private material of its original.
        if (SharedMaterial is { MadeFor: not null })
            _ = Material;
    }

    protected override void OnEnable() => WorldDrawList.Current.Add(this);

    protected override void OnDisable() => WorldDrawList.Current.Remove(this);

    private protected abstract Bounds Measure(in Matrix4x4 toWorld);

    private protected void MarkChanged() => State.HasChanged = true;

    private protected void Change<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return;

        part = value;
        MarkChanged();
    }
}
