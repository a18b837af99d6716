using Silk.NET.OpenGL;
using Texture = Roadstead.Engine.Graphics.Texture;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>Puts a frame together: shadows, the world, smooth edges, then the interface. Its resources end with the context.</summary>
internal sealed class FrameRenderer
{
    private readonly GL _gl;
    private readonly Quality _quality;
    private readonly DrawCounter _counter = new();
    private readonly WorldPass _world;
    private readonly UiPass _ui;
    private readonly ShaderProgram _smooth;
    private readonly uint _noVertices;
    private const int WarmUpSteps = WorldPass.WarmUpSteps + 1;

    private Framebuffer? _worldSurface;
    private int _warmUpStep = WarmUpSteps;

    /// <summary>The covered camera whose world has been handed over.</summary>
    private Camera? _readied;

    public FrameRenderer(GL gl)
    {
        _gl = gl;
        _quality = Quality.For(gl);
        if (_quality == Quality.Software)
            NativeHeap.KeepFreedMemory();

        _world = new WorldPass(gl, _quality, _counter);
        _ui = new UiPass(gl, _counter);
        _smooth = new ShaderProgram(gl, "Smooth");
        _noVertices = gl.GenVertexArray();
        gl.FrontFace(FrontFaceDirection.CW);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>How many the last screen took.</summary>
    public int DrawCalls => _counter.Calls;

    /// <summary>Whether the last world drawn was put together from the kept picture of its still scenery.</summary>
    public bool ShowedKeptScenery => _world.ShowedKeptScenery;

    /// <summary>Has the next screens that show no world ready the driver for drawing it; they look no different.</summary>
    public void PrepareWorld() => _warmUpStep = 0;

    /// <param name="beforeWindow">
    /// Called once, before the window's surface is drawn on and after the world is handed over: the frame before may be put
    /// on the screen as late as that, while the driver's threads finish it and the main thread hands over the world.
    /// </param>
    public void DrawScreen(EngineHost host, Action beforeWindow) => DrawScreen(host, Framebuffer.Window, beforeWindow);

    public void DrawScreen(EngineHost host, Texture picture)
    {
        using var surface = new Framebuffer(_gl, picture.Width, picture.Height);
        DrawScreen(host, surface.Handle, static () => { });
        surface.ReadInto(picture);
    }

    /// <summary>A capture is kept and looked at, so it is multisampled whatever that costs.</summary>
    public void Capture(EngineHost host, Camera camera, RenderTarget target)
    {
        using var samples = new Framebuffer(_gl, target.Width, target.Height, Quality.Hardware.Samples);
        using var result = new Framebuffer(_gl, target.Width, target.Height);
        DrawWorld(host, camera, samples, isScreen: false);
        samples.CopyTo(result.Handle);
        result.ReadInto(target);
    }

    private void DrawScreen(EngineHost host, uint destination, Action beforeDestination)
    {
        _counter.Calls = 0;
        var (width, height) = host.Backend.Size;
        var main = Camera.Main;
        var camera = main is { IsCovered: false } ? main : null;
        if (camera is not null)
        {
            _readied = null;
            DrawWorld(host, camera, WorldSurface(width, height), isScreen: true);
            beforeDestination();
        }
        else
        {
            // Without a world to hand over there is nothing to do before; a warm-up may draw on the destination.
            beforeDestination();
            if (_warmUpStep < WarmUpSteps)
                WarmUp(destination, width, height);
            else if (main is not null && main != _readied)
                ReadyWorld(host, main, width, height);
        }

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, destination);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        if (camera is null)
        {
            _gl.ClearColor(0, 0, 0, 1);
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        else if (_quality.Samples > 1)
        {
            _worldSurface!.CopyTo(destination);
        }
        else
        {
            SmoothEdges(_worldSurface!);
        }

        _ui.Draw(host.System<UiDrawList>(), new Vector2(width, height));
    }

    /// <summary>One step a frame, so that no frame waits long: the world's, then the smoothing of its edges.</summary>
    private void WarmUp(uint destination, int width, int height)
    {
        var calls = _counter.Calls;
        var surface = WorldSurface(width, height);
        if (_warmUpStep < WorldPass.WarmUpSteps)
        {
            _world.WarmUp(surface, _warmUpStep);
        }
        else if (_quality.Samples == 1)
        {
            // Whatever lands on the screen is cleared before the interface is drawn.
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, destination);
            _gl.Viewport(0, 0, (uint)width, (uint)height);
            SmoothEdges(surface);
        }

        _warmUpStep++;
        _counter.Calls = calls;
    }

    private void DrawWorld(EngineHost host, Camera camera, Framebuffer surface, bool isScreen)
    {
        var list = host.System<WorldDrawList>();
        list.Build(camera, (float)surface.Width / surface.Height);
        _world.Draw(list, surface, isScreen);
    }

    /// <summary>
    /// Hands the driver what a camera sees in its first covered frame, its shadows and its pictures, without drawing it: the
    /// frame that uncovers the world then has little new to upload, and no frame draws a world that nobody sees.
    /// </summary>
    private void ReadyWorld(EngineHost host, Camera camera, int width, int height)
    {
        _readied = camera;
        var list = host.System<WorldDrawList>();
        list.Build(camera, (float)width / height);
        _world.Ready(list);
    }

    private Framebuffer WorldSurface(int width, int height)
    {
        if (_worldSurface is { } surface && (surface.Width, surface.Height) == (width, height))
            return surface;

        _worldSurface?.Dispose();
        return _worldSurface = new Framebuffer(_gl, width, height, _quality.Samples);
    }

    private void SmoothEdges(Framebuffer source)
    {
        _smooth.Use();
        _smooth.Set("pixel", Vector2.One / new Vector2(source.Width, source.Height));
        _gl.BindTexture(TextureTarget.Texture2D, source.ColorTexture);
        _gl.BindVertexArray(_noVertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _counter.Calls++;
    }
}
