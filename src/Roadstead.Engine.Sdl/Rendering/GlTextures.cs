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
}
