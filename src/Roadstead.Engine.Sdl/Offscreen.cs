using Roadstead.Engine.Sdl.Rendering;
using SDL;

namespace Roadstead.Engine.Sdl;

/// <summary>The real renderer without a display, for pictures of a headless engine. Any one thread at a time may use it.</summary>
public static class Offscreen
{
    private static GlWindow? _window;
    private static FrameRenderer? _renderer;

    /// <summary>How many draw calls the last picture took.</summary>
    public static int DrawCalls => _renderer?.DrawCalls ?? 0;

    /// <summary>Whether the last picture's world was put together from the kept picture of its still scenery.</summary>
    public static bool ShowedKeptScenery => _renderer?.ShowedKeptScenery ?? false;

    /// <summary>What the window would show now.</summary>
    public static Texture Screenshot(EngineHost host)
    {
        var picture = new Texture(host.Backend.Size.Width, host.Backend.Size.Height);
        Use(renderer => renderer.DrawScreen(host, picture));
        return picture;
    }

    /// <inheritdoc cref="IBackend.PrepareWorldDrawing"/>
    internal static void PrepareWorldDrawing() => Use(renderer => renderer.PrepareWorld());

    public static void Capture(Camera camera, RenderTarget target) => Use(renderer => renderer.Capture(EngineHost.Current, camera, target));

    private static void Use(Action<FrameRenderer> draw)
    {
        if (_window is null)
        {
            // Only Linux has a driver that needs no display; elsewhere a hidden window serves.
            GlWindow.StartVideo(OperatingSystem.IsLinux() ? "offscreen" : null);
            _window = new GlWindow(nameof(Offscreen), 1, 1, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        }

        _window.SetCurrent(true);
        try
        {
            draw(_renderer ??= new FrameRenderer(_window.Gl));
        }
        finally
        {
            _window.SetCurrent(false);
        }
    }
}
