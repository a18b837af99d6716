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
            BeginCasting(plan);
            scenery.Draw(plan.SceneryCasters);
            gl.Disable(EnableCap.ScissorTest);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _everything.Surface);
        _copy.Use();
        _copy.Set("worldToClip", Matrix4x4.Identity);
        gl.BindTexture(TextureTarget.Texture2D, _scenery.Texture);
        gl.DepthFunc(DepthFunction.Always);
        loose.Draw(plan.Repairs);

        BeginCasting(plan);
        loose.Draw(plan.MovingCasters);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthClamp);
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

    private void BeginCasting(ShadowPlan plan)
    {
        // The outermost texels stay clear, so that whatever lies beyond the map is in the sun.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(1, 1, (uint)side - 2, (uint)side - 2);
        gl.DepthFunc(DepthFunction.Lequal);
        _cast.Use();
        _cast.Set("worldToClip", plan.WorldToClip);
    }
}
