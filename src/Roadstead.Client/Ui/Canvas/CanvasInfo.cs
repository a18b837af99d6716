using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>Measures the root canvas that it sits on, and keeps that canvas across scene loads.</summary>
public class CanvasInfo : Singleton<CanvasInfo>
{
    /// <summary>The canvas's size in canvas units. Never cached: the player can resize the window.</summary>
    public static Vector2 CanvasSizeDelta => Instance.Rect.Size;

    /// <summary>Canvas units per screen pixel.</summary>
    public static float CanvasScreenRate => CanvasSizeDelta.X / Display.Width;
}
