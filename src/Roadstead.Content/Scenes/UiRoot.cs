using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content.Scenes;

/// <summary>
/// The canvas that holds every window and the message box. It outlives its scene, so that scene must be loaded
/// only once.
/// </summary>
public static class UiRoot
{
    /// <summary>A scene's own canvas takes a lower order, to stay under the HUD.</summary>
    public const int SortOrder = 10;

    /// <summary>Faint, because each window dims the city with a backdrop of its own, and the road window needs it in view.</summary>
    private const float MaskAlpha = 0.06f;

    public static SceneObject Build()
    {
        var windows = new GameWindowManager();
        var canvas = Kit.Canvas("Canvas", SortOrder).With(new CanvasInfo(), new CanvasSingleton(), new UiRootView(), windows).Owner;
        windows.SinglePVEUI = AddLayer(WindowLayer.SinglePVEUI);
        windows.GameGui = AddLayer(WindowLayer.GameGui);
        windows.Window = AddLayer(WindowLayer.Window);
        windows.Overlay = AddLayer(WindowLayer.Overlay);
        windows.Popup = AddLayer(WindowLayer.Popup);
        windows.Guide = AddLayer(WindowLayer.Guide);
        windows.Tip = AddLayer(WindowLayer.Tip);
        windows.Error = AddLayer(WindowLayer.Error);
        windows.MaskLayer = windows.Window.Add(Mask("MaskLayer"));
        windows.MaskUiLayer = canvas.Add(Mask("MaskUiLayer"));
        canvas.Add(MessageBoxTemplate.Build());
        return canvas;

        SceneObject AddLayer(WindowLayer layer) => canvas.Add(Kit.Layer(layer.ToString()).Owner);
    }

    private static SceneObject Mask(string name) =>
        Kit.Shape(Theme.Ink with { A = MaskAlpha }, radius: 0).Named(name).Fill().Hidden().Owner;
}
