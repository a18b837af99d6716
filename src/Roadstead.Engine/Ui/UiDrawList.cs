namespace Roadstead.Engine.Ui;

/// <param name="Position">In pixels from the bottom-left corner.</param>
/// <param name="Color">A <see cref="Graphics.Color.Packed"/> value that multiplies the texture.</param>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A run of indices drawn in one call.</summary>
/// <param name="Clip">In pixels from the bottom-left corner; null for the whole surface.</param>
public readonly record struct UiBatch(Texture Texture, int FirstIndex, int IndexCount, Rect? Clip = null);

/// <summary>The interface as the backend draws it over the world: blended triangles, back to front.</summary>
public sealed class UiDrawList : EngineSystem
{
    public List<UiVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<UiBatch> Batches { get; } = [];

    /// <summary>Rises with every <see cref="Clear"/>, so that a backend knows when to upload again.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Batches.Clear();
        Version++;
    }
}
