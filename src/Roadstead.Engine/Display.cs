namespace Roadstead.Engine;

/// <summary>The drawing surface, in pixels. Screen positions count from its bottom-left corner.</summary>
public static class Display
{
    public static int Width => EngineHost.Current.Backend.Size.Width;

    public static int Height => EngineHost.Current.Backend.Size.Height;

    public static Vector2 Size => new(Width, Height);

    /// <inheritdoc cref="IBackend.PrepareWorldDrawing"/>
    public static void PrepareWorldDrawing() => EngineHost.Current.Backend.PrepareWorldDrawing();

    /// <inheritdoc cref="IBackend.ScreenMaySleep"/>
    public static bool MaySleep
    {
        get => EngineHost.Current.Backend.ScreenMaySleep;
        set => EngineHost.Current.Backend.ScreenMaySleep = value;
    }
}
