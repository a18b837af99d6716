/*
 * Keeps one list's triangles on the GPU between frames and draws them batch by batch, each with
 * its own texture and clip rectangle. The caller binds the target surface first.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>Draws a <see cref="UiDrawList"/> over the bound surface.</summary>
internal sealed class UiPass(GL gl, DrawCounter counter)
{
    private readonly ShaderProgram _program = new(gl, "Ui");
    private readonly TriangleBuffer<UiVertex> _triangles = new(gl, counter, VertexPart.Floats(2), VertexPart.Floats(2), VertexPart.Color);
    private readonly TextureCache _textures = new(gl);
    /// <summary>
    /// Starts with a null list, so the first draw uploads whatever the version.
    /// </summary>
    private (UiDrawList? List, int Version) _uploaded;

    public void Draw(UiDrawList list, Vector2 surfaceSize)
    {
        if (_uploaded != (list, list.Version))
        {
            _triangles.Replace(CollectionsMarshal.AsSpan(list.Vertices), CollectionsMarshal.AsSpan(list.Indices));
            _uploaded = (list, list.Version);
        }

        _program.Use();
        _program.Set("pixel", Vector2.One / surfaceSize);
        gl.Enable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var batch in list.Batches)
        {
            // A batch without a clip may cover the whole surface.
            var clip = batch.Clip ?? new Rect(Vector2.Zero, surfaceSize);
            var corner = Vector2.Round(clip.Min);
            // Rounding edges, not the size, lets touching clips share an edge: 10.4 to 20.6
            // becomes 10 to 21, 11 wide. An inverted clip becomes empty instead of a negative size
            // cast to uint.
            var size = Vector2.Max(Vector2.Round(clip.Max) - corner, Vector2.Zero);
            gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
            _textures.Bind(batch.Texture);
            _triangles.Draw(new IndexRange(batch.FirstIndex, batch.IndexCount));
        }

        // Left on, scissoring would also limit later clears, such as the one in WorldPass.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        _textures.EndFrame();
    }
}
