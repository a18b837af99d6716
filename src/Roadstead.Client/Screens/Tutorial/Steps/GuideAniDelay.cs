using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Screens;

/// <summary>A step that ends by itself. The wait outlives this component.</summary>
public sealed class GuideAniDelay : GuideAniBase
{
    /// <summary>Seconds of game time.</summary>
    public float DelayTime = 3;

    public IEnumerator OnBtnClick() => ForceGuideManager.Instance.DelayTime(DelayTime);

    protected override void OnStart() => Utility.UtilityStartCoroutine(OnBtnClick());
}
