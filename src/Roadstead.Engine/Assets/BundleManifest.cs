using System.Text.Json;

namespace Roadstead.Engine.Assets;

/// <summary>Which bundles each bundle needs. It travels as the one asset of a bundle of its own, written as JSON.</summary>
/// <param name="dependencies">The direct dependencies, by bundle name.</param>
public sealed class BundleManifest(Dictionary<string, string[]> dependencies) : Asset
{
    public const string AssetName = "AssetBundleManifest";

    internal const string Extension = ".manifest";

    /// <summary>The bundles that this one needs, directly or through others.</summary>
    public IReadOnlyList<string> AllDependenciesOf(string bundleName)
    {
        List<string> found = [bundleName];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. (dependencies.GetValueOrDefault(found[i]) ?? []).Except(found)]);
        return found[1..];
    }

    /// <summary>The bytes of a bundle that holds this manifest.</summary>
    public byte[] ToBundle() => BundleFormat.Write(AssetName, (AssetName + Extension, JsonSerializer.SerializeToUtf8Bytes(dependencies)));

    internal static BundleManifest Parse(byte[] json) => new(JsonSerializer.Deserialize<Dictionary<string, string[]>>(json) ?? []);
}
