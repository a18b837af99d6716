/*
 * Builds a GL program from two embedded shader sources and feeds its uniforms. The constructor
 * compiles both stages, then links them, and throws a BackendException carrying the driver's log
 * if either step is refused. After that, callers call Use before Set, because the setters write to
 * whichever program is current, while Locate looks names up in this one.
 */
using Silk.NET.OpenGL;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>A linked pair of shaders from the Shaders folder. The setters apply to the program in use.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string name, params string[] switches)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // The version line must come first in GLSL, so the switches follow it: "COPY" yields
        // "#define COPY" on the second line, ahead of the file's text.
        var header = "#version 330 core\n" + string.Concat(switches.Select(word => $"#define {word}\n"));
        Attach(ShaderType.VertexShader, header, name + ".vert");
        Attach(ShaderType.FragmentShader, header, name + ".frag");
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw Refused(name, gl.GetProgramInfoLog(_handle));
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, int value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Numerics stores rows and GL reads columns, so the untransposed matrix arrives transposed,
    /// which suits a shader that multiplies it by a column vector.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Locate(name), 1, transpose: false, (float*)&value);

    private static BackendException Refused(string shader, string log) =>
        new($"The graphics driver refused the shader {shader}: {log.ReplaceLineEndings(" ")}");

    /// <summary>
    /// Asks the driver once per name. An unknown name is cached as -1, which GL silently ignores
    /// when set.
    /// </summary>
    private int Locate(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = _gl.GetUniformLocation(_handle, name);

    private void Attach(ShaderType type, string header, string file)
    {
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + source.ReadToEnd());
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Refused(file, _gl.GetShaderInfoLog(shader));

        _gl.AttachShader(_handle, shader);
        // Only marks the shader for deletion; GL keeps it while it is attached to the program.
        _gl.DeleteShader(shader);
    }
}
