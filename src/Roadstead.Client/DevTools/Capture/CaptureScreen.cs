namespace Roadstead.Client.DevTools;

/// <summary>Saves its camera's view as a tall picture beside the data folder.</summary>
public sealed class CaptureScreen() : CaptureTool(width: 2048, height: 4096)
{
    public override void Capture() => SavePicture(Path.GetFullPath(App.DataFolder + "/../SavedScreen.png"));
}
