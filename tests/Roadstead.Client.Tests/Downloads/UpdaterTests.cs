using Roadstead.Client.Foundation;
using Roadstead.Client.Startup;

namespace Roadstead.Client.Tests.Downloads;

public sealed class UpdaterTests : DownloadTest
{
    private const string Base = "/android/1.0.0/";
    private const string Necessary = nameof(ResourceUpdateType.NecessaryAssetbundles);
    private const string Background = nameof(ResourceUpdateType.BackgroundAssetbundles);

    private readonly List<string> _completed = [];

    public UpdaterTests()
    {
        StartHost(new HttpDownloadAgentHelper());
        DownLoadAssetBundle.AllNecessaryResUpdateOk += () => _completed.Add(Necessary);
        DownLoadAssetBundle.AllBackgroundResUpdateOk += () => _completed.Add(Background);
        ResourceUpdate.AllResUpdateOk += () => _completed.Add("resources");
    }

    private static string Folder => Consts.ResourceUpdateConsts.ResourceListPath;

    private IEnumerable<string> Fetched => Server.Requests.Skip(1).Select(request => request.Path[Base.Length..].Split("__")[0]);

    [Fact]
    public void Necessary_bundles_come_first_and_background_ones_by_priority_then_list_order()
    {
        List<(long, long)> progress = [];
        DownLoadAssetBundle.OnNecessaryResUpdateProgress += (done, needed) => progress.Add((done, needed));

        Check(
            Bundle("five", Background, 5), Bundle("big", content: PackingTo(100)), Bundle("one", Background, 1), Bundle("other", "String"),
            Bundle("three", Background, 3), Bundle("again", Background, 3), Bundle("small", content: PackingTo(50)));
        Rig.WaitUntil(() => _completed.Contains(Background));

        Assert.Equal(["big", "small", "one", "three", "again", "five"], Fetched);
        Assert.Equal((150, 150), progress[^1]);
        Assert.Equal([Necessary, Background], _completed);
    }

    [Fact]
    public void A_second_check_fetches_only_what_changed_and_deletes_what_is_no_longer_listed()
    {
        Check(Bundle("same"), Bundle("changed"), Bundle("gone"));
        Rig.WaitUntil(() => _completed.Count == 1);
        Server.Requests.Clear();

        Check(Bundle("same"), Bundle("changed", content: [9]));
        Rig.WaitUntil(() => _completed.Count == 2);

        Assert.Equal(["changed"], Fetched);
        Assert.Equal(["changed", "LocalResourceList.txt", "same", "ServerResourceList.txt"], FileNames());
        Assert.Equal([9], File.ReadAllBytes(Folder + "/changed"));
    }

