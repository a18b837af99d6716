/*
 * Checks how AssetLibrary finds assets in a folder on disk and how it treats a template that is
 * still referenced. Each test makes its own rig and fills the rig's catalog before the first load.
 */
namespace Roadstead.Engine.Tests.Assets;

public sealed class AssetLibraryTests
{
    [Fact]
    public void Paths_ignore_case_and_extension_and_cannot_leave_the_content()
    {
        using var rig = new EngineRig();
        Directory.CreateDirectory(rig.Profile["Content/Data"]);
        File.WriteAllText(rig.Profile["Content/Data/Map.tmx"], "map");
        File.WriteAllBytes(rig.Profile["Content/Data/Dot.png"], new Texture(2, 1) { [1, 0] = Color.Hex(0x336699) }.EncodePng());
        File.WriteAllText(rig.Profile["secret.txt"], "secret");
        // Only Content is added. The secret exists right beside it, so a null for it means that
        // the path was refused, not that the file was missing.
        rig.Catalog.AddFolder(rig.Profile["Content"]);

        Assert.Equal("map", AssetLibrary.Load<DataAsset>("data/MAP")!.Text);
        Assert.Equal(Color.Hex(0x336699), AssetLibrary.Load<Texture>("Data/Dot")![1, 0]);
        Assert.Equal(["Dot", "Map"], AssetLibrary.LoadAll<Asset>("Data").Select(asset => asset.Name));
        // The file is there but is no picture, which gives null and not an exception.
        Assert.Null(AssetLibrary.Load<Texture>("Data/Map"));
        Assert.Null(AssetLibrary.Load<DataAsset>("../secret"));
    }

    [Fact]
    public void A_released_template_that_is_still_in_use_stays_the_same_template()
    {
        using var rig = new EngineRig();
        rig.Catalog.AddTemplate("Ui/Home", () => new SceneObject("Home") { new Probe([]) });
        var probe = AssetLibrary.Load<Probe>("Ui/Home")!;

        AssetLibrary.ReleaseUnused();
        rig.Step();
        // The last assert still uses the probe, which keeps its template reachable through this
        // collection.
        GC.Collect();

        Assert.Same(probe.Owner, AssetLibrary.Load<SceneObject>("Ui/Home"));
    }
}
