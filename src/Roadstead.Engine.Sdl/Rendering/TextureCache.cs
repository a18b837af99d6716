using System.Numerics;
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
        var (width, height) = (texture.Width, texture.Height);
        gl.TexSubImage2D<uint>(TextureTarget.Texture2D, 0, 0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        if (reductions == 0)
            return;

        // Halved here rather than by the driver, for the software one spends a tenth of a second on its first halving.
        var levels = Math.Min(reductions, BitOperations.Log2((uint)Math.Max(width, height)));
        // Garbage once sent: a pool would keep the largest for good.
        var halves = new uint[HalvesLength(width, height, levels)];
        ReadOnlySpan<uint> level = texture.Pixels;
        for (var (reduction, offset) = (1, 0); reduction <= levels; reduction++)
        {
            var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            var half = halves.AsSpan(offset, halfWidth * halfHeight);
            Halve(level, width, height, half, halfWidth);
            gl.TexImage2D<uint>(TextureTarget.Texture2D, reduction, InternalFormat.Rgba8, (uint)halfWidth, (uint)halfHeight, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, half);
            level = half;
            (width, height, offset) = (halfWidth, halfHeight, offset + half.Length);
        }

        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, levels);
        gl.SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.LinearMipmapLinear);
    }

    private static int HalvesLength(int width, int height, int levels)
    {
        var length = 0;
        for (var reduction = 1; reduction <= levels; reduction++)
        {
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            length += width * height;
        }

        return length;
    }

    /// <summary>Averages each two by two block of a picture, each channel apart; an odd last row or column joins the one before.</summary>
    internal static void Halve(ReadOnlySpan<uint> picture, int width, int height, Span<uint> half, int halfWidth)
    {
        const uint EvenBytes = 0x00FF00FF;
        for (var y = 0; y < half.Length / halfWidth; y++)
        {
            var upper = picture.Slice(Math.Min(2 * y, height - 1) * width, width);
            var lower = picture.Slice(Math.Min(2 * y + 1, height - 1) * width, width);
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                uint even = 0x00020002, odd = 0x00020002;
                foreach (var pixel in (ReadOnlySpan<uint>)[upper[left], upper[right], lower[left], lower[right]])
                {
                    even += pixel & EvenBytes;
                    odd += (pixel >> 8) & EvenBytes;
                }

                half[y * halfWidth + x] = ((even >> 2) & EvenBytes) | (((odd >> 2) & EvenBytes) << 8);
            }
        }
    }
}
