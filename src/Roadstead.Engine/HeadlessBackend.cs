namespace Roadstead.Engine;

/// <summary>A backend without a window: its input is whatever was queued, and it draws nothing.</summary>
public class HeadlessBackend : IBackend
{
    private readonly List<InputEvent> _queued = [];

    public (int Width, int Height) Size { get; set; } = (1280, 720);

    public bool ScreenMaySleep { get; set; } = true;

    public List<string> OpenedUrls { get; } = [];

    public void Queue(InputEvent input) => _queued.Add(input);

    public void PollEvents(List<InputEvent> events)
    {
        events.AddRange(_queued);
        _queued.Clear();
    }

    /// <summary>
    /// Runs once a frame has been drawn, before its end-of-frame routines. Whoever drives the engine on a manual clock can wait
    /// there for the peers that the frame spoke to, so that their answers always come in the same frame.
    /// </summary>
    public Action? Drawn { get; set; }

    public virtual void Render(EngineHost host) => Drawn?.Invoke();

    public virtual void Capture(Camera camera, RenderTarget target) => target.Clear(camera.Background);

    public void OpenUrl(string url) => OpenedUrls.Add(url);
}
