namespace Roadstead.Client.Screens;

/// <summary>A way to present a step. It plays once its object is switched on, and advances the tutorial when it is done.</summary>
public class GuideAniBase : Component
{
    protected static void Advance() => ForceGuideManager.Instance.Advance();
}
