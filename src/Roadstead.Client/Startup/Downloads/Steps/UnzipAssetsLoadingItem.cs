using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>The loading step that unpacks the packed bundles.</summary>
public sealed class UnzipAssetsLoadingItem : LoadingItemBase
{
    private bool _allUnZipOk;

    public void OnAllAssetBundlesUnZipOk() => _allUnZipOk = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        AssetUnZip.AllAssetsBundleUnZipOk += OnAllAssetBundlesUnZipOk;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AssetUnZip.AllAssetsBundleUnZipOk -= OnAllAssetBundlesUnZipOk;
    }

    protected override IEnumerator ActualLoadingCoroutine()
    {
        EDebug.Log("UnzipAssetsLoadingItem ActualLoadingCoroutine");
        AssetUnZip.Instance.UnZipAllBundles();
        yield return Until(() => _allUnZipOk);
    }
}
