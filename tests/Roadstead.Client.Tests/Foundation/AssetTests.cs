using Roadstead.Client.Foundation;

namespace Roadstead.Client.Tests.Foundation;

public sealed class AssetTests : FoundationTest
{
    private static AssetBundleManager Bundles => AssetBundleManager.Instance;

    [Fact]
    public void Tracked_loads_share_a_record_that_only_its_whole_path_releases()
    {
        Rig.Catalog.AddTemplate("Ui/Home", () => new SceneObject("Home") { new Follower() });
        Assert.NotNull(Assets.Load<Follower>("Ui/Home"));
        Assert.Empty(Assets.GetLoadedAssets());

        Assets.LoadAsync<SceneObject>("Ui/Home", null);
        Assets.LoadAsync<SceneObject>("Ui/Home", null);
        Rig.Step();

        Assert.Equal(["ui/home"], Assets.GetLoadedAssets());
        Assert.Equal([false, false, true], [Assets.Unload("Home"), Assets.Unload("UI/HOME"), Assets.Unload("UI/HOME")]);
        Assert.Empty(Assets.GetLoadedAssets());
    }

    [Fact]
    public void A_sprite_comes_from_its_template_and_a_miss_warns_or_gives_the_stand_in()
    {
        var sprite = new Sprite(new Texture(1, 1));
        Rig.Catalog.AddTemplate("Icon", () => new SceneObject("Icon") { new SpriteRenderer { Sprite = sprite } }).Add("Bare", () => sprite);
        Sprite?[]? loaded = null;

        Assets.LoadMultiAsync<Sprite>(["Bare", "Icon"], sprites => loaded = sprites);
        Rig.WaitUntil(() => loaded is not null);

        Assert.Equal([null, sprite], loaded!);
        Assert.Null(Assets.Load<Sprite>("Bare"));
        Assert.True(Rig.HasLogged("[CoreAssets] Can't find: Bare  type: Sprite"));
        Assert.Same(Assets.MissingTexture, Assets.Load<MeshRenderer>("Nothing", true)?.SharedMaterial?.Texture);
    }

    [Fact]
    public void The_path_table_takes_lines_as_they_are_and_warns_of_unknown_names()
    {
        FileUtil.Read("a=b=c\r\n#x=y\n=z\nplain\n d =1\n d =2\\t");

        Assert.Equal(new Dictionary<string, string> { ["a"] = "b=c", [" d "] = "2\t" }, FileUtil.FilesDirctionary);
        Assert.Equal("Home", FileUtil.GetFileFullPath("Home"));
        Assert.True(Rig.HasLogged("no full path=Home"));
    }

    [Fact]
    public void Open_bundles_give_their_assets_by_bare_name_until_they_are_released()
    {
        Rig.Catalog.Add("data/config/assetBundles", () => new DataAsset("""[{ "Name": "b", "DontDestroy": true }]"""));
        Write("a", BundleFormat.Write("a", ("Ui/Main.txt", "main"u8.ToArray())));
        Write("b", BundleFormat.Write("b", ("Flag.png", new Texture(2, 1).EncodePng())));
        Write("list.txt", []);
        OpenAll();

        Assert.Equal("main", Bundles.LoadAsset<DataAsset>("Other/MAIN.asset")?.Text);
        Assert.Equal(["Null"], Bundles.GetAllAssetNames("list.txt"));
        Assets.Unload("a");
        Assets.Unload("b");
        Assert.Null(Bundles.LoadAsset<DataAsset>("a", "main"));
        Assert.Equal(2, Assert.Single(Assets.LoadAll<Sprite>("Icons/Flag")!).Texture.Width);

        Write("a", "damaged"u8.ToArray());
        bool? reopened = null;
        Bundles.StartRoutine(Bundles.LoadAssetBundleContent("a", isOpen => reopened = isOpen));
        Rig.WaitUntil(() => reopened is not null);
        Assert.False(reopened);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_bundle_needs_the_content_of_what_the_manifest_says_it_depends_on(bool hasManifest, bool autoLoads, bool loads)
    {
        Rig.Catalog.Add("data/config/assetBundles",
            () => new DataAsset(autoLoads ? """[{ "Name": "b", "AutoLoadMainAsset": true }]""" : "[]"));
        Write("a", BundleFormat.Write("a", ("main.txt", [1])));
        Write("b", BundleFormat.Write("b", ("b.txt", [2])));
        if (hasManifest)
            Write(Bundles.ManifestName, new BundleManifest(new() { ["a"] = ["b"], ["b"] = ["a"] }).ToBundle());
        OpenAll();

        if (loads)
            Assert.NotNull(Bundles.LoadAsset<DataAsset>("a", "main"));
        else
            Assert.Throws<InvalidOperationException>(() => Bundles.LoadAsset<DataAsset>("a", "main"));
    }

    [Fact]
    public void No_part_of_a_bundle_opens_as_a_bundle()
    {
        var bytes = BundleFormat.Write("a", ("one", [1, 2]), ("two", [3]));

        Assert.Equal(["one", "two"], AssetBundle.Open(bytes)!.AssetNames);
        Assert.All(Enumerable.Range(0, bytes.Length), cut => Assert.Null(AssetBundle.Open(bytes[..cut])));
    }

    private static void Write(string name, byte[] bytes) => Utility.WriteAllBytes(Path.Combine(Bundles.AssetbundlePath, name), bytes);

    private void OpenAll()
    {
        Bundles.InitBundleInfos(null);
        Rig.WaitUntil(() => Bundles.IsAssetBundleReady);
    }
}
