/*
 * Checks that preferences outlive a relaunch, which stores them in the profile's file and reads
 * them again, and that an unreadable file is kept rather than overwritten.
 */
namespace Roadstead.Engine.Tests.Storage;

public sealed class PreferencesTests
{
    [Fact]
    public void Values_keep_their_type_across_launches_in_a_file_only_the_owner_reads()
    {
        using var rig = new EngineRig();
        Preferences.SetInt("count", 3);
        Preferences.SetFloat("volume", 2);
        Preferences.SetText("name", "4");

        rig.Relaunch();

        Assert.Equal((3, 2f, "4"), (Preferences.GetInt("count"), Preferences.GetFloat("volume"), Preferences.GetText("name")));
        // A value comes back only as the type it was set as: neither the text "4" nor the float 2
        // reads as an int, so the fallbacks are returned.
        Assert.Equal((-1, -1, "none"),
            (Preferences.GetInt("name", -1), Preferences.GetInt("volume", -1), Preferences.GetText("count", "none")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(rig.Profile[PreferenceStore.FileName]));
    }

    [Fact]
    public void A_corrupt_file_is_set_aside_untouched()
    {
        using var rig = new EngineRig();
        File.WriteAllText(rig.Profile[PreferenceStore.FileName], "{ \"UUID\": ");

        rig.Relaunch();
        Preferences.SetInt("count", 1);
        Preferences.Save();

        Assert.Equal("{ \"UUID\": ", File.ReadAllText(Preferences.SetAsideFile!));
    }
}
