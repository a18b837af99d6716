/*
 * Advances the tutorial when its button is clicked, and drops a click that comes within
 * ForceGuideView.ClickSeconds of the last accepted one.
 */
namespace Roadstead.Client.Screens;

/// <summary>A step that a button ends.</summary>
public sealed class GuideAniNormal : GuideAniBase
{
    public Button Btn = null!;

    private float _clicktime;

    public void OnBtnClick()
    {
        if (Clock.Time - _clicktime < ForceGuideView.ClickSeconds)
            return;

        _clicktime = Clock.Time;
        Advance();
    }

    protected override void OnStart() => Btn.Clicked.Add(OnBtnClick);
}
