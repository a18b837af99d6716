using Silk.NET.OpenGL;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>Carries out a <see cref="ShadowPlan"/>.</summary>
internal sealed class ShadowPass(GL gl, int side)
{
    private readonly ShaderProgram _cast = new(gl, "Depth");
    private readonly ShaderProgram _copy = new(gl, "Depth", "COPY");
    private readonly (uint Surface, uint Texture) _scenery = CreateMap(gl, side, compares: false);
    private readonly (uint Surface, uint Texture) _everything = CreateMap(gl, side, compares: true);

    /// <summary>The depths of all casters, as the sun sees them.</summary>
    public uint DepthTexture => _everything.Texture;

    public void Draw(ShadowPlan plan, TriangleBuffer<WorldVertex> scenery, TriangleBuffer<WorldVertex> loose)
    {
        gl.Viewport(0, 0, (uint)side, (uint)side);
        // Thin things such as sails may have only one side.
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthClamp);
        if (plan.RedrawsScenery)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _scenery.Surface);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            BeginCasting(plan.WorldToClip, side);
            scenery.Draw(plan.SceneryCasters);
            gl.Disable(EnableCap.ScissorTest);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _everything.Surface);
        _copy.Use();
        _copy.Set("worldToClip", Matrix4x4.Identity);
        gl.BindTexture(TextureTarget.Texture2D, _scenery.Texture);
        gl.DepthFunc(DepthFunction.Always);
        loose.Draw(plan.Repairs);

        BeginCasting(plan.WorldToClip, side);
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
        var scratch = CreateMap(gl, Side, compares: false);
        gl.Viewport(0, 0, Side, Side);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthClamp);
        BeginCasting(Matrix4x4.Identity, Side);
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

    private static (uint Surface, uint Texture) CreateMap(GL gl, int side, bool compares)
    {
        var texture = gl.CreateTexture(side, side, InternalFormat.DepthComponent16);
        if (compares)
            gl.SetTextureOption(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);

        var surface = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return (surface, texture);
    }

    private void BeginCasting(Matrix4x4 worldToClip, int mapSide)
    {
        // The outermost texels stay clear, so that whatever lies beyond the map is in the sun.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(1, 1, (uint)mapSide - 2, (uint)mapSide - 2);
        gl.DepthFunc(DepthFunction.Lequal);
        _cast.Use();
        _cast.Set("worldToClip", worldToClip);
    }
}
