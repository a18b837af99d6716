using Silk.NET.OpenGL;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>The steps of making a texture that every kind shares.</summary>
internal static unsafe class GlTextures
{
    /// <summary>Makes and binds a blank texture that is filtered smoothly and does not repeat.</summary>
    public static uint CreateTexture(this GL gl, int width, int height, InternalFormat format = InternalFormat.Rgba8)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        var layout = format == InternalFormat.Rgba8 ? PixelFormat.Rgba : PixelFormat.DepthComponent;
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, PixelType.UnsignedByte, null);
        gl.SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        gl.SetTextureOption(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        gl.SetTextureOption(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        gl.SetTextureOption(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        return texture;
    }

    public static void SetTextureOption(this GL gl, TextureParameterName option, GLEnum value) =>
        gl.TexParameter(TextureTarget.Texture2D, option, (int)value);

    /// <summary>Binds a texture, or none, to a unit, and leaves the pictures' unit active, where the other binding goes on.</summary>
    public static void BindTextureTo(this GL gl, int unit, uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.ActiveTexture(TextureUnit.Texture0 + TextureUnits.Picture);
    }
}

/// <summary>The texture units that drawing the world reads, each its own so that no pass binds over another's.</summary>
internal static class TextureUnits
{
    /// <summary>A batch's picture, the kept picture of the still scenery, or the surface that is smoothed.</summary>
    public const int Picture = 0;

    /// <summary>The sun's depth map of every caster.</summary>
    public const int Shadows = 1;

    /// <summary>The kept picture's depths.</summary>
    public const int KeptDepths = 2;

    /// <summary>The sun's depth map of the still casters alone.</summary>
    public const int StillShadows = 3;
}
