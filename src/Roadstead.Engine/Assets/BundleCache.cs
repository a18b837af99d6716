using System.Security.Cryptography;
using System.Text;

namespace Roadstead.Engine.Assets;

/// <summary>Downloaded bundles, kept in the cache folder so that each version of an address is fetched once.</summary>
public static class BundleCache
{
    /// <summary>The cache lies in the profile, so it is there whenever an engine runs.</summary>
    public static bool IsReady => EngineHost.Running is not null;

    /// <summary>Opens that version from the cache, or downloads it into the cache first.</summary>
    public static BundleFetch Fetch(string url, int version)
    {
        var address = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)));
        return new BundleFetch(url, Path.Combine(App.CacheFolder, "Bundles", FormattableString.Invariant($"{address}.{version}")));
    }
}
