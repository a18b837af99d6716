using System.Collections;

namespace Roadstead.Client.Startup;

/// <summary>Base of a loading step that fetches one bundle into the engine's cache, once for each address and version.</summary>
/// <remarks>After a failed fetch the step never ends, and the next run tries again.</remarks>
public abstract class AssetBundlesDownloadItemBase : LoadingItemBase
{
    public abstract int Version { get; }

    public abstract string Url { get; }

    public virtual string PreferenceKey => FormattableString.Invariant($"AssetBundle:{Url}:{Version}");

    protected override IEnumerator ActualLoadingCoroutine()
    {
        if (Preferences.Has(PreferenceKey))
            yield break;

        yield return Until(() => BundleCache.IsReady);
        using var fetch = BundleCache.Fetch(Url, Version);
        yield return fetch;
        (fetch.Bundle ?? throw new IOException(fetch.Error)).Close();
        Preferences.SetInt(PreferenceKey, 1);
    }
}
