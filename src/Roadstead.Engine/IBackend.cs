namespace Roadstead.Engine;

/// <summary>The window and devices under the engine.</summary>
public interface IBackend
{
    /// <summary>The size of the drawing surface, in pixels.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>Whether the system may blank the screen or start its screen saver while the user is idle.</summary>
    bool ScreenMaySleep { get; set; }

    /// <summary>Appends everything that happened since the last call, oldest first.</summary>
    void PollEvents(List<InputEvent> events);

    void Render(EngineHost host);

    /// <summary>Draws what a camera sees into the target's pixels.</summary>
    void Capture(Camera camera, RenderTarget target);

    void OpenUrl(string url);

    /// <summary>
    /// Readies the drawing of the world in the next frames that do not draw it, so that the first that does comes sooner.
    /// Nothing of it is seen. Where there is nothing to ready, it does nothing.
    /// </summary>
    void PrepareWorldDrawing()
    {
    }
}
