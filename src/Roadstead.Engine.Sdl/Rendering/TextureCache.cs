using Silk.NET.OpenGL;
using Texture = Roadstead.Engine.Graphics.Texture;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>The driver's copies of textures: made on first use, renewed after a change, and dropped once unused.</summary>
/// <param name="reductions">How many half-size versions to keep, for textures that are seen from afar.</param>
internal sealed class TextureCache(GL gl, int reductions = 0)
{
    private const int FramesToKeep = 300;

    private readonly Dictionary<Texture, (uint Handle, int? Version, long LastUsed)> _copies = [];
    private long _frame;

    public void Bind(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out var copy))
            copy.Handle = gl.CreateTexture(texture.Width, texture.Height);

        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
        if (copy.Version != texture.Version)
            Upload(texture);
        _copies[texture] = (copy.Handle, texture.Version, _frame);
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (texture, copy) in _copies)
        {
            if (_frame - copy.LastUsed > FramesToKeep && _copies.Remove(texture))
                gl.DeleteTexture(copy.Handle);
        }
    }

    private void Upload(Texture texture)
    {
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        gl.TexSubImage2D<uint>(TextureTarget.Texture2D, 0, 0, 0, width, height, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        if (reductions == 0)
            return;

        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, reductions);
        gl.SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapLinear);
        gl.GenerateMipmap(TextureTarget.Texture2D);
    }
}