    [Theory]
    [InlineData(3, DownloadState.SuccessDownload)]
    [InlineData(4, DownloadState.FailureDownload)]
    public void A_bundle_is_given_up_at_its_fourth_failure(int failures, DownloadState outcome)
    {
        Server.Faults.Enqueue(new());
        for (var i = 0; i < failures; i++)
            Server.Faults.Enqueue(new(StopsAfter: 2));

        Check(Bundle("a"));

        Assert.Equal(outcome, Outcome("a"));
        Assert.Equal(4, Fetched.Count());
        Assert.Equal(failures == 4, Rig.HasLogged("Download Necessary resource retry more than 3 times"));
        Assert.Equal(failures == 3, _completed.Contains(Necessary));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bundle_that_is_another_file_or_no_gzip_is_deleted_and_nothing_completes(bool isGzip)
    {
        var line = Bundle("a");
        Server.Files[Server.Files.Keys.Single()] = isGzip ? Gzip.Compress([7]) : RandomBytes(40);

        Check(line);

        Assert.Equal(DownloadState.FailureDownload, Outcome("a"));
        Assert.Equal(["ServerResourceList.txt"], FileNames());
        Assert.Empty(_completed);
    }

    [Theory]
    [InlineData("missing", "could not be fetched")]
    [InlineData("forged", "not the one that was announced")]
    [InlineData("", "no sound resource list")]
    public void Without_a_sound_list_nothing_is_deleted(string md5, string complaint)
    {
        Check(Bundle("held"));
        Rig.WaitUntil(() => _completed.Count == 1);
        Server.Files[$"{Base}ServerResourceList.txt__MD5__forged"] = [];
        File.WriteAllText(Folder + "/ServerResourceList.txt", "broken\n");

        DownLoadAssetBundle.Instance.CheckDownLoadResourceList(md5, Server.Url);
        Rig.WaitUntil(() => Rig.HasLogged(complaint));

        Assert.Contains("held", FileNames());
        Assert.Single(_completed);
    }

    [Fact]
    public void A_bundle_that_is_asked_for_jumps_the_queue_and_gives_its_asset()
    {
        var content = BundleFormat.Write("Harbour", ("map.txt", "quay"u8.ToArray()));
        var md5 = Publish(Bundle("needed"), Bundle("first", Background, 1), Bundle("Harbour", Background, 9, content));
        LoadingAssetBundle.AssetBundleItem? item = null;
        DownLoadAssetBundle.OnNecessaryResUpdateProgress += (_, _) => item ??= LoadingAssetBundle.Instance.LoadSceneAsync("Harbour");

        DownLoadAssetBundle.Instance.CheckDownLoadResourceList(md5, Server.Url);
        Rig.WaitUntil(() => item is { IsLoaded: true });

        Assert.Equal("quay", item!.AssetBundle?.Load<DataAsset>("map")?.Text);
        Assert.Equal(["needed", "Harbour"], Fetched.Take(2));
    }

    [Fact]
    public void Resources_land_in_their_folders_and_entries_that_lead_outside_are_skipped()
    {
        var (content, needed) = (RandomBytes(10), 0L);
        var md5 = Utility.GetBytesMd5(content);
        foreach (var path in (string[])[Base + "good", Base + "up", "/android/x"])
            Server.Files[$"{path}__MD5__{md5}"] = Gzip.Compress(content);
        ResourceUpdate.NeedDownloadResources += bytes => needed = bytes;

        ResourceUpdate.Instance.CheckDownLoadResourceList(
            Publish($"good:{md5}:a/b:33", $"../x:{md5}::1", $"up:{md5}:a/../..:1"), Server.Url);
        Rig.WaitUntil(() => needed > 0);
        ResourceUpdate.Instance.DownloadResources();
        Rig.WaitUntil(() => _completed.Count == 1);

        Assert.Equal(33, needed);
        Assert.Equal(content, File.ReadAllBytes(Folder + "/a/b/good"));
        Assert.Equal($"good:{md5}:a/b:33\n", File.ReadAllText(Folder + "/LocalResourceList.txt"));
        Assert.Empty(Directory.GetFiles(App.CacheFolder));
    }

    [Fact]
    public void A_cached_bundle_is_downloaded_once_for_each_version_and_a_failure_is_not_remembered()
    {
        var url = Server.Url + "/bundle";
        Run(new CachedStep(url, 3));
        Rig.WaitUntil(() => Rig.HasLogged("404"));
        Assert.IsType<IOException>(Assert.Single(Rig.TakeExceptions()));
        Server.Files["/bundle"] = BundleFormat.Write("a");

        foreach (var step in (CachedStep[])[new(url, 3), new(url, 3), new(url, 4)])
        {
            Run(step);
            Rig.WaitUntil(() => step.LoadingProgress == 1);
        }

        Assert.Equal("a", BundleCache.Fetch(url, 3).Bundle?.Name);
        Assert.Equal((3, 1), (Server.Requests.Count, Preferences.GetInt($"AssetBundle:{url}:3")));
    }

    [Fact]
    public void A_second_host_is_refused_and_a_restart_ends_the_first()
    {
        var first = Game.Instance;
        StartHost(new HttpDownloadAgentHelper());
        Assert.Equal("Download framework must have one and only one.", Assert.Single(Rig.TakeExceptions()).Message);
        Assert.Same(first, Game.Instance);

        RestartStrategy.Instance.Restart();

        Assert.Null(Game.Instance);
    }

    private static IEnumerable<string> FileNames() =>
        new DirectoryInfo(Folder).GetFiles().Select(file => file.Name).Order(StringComparer.OrdinalIgnoreCase);

    /// <summary>Content whose download has exactly that size.</summary>
    private static byte[] PackingTo(int size) =>
        Enumerable.Range(1, size).Select(RandomBytes).First(bytes => Gzip.Compress(bytes).Length == size);

    /// <summary>Puts a bundle on the server and returns its line of the list.</summary>
    private string Bundle(string name, string type = Necessary, int priority = 0, byte[]? content = null)
    {
        content ??= RandomBytes(20);
        var md5 = Utility.GetBytesMd5(content);
        var packed = Server.Files[$"{Base}{name}__MD5__{md5}.bytes"] = Gzip.Compress(content);
        return $"{name}:{md5}:{type}:{packed.Length}:{priority}";
    }

    /// <returns>The list's digest.</returns>
    private string Publish(params string[] lines)
    {
        var list = new DataAsset(string.Join("\r\n", lines) + "\n").Bytes;
        Server.Files[$"{Base}ServerResourceList.txt__MD5__{Utility.GetBytesMd5(list)}"] = list;
        return Utility.GetBytesMd5(list);
    }

    private void Check(params string[] lines) => DownLoadAssetBundle.Instance.CheckDownLoadResourceList(Publish(lines), Server.Url);

    private DownloadState Outcome(string name)
    {
        var records = LoadingAssetBundle.Instance.AssetBundleItemDic;
        Rig.WaitUntil(() =>
            records.GetValueOrDefault(name)?.DownloadState is DownloadState.SuccessDownload or DownloadState.FailureDownload);
        return records[name].DownloadState;
    }

    private sealed class CachedStep(string url, int version) : AssetBundlesDownloadItemBase
    {
        public override string Url => url;

        public override int Version => version;
    }
}
