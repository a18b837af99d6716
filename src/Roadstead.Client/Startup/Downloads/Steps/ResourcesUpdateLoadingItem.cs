using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>
/// The loading step that ends once the packed bundles are unpacked. It never ends without an <see cref="UnzipAssetsLoadingItem"/>.
/// </summary>
public sealed class ResourcesUpdateLoadingItem : LoadingItemBase
{
    private bool _assetBundleUpdateOk;

    public void OnResUnZipOk() => _assetBundleUpdateOk = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        AssetUnZip.AllAssetsBundleUnZipOk += OnResUnZipOk;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AssetUnZip.AllAssetsBundleUnZipOk -= OnResUnZipOk;
    }

    protected override IEnumerator ActualLoadingCoroutine()
    {
        var start = Clock.UtcNow;
        yield return null;
        yield return Until(() => _assetBundleUpdateOk);
        EDebug.Log("AssetBundleUpdateLoadingItem > timer: " + MillisecondsSince(start));
    }
}
