using System.Collections;

namespace Roadstead.Client.Startup;

/// <summary>Waits for <see cref="PreLoadingFinish"/>. List it only together with something that sets the flag.</summary>
public sealed class PreLoadingAssetItem : LoadingItemBase
{
    public static bool PreLoadingFinish;

    protected override IEnumerator ActualLoadingCoroutine()
    {
        yield return Until(() => PreLoadingFinish);
        yield return null;
    }
}
