using System.Text;
using Roadstead.Client.Foundation;
using Roadstead.Client.Startup;

namespace Roadstead.Client.Tests.Downloads;

public sealed class UnpackingTests : DownloadTest
{
    private int _completions;

    public UnpackingTests() => GdsUpdate.AllGdsUpdateOk += () => _completions++;

    [Fact]
    public void A_packed_folder_of_texts_is_fetched_and_unpacked_once()
    {
        Utility.WriteToFile(Rig.Profile["tables/a.txt"], "abc");
        Utility.WriteToFile(Rig.Profile["tables/b.bin"], "left out");
        FileZip.ZipMutiFiles(Rig.Profile["tables"], Rig.Profile["gds.zip"]);
        var archive = File.ReadAllBytes(Rig.Profile["gds.zip"]);
        Assert.Equal(73, FileZip.UnZipStream(archive).Length);
        Assert.Equal(Record("a.txt", "3", "abc"), FileZip.UnZipStream(archive));

        var md5 = Check(archive);
        Rig.WaitUntil(() => _completions == 1);
        GdsUpdate.Instance.CheckDownloadGdsZip(md5, Server.Url);

        Assert.Equal("abc", File.ReadAllText(Consts.ResourceUpdateConsts.GdsPath + "/a.txt"));
        Assert.Equal((2, 1, 0), (_completions, Server.Requests.Count, Game.Download.WaitingTaskCount));
    }

    [Fact]
    public void An_archive_that_cannot_be_unpacked_is_deleted()
    {
        Check(Gzip.Compress(Record("a.txt", "9", "cut")));

        Rig.WaitUntil(() => Rig.HasLogged("Could not unpack") && !Rig.Host.HasBackgroundWork);
        Rig.Step();

        Assert.Equal(("", 0), (GdsUpdate.GetGdsZipMd5(), _completions));
    }

    [Theory]
    [InlineData("2000000000")]
    [InlineData("-1")]
    public void A_pack_writes_nothing_outside_its_folder_and_fails_at_an_impossible_size(string size)
    {
        File.WriteAllBytes(Rig.Profile["pack"],
            [.. Record("../x.txt", "1", "x"), .. Record("empty.txt", "0", ""), .. Record("c.txt", size, "c")]);

        Assert.Throws<InvalidDataException>(() => FileZip.SplitTempToFiles(Rig.Profile["pack"], Rig.Profile["out/in"]));

        Assert.Equal(["empty.txt"], Directory.GetFiles(Rig.Profile["out"], "*", SearchOption.AllDirectories).Select(Path.GetFileName));
    }

    [Fact]
    public void Bad_packed_bundles_are_logged_and_both_steps_still_end()
    {
        var content = RandomBytes(5000);
        Rig.Catalog.Add(AssetUnZip.ListPath, () => new DataAsset("good:1:extra\r\nno colon\nmissing:1\ncut:1\nunended:1"));
        foreach (var (name, lost) in new[] { ("good", 0), ("cut", 20), ("unended", 0) })
            Rig.Catalog.Add(AssetUnZip.PackedPath(name, "1"), () => new DataAsset(Gzip.Compress(content)[..^lost]));
        LoadingItemBase[] steps = [new ResourcesUpdateLoadingItem(), new UnzipAssetsLoadingItem()];

        Array.ForEach(steps, Run);
        Rig.WaitUntil(() => steps.All(step => step.LoadingProgress == 1));

        Assert.Equal(content, File.ReadAllBytes(App.CacheFolder + "/UnZipBundles/1.0.0/good"));
        Assert.False(File.Exists(App.CacheFolder + "/UnZipBundles/1.0.0/unended"));
        Assert.Equal(3, Rig.Logs.Count(entry => entry.Channel == LogChannel.Error));
    }

    private static byte[] Record(string name, string size, string content) =>
        Encoding.ASCII.GetBytes(name.PadRight(50, '\0') + $"{name.Length}".PadRight(10, '\0') + size.PadRight(10, '\0') + content);

    private string Check(byte[] archive)
    {
        var md5 = Utility.GetBytesMd5(archive);
        Server.Files[$"/gds/1.0.0/gds.zip__MD5__{md5}"] = archive;
        StartHost(new HttpDownloadAgentHelper());
        GdsUpdate.Instance.CheckDownloadGdsZip(md5, Server.Url);
        return md5;
    }
}
