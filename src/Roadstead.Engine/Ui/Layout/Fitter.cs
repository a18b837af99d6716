namespace Roadstead.Engine.Ui;

/// <summary>Sizes its own rectangle during layout, before the children are arranged.</summary>
public abstract class Fitter : UiComponent
{
    internal abstract void Fit(Orientation axis);
}
