using System.Runtime.InteropServices;
using Roadstead.Engine.Sdl.Rendering;
using SDL;
using static SDL.SDL3;

namespace Roadstead.Engine.Sdl;

/// <summary>The desktop: a resizable window, its input, and the loop that runs an engine in it.</summary>
public sealed unsafe class SdlBackend : IBackend, IDisposable
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    /// <summary>The share of the desktop that a window of the default size may take.</summary>
    private const float LargestDesktopShare = 0.92f;

    /// <summary>Unseen, the game only needs to keep up with its clock and its connection.</summary>
    private const int UnseenFrameMilliseconds = 200;

    private readonly GlWindow _window;
    private readonly FrameRenderer _renderer;
    private readonly InputTranslator _input = new();
    private float _pixelDensity;

    /// <summary>A frame that the driver has been handed in full, but that is not yet on the screen.</summary>
    private bool _isFrameDrawn;

    /// <param name="size">By default 1280 by 720, scaled to the display's density.</param>
    /// <param name="smallest">The size in pixels below which the player cannot shrink the window.</param>
    /// <exception cref="BackendException">There is no display, or no OpenGL 3.3.</exception>
    public SdlBackend(string title, (int Width, int Height)? size, (int Width, int Height) smallest)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        GlWindow.StartVideo();

        var (width, height) = size ?? DefaultSize();
        _window = new GlWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_StartTextInput(_window.Handle);
        SDL_GL_SetSwapInterval(1);
        _renderer = new FrameRenderer(_window.Gl);
        Measure();

        // The window's own measures are in points, which a dense display fills with more pixels.
        var density = Math.Max(_pixelDensity, 1);
        var least = new Vector2(smallest.Width, smallest.Height) / density;
        SDL_SetWindowMinimumSize(_window.Handle, (int)MathF.Ceiling(least.X), (int)MathF.Ceiling(least.Y));
    }

    public (int Width, int Height) Size { get; private set; }

    public bool ScreenMaySleep
    {
        get => SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
    }

    /// <summary>How many draw calls the last frame took.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    private bool IsUnseen =>
        (SDL_GetWindowFlags(_window.Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>Shows a message in a dialog of the system's and waits for its OK. Without a display it does nothing.</summary>
    public static void ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    /// <summary>Runs frames until the window is closed, the game quits or the process is asked to end.</summary>
    public void Run(EngineHost host)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var speaker = Speaker.TryOpen(host.System<AudioMixer>());
        var pacer = new FramePacer();
        while (!host.IsQuitRequested)
        {
            host.RunFrame();
            if (IsUnseen)
                SDL_WaitEventTimeout(null, UnseenFrameMilliseconds);
            else
                pacer.WaitForNextFrame(Clock.TargetFrameRate, Show);
        }

        void Quit(PosixSignalContext signal)
        {
            // A second signal ends a game that hangs.
            signal.Cancel = !host.IsQuitRequested;
            host.RequestQuit();
        }
    }

    public void PollEvents(List<InputEvent> events)
    {
        SDL_PumpEvents();
        Measure();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (_input.Translate(next, new Vector2(Size.Width, Size.Height), _pixelDensity) is { } input)
                events.Add(input);
        }
    }

    /// <summary>
    /// Hands the driver a frame. It goes on the screen once the pacer finds time for it, or else once the next frame has
    /// handed over its world: a software driver then finishes drawing it while the next frame is worked out and its world is
    /// handed over, and the main thread need not wait for it.
    /// </summary>
    public void Render(EngineHost host)
    {
        if (IsUnseen)
        {
            _isFrameDrawn = false;
            return;
        }

        _renderer.DrawScreen(host, Show);
        _window.Gl.Flush();
        _isFrameDrawn = true;
    }

    /// <summary>Puts the frame that was drawn last on the screen, once the driver has finished it.</summary>
    private void Show()
    {
        if (!_isFrameDrawn)
            return;

        _isFrameDrawn = false;
        SDL_GL_SwapWindow(_window.Handle);
    }

    public void Capture(Camera camera, RenderTarget target) => _renderer.Capture(EngineHost.Current, camera, target);

    public void PrepareWorldDrawing() => _renderer.PrepareWorld();

    public void OpenUrl(string url)
    {
        // Addresses can come from a server, and the system would open a file or start a program just as readily.
        Uri.TryCreate(url, UriKind.Absolute, out var address);
        if (address is not { Scheme: "http" or "https" } || !SDL_OpenURL(address.AbsoluteUri))
            EngineLog.Warning($"Could not open '{url}' in a browser.");
    }

    public void Dispose() => _window.Dispose();

    private static (int Width, int Height) DefaultSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            scale = Math.Min(scale, LargestDesktopShare * Math.Min((float)desktop.w / DefaultWidth, (float)desktop.h / DefaultHeight));
        return ((int)(DefaultWidth * scale), (int)(DefaultHeight * scale));
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window.Handle, &width, &height);
        Size = (Math.Max(width, 1), Math.Max(height, 1));
        _pixelDensity = SDL_GetWindowPixelDensity(_window.Handle);
    }
}
