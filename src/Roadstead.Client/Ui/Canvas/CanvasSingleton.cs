using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>The handle by which a panel of any scene finds the persistent canvas.</summary>
public class CanvasSingleton : Singleton<CanvasSingleton>
{
    public static UiCanvas? Canvas => Instance.Owner.Get<UiCanvas>();

    /// <summary>Moves a rectangle onto the canvas, at the canvas's scale and where it stands on the screen.</summary>
    public static void SetAsCanvas(UiRect rectTransform)
    {
        var panel = rectTransform.Owner;
        panel.SetParent(Instance.Owner, keepWorldPlacement: true);
        panel.LocalScale = Vector3.One;
        panel.LocalPosition = panel.LocalPosition with { Z = 0 };
    }
}
