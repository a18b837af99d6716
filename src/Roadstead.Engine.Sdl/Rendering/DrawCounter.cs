namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>Counts the draw calls of a frame.</summary>
internal sealed class DrawCounter
{
    public int Calls { get; set; }
}
