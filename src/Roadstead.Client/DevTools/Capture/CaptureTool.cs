using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.DevTools;

/// <summary>Base of the tools that sit on a camera, show a "capture" button, and save what the camera sees as a PNG.</summary>
public abstract class CaptureTool(int width, int height) : Component, IOverlayDrawer
{
    private static readonly Rect ButtonArea = new(0, 300, 100, 100);

    /// <summary>The size of the picture, in pixels.</summary>
    public int ResW = width, ResH = height;

    protected Camera Camera => Owner.Require<Camera>();

    public void OnOverlay(Overlay overlay)
    {
        if (overlay.Button(ButtonArea, "capture"))
            Capture();
    }

    public abstract void Capture();

    /// <summary>The picture is taken at the end of the frame. The camera itself never leaves the screen.</summary>
    protected void SavePicture(string path)
    {
        EngineLog.Message("Capture");
        StartRoutine(SaveAtEndOfFrame(path));
    }

    private IEnumerator SaveAtEndOfFrame(string path)
    {
        yield return Wait.EndOfFrame;
        var target = new RenderTarget(ResW, ResH);
        Camera.RenderTo(target);
        Utility.WriteAllBytes(path, target.EncodePng());
        EngineLog.Message("Capture done! The Path: " + path);
    }
}
