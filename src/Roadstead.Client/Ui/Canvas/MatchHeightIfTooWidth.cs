namespace Roadstead.Client.Ui;

/// <summary>Scales the canvas beside it by height when the screen is very wide at the start.</summary>
public class MatchHeightIfTooWidth : Component
{
    public float MaxWidthHeightRatio = 16f / 9;

    protected override void OnStart()
    {
        var canvas = Owner.Require<UiCanvas>();
        if (canvas.PixelRect.Width / canvas.PixelRect.Height > MaxWidthHeightRatio)
            canvas.MatchHeight = 1;
    }
}
