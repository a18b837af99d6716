/*
 * Holds the finger tip to show and posts a change whenever a new one is set.
 */
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The target of a <see cref="GuideFingerTipView"/>.</summary>
public sealed class GuideFingerTipModelView : WindowModelViewBase
{
    public GuideFingerTipParam? CurrentData { get; private set; }

    public override void SetData(object? param)
    {
        // Null is accepted, and the view then places nothing.
        CurrentData = (GuideFingerTipParam?)param;
        SafePostDataChangeEvent();
    }
}
