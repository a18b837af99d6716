using Silk.NET.OpenGL;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>
/// Carries out a <see cref="ShadowPlan"/>. The maps are made only as wide and as tall as the plan asks, in texels of the
/// size that a square map of the given side would have; they are made anew when the plan's shape changes.
/// </summary>
/// <param name="filters">Whether a lookup blends the four texels round it, or takes the nearest.</param>
/// <remarks>
/// The scenery's depths are copied back by drawing: a copy of the driver's own would have it finish the frame before, which
/// may still be reading the map, while the main thread waits.
/// </remarks>
internal sealed class ShadowPass(GL gl, int side, bool filters)
{
    private readonly ShaderProgram _cast = new(gl, "Depth");
    private readonly ShaderProgram _copy = new(gl, "Depth", "COPY");
    private (uint Surface, uint Texture) _scenery;
    private (uint Surface, uint Texture) _everything;

    /// <summary>The depths of all casters, as the sun sees them.</summary>
    public uint DepthTexture => _everything.Texture;

    /// <summary>The depths of the still casters alone.</summary>
    public uint SceneryTexture => _scenery.Texture;

    /// <summary>The maps' width and height in texels.</summary>
    public (int Width, int Height) Size { get; private set; }

    public void Draw(ShadowPlan plan, TriangleBuffer<SceneryVertex> scenery, TriangleBuffer<WorldVertex> loose)
    {
        var size = ((int)MathF.Round(side * plan.Share.X), (int)MathF.Round(side * plan.Share.Y));
        if (size != Size)
            Resize(size);

        var (width, height) = Size;
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // Thin things such as sails may have only one side.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthClamp);
        if (plan.RedrawsScenery)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _scenery.Surface);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            BeginCasting(plan.WorldToClip, width, height);
            scenery.Draw(plan.SceneryCasters);
            gl.Disable(EnableCap.ScissorTest);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _everything.Surface);
        _copy.Use();
        _copy.Set("worldToClip", Matrix4x4.Identity);
        gl.BindTexture(TextureTarget.Texture2D, _scenery.Texture);
        gl.DepthFunc(DepthFunction.Always);
        loose.Draw(plan.Repairs);

        BeginCasting(plan.WorldToClip, width, height);
        loose.Draw(plan.MovingCasters);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthClamp);
    }

    /// <summary>
    /// Casts and copies a speck as <see cref="Draw"/> does, into a small map of the same kind, so that the driver readies
    /// those states before the first shadow is needed. The maps in use keep what they hold.
    /// </summary>
    public void WarmUp(TriangleBuffer<WorldVertex> speck, IndexRange range)
    {
        const int Side = 4;
        // Until the first plan is drawn, the maps are of the least size, which is enough to ready the driver.
        if (Size == default)
            Resize((Side, Side));

        var scratch = CreateMap(Side, Side, compares: false);
        gl.Viewport(0, 0, Side, Side);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthClamp);
        BeginCasting(Matrix4x4.Identity, Side, Side);
        speck.Draw(range);
        gl.Disable(EnableCap.ScissorTest);

        _copy.Use();
        _copy.Set("worldToClip", Matrix4x4.Identity);
        gl.BindTexture(TextureTarget.Texture2D, _scenery.Texture);
        gl.DepthFunc(DepthFunction.Always);
        speck.Draw(range);
        gl.Disable(EnableCap.DepthClamp);
        gl.DeleteFramebuffer(scratch.Surface);
        gl.DeleteTexture(scratch.Texture);
    }

    private void Resize((int Width, int Height) size)
    {
        foreach (var (surface, texture) in (ReadOnlySpan<(uint, uint)>)[_scenery, _everything])
        {
            if (surface == 0)
                continue;

            gl.DeleteFramebuffer(surface);
            gl.DeleteTexture(texture);
        }

        _scenery = CreateMap(size.Width, size.Height, compares: false);
        _everything = CreateMap(size.Width, size.Height, compares: true);
        Size = size;
    }

    private (uint Surface, uint Texture) CreateMap(int width, int height, bool compares)
    {
        var texture = gl.CreateTexture(width, height, InternalFormat.DepthComponent16);
        if (compares)
        {
            gl.SetTextureOption(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
            if (!filters)
            {
                gl.SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.Nearest);
                gl.SetTextureOption(TextureParameterName.TextureMagFilter, GLEnum.Nearest);
            }
        }

        var surface = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return (surface, texture);
    }

    private void BeginCasting(Matrix4x4 worldToClip, int width, int height)
    {
        // The outermost texels stay clear, so that whatever lies beyond the map is in the sun.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(1, 1, (uint)width - 2, (uint)height - 2);
        gl.DepthFunc(DepthFunction.Lequal);
        _cast.Use();
        _cast.Set("worldToClip", worldToClip);
    }
}
