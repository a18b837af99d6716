/*
 * Wraps an OpenGL framebuffer that is drawn on in place of the window. With several samples per
 * pixel, both colour and depth live in renderbuffers; with one, the colour goes to a texture that
 * a later pass can sample. CopyTo resolves a multisampled surface into another, and ReadInto
 * brings a single-sample one back to main memory. The constructor and both of these change GL's
 * framebuffer bindings and do not restore them, so callers bind what they draw on next.
 */
using Silk.NET.OpenGL;
using Texture = Roadstead.Engine.Graphics.Texture;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>An off-screen surface with colour and depth.</summary>
internal sealed class Framebuffer : IDisposable
{
    /// <summary>The handle of the window's own surface.</summary>
    public const uint Window = 0;

    private readonly GL _gl;
    private readonly List<uint> _renderbuffers = [];

    public Framebuffer(GL gl, int width, int height, int samples = 1)
    {
        (_gl, Width, Height) = (gl, width, height);
        Handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        // Attach works on the bound framebuffer and reads Width and Height, so the binding and the
        // sizes come first.
        Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        if (samples > 1)
        {
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
            return;
        }

        ColorTexture = gl.CreateTexture(width, height);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, ColorTexture, 0);
    }

    public uint Handle { get; }

    /// <summary>Only a surface with one sample per pixel has one.</summary>
    public uint ColorTexture { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Averages the samples into another surface of the same size.</summary>
    public void CopyTo(uint destination)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination);
        // GL resolves samples only between rectangles of equal size. Depth is not copied.
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>
    /// GL refuses to read pixels from a multisampled surface, so such a one goes through CopyTo
    /// first. The picture must be Width pixels wide, since its rows are placed at multiples of
    /// Width.
    /// </summary>
    public void ReadInto(Texture picture)
    {
        var rows = new uint[Width * Height];
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, rows.AsSpan());

        // The driver's rows run upwards, and blending has weighted their colours by alpha.
        for (var y = 0; y < Height; y++)
            rows.AsSpan((Height - 1 - y) * Width, Width).CopyTo(picture.Pixels.AsSpan(y * Width));
        // Alpha is the top byte, so a value below opaque black is not fully opaque; opaque pixels
        // need no division and are skipped.
        foreach (ref var pixel in picture.Pixels.AsSpan())
        {
            if (pixel < Color.Black.Packed)
                pixel = Color.FromPremultiplied(Color.FromPacked(pixel).Vector).Packed;
        }

        picture.MarkChanged();
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Handle);
        // With several samples this is 0, which GL ignores.
        _gl.DeleteTexture(ColorTexture);
        _renderbuffers.ForEach(_gl.DeleteRenderbuffer);
    }

    private void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        var buffer = _gl.GenRenderbuffer();
        _renderbuffers.Add(buffer);
        _gl.BindRenderbuffer(Target, buffer);
        // Zero samples means plain storage: 1 becomes 0, while 4 stays 4.
        _gl.RenderbufferStorageMultisample(Target, samples > 1 ? (uint)samples : 0, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, buffer);
    }
}
