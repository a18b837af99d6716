/*
 * Counts frames against the real-time clock and turns the count into a rate once more than
 * UpdateInterval seconds have passed. OnStart sets the starting time and switches capturing on,
 * OnUpdate measures and feeds the mean, OnOverlay draws both figures while the display is on, and
 * OnQuit logs the mean. Measuring goes on whether or not the display is shown.
 */
namespace Roadstead.Client.Foundation;

/// <summary>Measures the frame rate and can show it on the overlay.</summary>
public sealed class FPS : Singleton<FPS>, IOverlayDrawer
{
    /// <summary>Pixels from the top of the screen to the first line.</summary>
    public const float DeviceY = 80;

    private const float FontSize = 24;
    private const float LineSpacing = 30;

    /// <summary>Seconds between two measurements.</summary>
    public float UpdateInterval = 0.5f;

    private float _lastInterval;
    private int _frames;
    private float _fps;
    private bool _captureAvgFps;
    private int _totalCapturedFps;
    private bool _fpsEnabled;

    /// <summary>The mean of the measurements since capturing was last switched on.</summary>
    public float AverageFPS { get; private set; }

    public void ToggleFps() => _fpsEnabled = !_fpsEnabled;

    public void ToggleCaptureAverageFps(bool capture)
    {
        // Only a change from off to on clears the mean, so asking for capture while it already
        // runs loses nothing.
        if (capture && !_captureAvgFps)
            (_totalCapturedFps, AverageFPS) = (0, 0);
        _captureAvgFps = capture;
    }

    public void OnOverlay(Overlay overlay)
    {
        if (!_fpsEnabled)
            return;

        var (line, green) = (new Rect(100, DeviceY, 200, 60), new Color(0, 1, 0));
        overlay.Label(line, FormattableString.Invariant($"fps: {_fps:f2}"), green, FontSize);
        overlay.Label(line with { Y = DeviceY + LineSpacing }, FormattableString.Invariant($"avg fps: {AverageFPS:f2}"), green, FontSize);
    }

    protected override void OnStart()
    {
        (_lastInterval, _frames) = (Clock.RealTime, 0);
        ToggleCaptureAverageFps(true);
    }

    protected override void OnUpdate()
    {
        _frames++;
        var now = Clock.RealTime;
        if (now <= _lastInterval + UpdateInterval)
            return;

        // Divides by the time that really passed, not by UpdateInterval: 31 frames in 0.52 s give
        // 59.6.
        _fps = _frames / (now - _lastInterval);
        (_lastInterval, _frames) = (now, 0);
        // Updates the mean without keeping a sum: after one measurement of 60, a second of 30
        // gives 60 + (30 - 60) / 2 = 45.
        if (_captureAvgFps)
            AverageFPS += (_fps - AverageFPS) / ++_totalCapturedFps;
    }

    protected override void OnQuit()
    {
        EDebug.LogFormat("FrameLog-FPS>>>> Type {0}, Frames {1}", "AllTime", AverageFPS);
        EDebug.LogFormat("FrameLog-Event>>>> ID FPS, Key {0}, Value {1}", "AllTime", AverageFPS);
    }
}
