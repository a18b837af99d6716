namespace Roadstead.Engine.Graphics;

/// <summary>What the <see cref="WorldDrawList"/> remembers about one running renderer.</summary>
internal struct DrawState
{
    /// <summary>Its index among the running renderers.</summary>
    public int Slot;

    /// <summary>Its index among the pieces of the <see cref="Scenery"/>, while it is one.</summary>
    public int? Piece;

    /// <summary>Settles ties in the drawing order, so that overlapping things never flicker.</summary>
    public long Serial;

    /// <summary>The frame from which it counts as standing still; null until it was first drawn.</summary>
    public long? StillFrom;

    public bool HasChanged;

    /// <summary>How many of its indices the scenery sets apart as seen only from behind.</summary>
    public int HiddenIndices;
}

/// <summary>How a renderer's triangles are painted.</summary>
internal readonly record struct Surface(Color Tint, Texture? Texture, bool IsLit, bool Blends);

/// <summary>Where the camera stands, for things that turn towards it.</summary>
internal readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation);
