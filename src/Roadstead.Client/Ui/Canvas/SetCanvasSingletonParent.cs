namespace Roadstead.Client.Ui;

/// <summary>Moves its object onto the persistent canvas, flush with its anchors, when first enabled.</summary>
public class SetCanvasSingletonParent : Component
{
    protected override void OnEnable()
    {
        CanvasSingleton.SetAsCanvas(this.Rect);
        this.Rect.OffsetMax = Vector2.Zero;
        this.Rect.OffsetMin = Vector2.Zero;
        Destroy();
    }
}
