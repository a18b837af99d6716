namespace Roadstead.Client.Ui;

/// <summary>Fits its object into the parent with the parent's own proportions at the start, within limits.</summary>
public class FitInParentWithMinMax : Component
{
    public float MinWidthHighRate = 4f / 3;
    public float MaxWidthHighRate = 16f / 9;

    protected override void OnStart()
    {
        var space = Owner.Parent!.Rect.Size;
        var fitter = Owner.Require<AspectFitter>();
        fitter.Mode = AspectMode.FitInParent;
        fitter.Ratio = space.Y > 0 ? Math.Clamp(space.X / space.Y, MinWidthHighRate, MaxWidthHighRate) : MaxWidthHighRate;
    }
}
