/*
 * Checks that loading unpacks the bundles named in a list into the cache folder, and that a
 * damaged one costs an error in the log but not the start.
 */
using System.Security.Cryptography;
using Roadstead.Client.Startup;

namespace Roadstead.Game.Tests.Startup;

public sealed class PackedBundleTests
{
    private static string Unpacked(string name) => Path.Combine(App.CacheFolder, "UnZipBundles", "1.0.0", name);

    [Fact]
    public void The_shipped_bundle_is_unpacked_to_the_bytes_that_its_list_names()
    {
        using var game = GameRig.InCity();

        // Splitting the whole text on colons yields a name and a hash only while the list has a
        // single entry. A second line would stick to listed[1].
        var listed = AssetLibrary.Load<DataAsset>(AssetUnZip.ListPath)!.Text.TrimEnd().Split(':');

        Assert.Equal(listed[1], Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(Unpacked(listed[0])))));
    }

    [Fact]
    public void A_corrupt_bundle_is_logged_and_loading_completes()
    {
        // The bundle with its last four bytes cut off stands first in the list, so finding the
        // second one unpacked shows that a failure does not end the work.
        using var game = GameRig.InCity(new GameOptions
        {
            BeforeLaunch = rig => rig.Catalog
                .Add(AssetUnZip.ListPath, () => new DataAsset("broken:0\nwhole:1\n"))
                .Add(AssetUnZip.PackedPath("broken", "0"), () => new DataAsset(FileZip.ZipFile([1, 2, 3])[..^4]))
                .Add(AssetUnZip.PackedPath("whole", "1"), () => new DataAsset(FileZip.ZipFile([1, 2, 3]))),
        });

        Assert.Contains("broken", Assert.Single(game.Logs, entry => entry.Channel == LogChannel.Error).Text);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Unpacked("whole")));
    }
}
