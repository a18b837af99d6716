using System.Security.Cryptography;
using Roadstead.Client.Startup;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string PackedNoteName = "about.txt";

    /// <summary>What every start unpacks into the cache. All real content is built in, so that is a single note.</summary>
    private static void AddPackedBundles(AssetCatalog catalog)
    {
        var note = "Roadstead unpacks this folder again at every start. It is safe to delete.\n"u8.ToArray();
        var md5 = Convert.ToHexStringLower(MD5.HashData(note));
        catalog
            .Add(AssetUnZip.ListPath, () => new DataAsset($"{PackedNoteName}:{md5}\n"))
            .Add(AssetUnZip.PackedPath(PackedNoteName, md5), () => new DataAsset(FileZip.ZipFile(note)));
    }
}
