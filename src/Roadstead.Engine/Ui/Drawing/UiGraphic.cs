namespace Roadstead.Engine.Ui;

/// <summary>Something drawn in its object's rectangle: after its parent, and before its children and its later siblings.</summary>
public abstract class UiGraphic : UiComponent
{
    public Color Color { get; set => SetLook(ref field, value); } = Color.White;

    /// <summary>Makes the rectangle a target for pointers, whatever is drawn in it.</summary>
    public bool BlocksPointer { get; set => SetLook(ref field, value); }

    /// <summary>What a control shows in place of <see cref="Color"/> while it is hovered, pressed or disabled.</summary>
    internal Color? StateColor { get; set => SetLook(ref field, value); }

    public Color ShownColor => StateColor ?? Color;

    /// <summary>What this graphic last added to the draw list, and what it was drawn for.</summary>
    [NotCloned]
    private KeptMesh? _kept;

    /// <summary>Whether a setting of this graphic has changed since it was last drawn.</summary>
    [NotCloned]
    private bool _isLookChanged = true;

    /// <summary>Rises when what the graphic draws from changes without a setting of its own changing, such as a sprite's pixels.</summary>
    private protected virtual int SourceVersion => 0;

    /// <summary>Adds this graphic's triangles, in the coordinates of its rectangle.</summary>
    protected abstract void BuildMesh(UiMesh mesh);

    /// <summary>
    /// The triangles that this graphic added when last drawn, if nothing that shapes them has changed since: its settings,
    /// its place and size on the screen, what it inherits, the atlas page and its source.
    /// </summary>
    internal KeptMesh? Reusable(in MeshKey key) => !_isLookChanged && _kept is { IsCurrent: true } kept && kept.Key == key ? kept : null;

    /// <summary>Where to keep what this graphic is about to draw, which holds nothing until it is drawn whole.</summary>
    internal KeptMesh StartKeeping()
    {
        _isLookChanged = false;
        _kept ??= new KeptMesh();
        _kept.IsCurrent = false;
        return _kept;
    }

    internal MeshKey KeyFor(in PaintContext context, float alpha, int atlasPages) =>
        new(Rect.ToScreen, context, alpha, Rect.LocalRect, atlasPages, SourceVersion);

    private protected override void OnLookChanged() => _isLookChanged = true;

    internal void Paint(UiMesh mesh)
    {
        Prepare(mesh);
        BuildMesh(mesh);
    }

    /// <summary>Chooses the picture that <see cref="BuildMesh"/> will draw from, which is otherwise plain white.</summary>
    private protected virtual void Prepare(UiMesh mesh)
    {
    }
}

/// <summary>What shapes a graphic's triangles besides its own settings.</summary>
/// <param name="Alpha">The inherited fade, which the context reads from its faders as they stand.</param>
internal readonly record struct MeshKey(Matrix3x2 ToScreen, PaintContext Context, float Alpha, Rect Area, int AtlasPages, int SourceVersion);

/// <summary>A graphic's triangles as it added them to the draw list, with its vertices on the screen and its corners counted from its first vertex.</summary>
internal sealed class KeptMesh
{
    public List<UiVertex> Vertices { get; } = [];

    public List<int> Corners { get; } = [];

    /// <summary>The textures that the corners use, in runs.</summary>
    public List<(Texture Texture, int Count)> Runs { get; } = [];

    public MeshKey Key { get; set; }

    public bool IsCurrent { get; set; }
}
