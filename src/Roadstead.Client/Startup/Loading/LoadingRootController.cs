using Roadstead.Client.Ui;

namespace Roadstead.Client.Startup;

/// <summary>Moves the loading screen onto the persistent canvas, to outlive its scene, and destroys it when switched off.</summary>
public sealed class LoadingRootController : Component
{
    protected override void OnEnable()
    {
        Owner.SetParent(CanvasInfo.Instance.Owner);
        Owner.LocalScale = Vector3.One;
        Owner.Rect.Stretch();
    }

    protected override void OnDisable() => Owner.Destroy();
}
