using Silk.NET.OpenGL;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>
/// A picture of the still scenery, kept with its depths and with how strongly the sun lights each pixel while the view, the
/// light and the scenery stay as they are. Each frame then puts it on the surface in one pass, and takes the sun from it
/// where moving things cast their shadows, instead of handing a software driver the scenery's many triangles again.
/// </summary>
internal sealed class StillPicture
{
    /// <summary>As far as the world's shader lifts a lookup off a face, in texels of the map, for ground that faces up.</summary>
    private const float ShadowLift = 1.2f;

    private readonly GL _gl;
    private readonly ShaderProgram _show;
    private readonly uint _compares;
    private readonly uint _noVertices;
    private (uint Surface, uint Picture, uint Depths) _kept;
    private (int Width, int Height) _size;
    private View? _shown;
    private View? _last;

    public StillPicture(GL gl, ShaderProgram keeping, string[] filter)
    {
        (_gl, Keeping) = (gl, keeping);
        _show = new ShaderProgram(gl, "Still", filter);
        _show.Use();
        _show.Set("picture", TextureUnits.Picture);
        _show.Set("depths", TextureUnits.KeptDepths);
        _show.Set("stillShadowMap", TextureUnits.StillShadows);
        _compares = gl.GenSampler();
        gl.SamplerParameter(_compares, SamplerParameterI.CompareMode, (int)GLEnum.CompareRefToTexture);
        gl.SamplerParameter(_compares, SamplerParameterI.MinFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(_compares, SamplerParameterI.MagFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(_compares, SamplerParameterI.WrapS, (int)GLEnum.ClampToEdge);
        gl.SamplerParameter(_compares, SamplerParameterI.WrapT, (int)GLEnum.ClampToEdge);
        _noVertices = gl.GenVertexArray();
    }

    /// <summary>The world's program that also writes how strongly the sun lights each pixel, as its alpha.</summary>
    public ShaderProgram Keeping { get; }

    /// <summary>
    /// Whether the frame may show the kept picture: its view is the one before it, and nothing of the scenery or its shadows
    /// changed. A view is kept only once it has held for a frame, so that a moving view costs nothing more. A capture has no
    /// view to keep: it never holds, nor does the frame after it.
    /// </summary>
    public bool Holds(View? view, bool sceneryChanged)
    {
        var holds = view is not null && !sceneryChanged && view == _last;
        _last = view;
        if (!holds)
            _shown = null;

        return holds;
    }

    /// <summary>Whether the picture shows this view already; if not, the surface to draw it on is bound, and it is marked as shown.</summary>
    public bool Shows(View view)
    {
        if (_shown == view)
            return true;

        BindSurface(view.Width, view.Height);
        _shown = view;
        return false;
    }

    /// <summary>Binds the still casters' map to a unit, to be looked up as a shadow map while the picture is drawn.</summary>
    public void BindStillShadows(int unit, uint stillMap)
    {
        _gl.BindTextureTo(unit, stillMap);
        _gl.BindSampler((uint)unit, _compares);
    }

    public void UnbindStillShadows(int unit) => _gl.BindSampler((uint)unit, 0);

    /// <summary>Puts the picture on the bound surface, with its depths, shaded where moving casters stand in the sun.</summary>
    /// <remarks>The map of every caster is bound to its unit.</remarks>
    public void Show(WorldDrawList world, uint stillMap, float shadowTexel)
    {
        var lighting = world.Lighting;
        _show.Use();
        _show.Set("sunColor", lighting.Sun.Vector.AsVector3());
        _show.Set("shadeColor", lighting.Shade.Vector.AsVector3());
        _show.Set("hazePlane", world.HazePlane);
        _show.Set("hazeColor", world.HazeColor.Vector);
        Show(world.WorldToClip, world.Shadows.WorldToClip, lighting.Direction, stillMap, shadowTexel);
    }

    /// <summary>
    /// Draws a speck on the kept surface with <see cref="Keeping"/>, then shows the picture on a corner of the given surface,
    /// so that a software driver builds its code for both before the first still frame. The corner is cleared before the
    /// surface is next drawn on.
    /// </summary>
    public void WarmUp(Framebuffer surface, Action drawSpeck, uint stillMap)
    {
        BindSurface(surface.Width, surface.Height);
        _shown = null;
        Keeping.Use();
        Keeping.Set("worldToClip", Matrix4x4.Identity);
        drawSpeck();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Handle);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(0, 0, 4, 4);
        Show(Matrix4x4.Identity, Matrix4x4.Identity, -Axis.Up, stillMap, shadowTexel: 0);
        _gl.Disable(EnableCap.ScissorTest);
    }

    private void Show(in Matrix4x4 worldToClip, in Matrix4x4 worldToShadow, Vector3 lightDirection, uint stillMap, float shadowTexel)
    {
        _show.Use();
        _show.Set("shadowMap", TextureUnits.Shadows);
        _show.Set("pixel", Vector2.One / new Vector2(_size.Width, _size.Height));
        Matrix4x4.Invert(worldToClip, out var clipToWorld);
        _show.Set("clipToWorld", clipToWorld);
        _show.Set("worldToShadow", worldToShadow);
        _show.Set("shadowLift", (Axis.Up * ShadowLift - lightDirection) * shadowTexel);
        _gl.BindTextureTo(TextureUnits.Picture, _kept.Picture);
        _gl.BindTextureTo(TextureUnits.KeptDepths, _kept.Depths);
        BindStillShadows(TextureUnits.StillShadows, stillMap);
        // The triangle that covers the surface turns the other way from the world's faces.
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthFunc(DepthFunction.Always);
        _gl.BindVertexArray(_noVertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _gl.DepthFunc(DepthFunction.Lequal);
        UnbindStillShadows(TextureUnits.StillShadows);
        // Left bound, the kept picture would be drawn on while it is read.
        _gl.BindTextureTo(TextureUnits.Picture, 0);
        _gl.BindTextureTo(TextureUnits.KeptDepths, 0);
        _gl.BindTextureTo(TextureUnits.StillShadows, 0);
    }


    /// <summary>Binds the kept surface, made anew for another size.</summary>
    private void BindSurface(int width, int height)
    {
        if (_size != (width, height))
        {
            if (_kept.Surface != 0)
            {
                _gl.DeleteFramebuffer(_kept.Surface);
                foreach (var texture in (ReadOnlySpan<uint>)[_kept.Picture, _kept.Depths])
                    _gl.DeleteTexture(texture);
            }

            var surface = _gl.GenFramebuffer();
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface);
            var (picture, depths) = (_gl.CreateTexture(width, height), _gl.CreateTexture(width, height, InternalFormat.DepthComponent24));
            _gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, picture, 0);
            _gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, depths, 0);
            (_kept, _size) = ((surface, picture, depths), (width, height));
        }

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _kept.Surface);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    /// <summary>What the picture shows.</summary>
    /// <param name="Visible">The version of the visible scenery, which changes with the view and with the scenery.</param>
    public readonly record struct View(int Visible, Color Background, Lighting Lighting, Color HazeColor, Vector4 HazePlane, int Width, int Height)
    {
        public static View Of(WorldDrawList world, Framebuffer surface) =>
            new(world.VisibleVersion, world.Background, world.Lighting, world.HazeColor, world.HazePlane, surface.Width, surface.Height);
    }
}
