using Roadstead.Client.Foundation;

namespace Roadstead.Client.Tests.Foundation;

public sealed class BehaviourTests : FoundationTest
{
    [Fact]
    public void A_label_that_shows_an_id_is_translated_once()
    {
        LangUtil.GetValueFunc = id => $"({id})";
        var label = Stage.Create("Caption").Add(new Label { Text = "UI_Title" });
        label.Owner.Add(new I18nText { StaticTexts = [label] });
        Rig.Step();

        label.Owner.SetActive(false);
        label.Owner.SetActive(true);
        Rig.Step();

        Assert.Equal("(UI_Title)", label.Text);
    }

    [Fact]
    public void A_child_keeps_its_world_rotation_while_its_parent_spins()
    {
        var wheel = Stage.Add(new SceneObject("Wheel") { new Rotate { Speed = 90, RotateAxis = Axis.Up } });
        var cabin = wheel.Add(new SceneObject("Cabin") { new KeepGlobalRotation() });

        Rig.Advance(1);

        AssertNear(Axis.Right, wheel.Forward);
        AssertNear(Axis.Forward, cabin.Forward);
    }

    [Fact]
    public void A_sample_ends_once_and_starting_it_twice_is_warned_about()
    {
        var profiler = ProfilerUtils.Instance;
        profiler.StartSample("load");
        profiler.StartSample("load");
        Assert.True(Rig.HasLogged("already contains label : load"));

        profiler.EndSample("load");
        Assert.False(Rig.HasLogged("no such label"));

        Assert.Equal(0, profiler.EndSample("load"));
        Assert.True(Rig.HasLogged("no such label : load"));
    }

    [Fact]
    public void A_folder_can_be_copied_into_itself_with_or_without_its_subfolders()
    {
        var source = Path.Combine(App.CacheFolder, "source");
        Utility.WriteToFile(Path.Combine(source, "a"), "a");
        Utility.WriteToFile(Path.Combine(source, "deep", "b"), "b");

        CommonUtils.DirectoryCopy(source, Path.Combine(source, "all"), copySubDirs: true, overwrite: false);
        CommonUtils.DirectoryCopy(source, Path.Combine(source, "flat"), copySubDirs: false, overwrite: false);

        Assert.Equal(
            ["a", "all/a", "all/deep/b", "deep/b", "flat/a"],
            Directory.GetFiles(source, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(source, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal));
    }
}
