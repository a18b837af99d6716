namespace Roadstead.Client.Ui;

/// <summary>Widens the reference size of the canvas beside it when the screen is very wide at the start.</summary>
public class ModifyCanvasIfTooWidth : Component
{
    public float MaxWidthHeightRatio = 16f / 9;

    protected override void OnStart()
    {
        var canvas = Owner.Require<UiCanvas>();
        if (canvas.PixelRect.Width / canvas.PixelRect.Height > MaxWidthHeightRatio)
        {
            var reference = canvas.ReferenceSize;
            canvas.ReferenceSize = reference with { X = reference.X / MaxWidthHeightRatio * Display.Width / Display.Height };
        }
    }
}
