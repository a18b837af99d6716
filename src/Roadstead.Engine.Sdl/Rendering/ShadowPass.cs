using Silk.NET.OpenGL;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>
/// Carries out a <see cref="ShadowPlan"/>. The maps are made only as wide and as tall as the plan asks, in texels of the
/// size that a square map of the given side would have; they are made anew when the plan's shape changes.
/// </summary>
/// <param name="filters">Whether a lookup blends the four texels round it, or takes the nearest.</param>
internal sealed class ShadowPass(GL gl, int side, bool filters)
{
    private readonly ShaderProgram _cast = new(gl, "Depth");
    private readonly ShaderProgram _copy = new(gl, "Depth", "COPY");
    private readonly bool _copiesRegions = CanCopyRegions(gl);
    private (uint Surface, uint Texture) _scenery;
    private (uint Surface, uint Texture) _everything;

    /// <summary>The depths of all casters, as the sun sees them.</summary>
    public uint DepthTexture => _everything.Texture;

    /// <summary>The maps' width and height in texels.</summary>
    public (int Width, int Height) Size { get; private set; }

    public void Draw(ShadowPlan plan, TriangleBuffer<WorldVertex> scenery, TriangleBuffer<WorldVertex> loose)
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

        var copiesRegions = _copiesRegions && !plan.RedrawsScenery;
        // Copied into while it is the surface being drawn on, the map would have the driver finish that drawing first.
        if (copiesRegions)
            CopyBack(plan.RepairAreas);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _everything.Surface);
        if (!copiesRegions)
        {
            _copy.Use();
            _copy.Set("worldToClip", Matrix4x4.Identity);
            gl.BindTexture(TextureTarget.Texture2D, _scenery.Texture);
            gl.DepthFunc(DepthFunction.Always);
            loose.Draw(plan.Repairs);
        }

        BeginCasting(plan.WorldToClip, width, height);
        loose.Draw(plan.MovingCasters);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthClamp);
    }

    /// <summary>
    /// Copies the scenery's depths over the places where moving casters were, texel for texel. A shader that writes depth
    /// would be run for each texel, which costs a software driver far more; a map just redrawn is copied by drawing all the
    /// same, for a copy would wait until the driver has finished drawing it.
    /// </summary>
    private void CopyBack(List<Rect> areas)
    {
        var (width, height) = Size;
        foreach (var area in areas)
        {
            var (left, right) = Texels(area.X, area.X + area.Width, width);
            var (bottom, top) = Texels(area.Y, area.Y + area.Height, height);
            if (right > left && top > bottom)
            {
                const CopyImageSubDataTarget Target = CopyImageSubDataTarget.Texture2D;
                gl.CopyImageSubData(_scenery.Texture, Target, 0, left, bottom, 0, _everything.Texture, Target, 0, left, bottom, 0,
                    (uint)(right - left), (uint)(top - bottom), 1);
            }
        }
    }

    /// <summary>The texels that a span of clip space touches, clamped to the map.</summary>
    private static (int From, int To) Texels(float from, float to, int texels) =>
        (Math.Max((int)MathF.Floor((from + 1) / 2 * texels), 0), Math.Min((int)MathF.Ceiling((to + 1) / 2 * texels), texels));

    private static bool CanCopyRegions(GL gl)
    {
        var (major, minor) = (gl.GetInteger(GetPName.MajorVersion), gl.GetInteger(GetPName.MinorVersion));
        if (major > 4 || (major == 4 && minor >= 3))
            return true;

        var count = gl.GetInteger(GetPName.NumExtensions);
        for (var i = 0u; i < count; i++)
        {
            if (gl.GetStringS(StringName.Extensions, i) == "GL_ARB_copy_image")
                return true;
        }

        return false;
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
