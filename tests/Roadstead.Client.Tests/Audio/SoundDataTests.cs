/*
 * Checks the list of background tracks, the limits on sounds that play together, and what happens
 * when clips or scene objects are absent. Start registers a one-second clip for each music and
 * button name and builds a player with its two sources; a test that skips it runs with an empty
 * catalog. PlayingCount looks at the sources of the whole stage, so the background music counts
 * too.
 */
using Roadstead.Client.Audio;
using static Roadstead.Client.Audio.MusicGround;

namespace Roadstead.Client.Tests.Audio;

public sealed class SoundDataTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Tracks_stack_on_the_castles_music_and_fade_into_each_other()
    {
        var player = Start();
        Assert.Equal("M_Opening", player.BgAdSource!.Clip!.Name);
        foreach (var track in new[] { M_Tavern, M_Fair, M_Tavern })
            player.PlayBgChange(track);
        // The tavern was played twice but is listed once: playing it again moves it to the end,
        // above the fair.
        Assert.Equal([M_Castle, M_Fair, M_Tavern], player.MusicList);

        // M_Battle is not on the list. Each call takes off the last track, so the fair plays after
        // the first call and only the castle is left after the second.
        player.ToMainMusic(M_Battle);
        Assert.Equal("M_Fair", player.BgAdSource.Clip.Name);
        player.StartRoutine(player.AudioSourceVolume(M_Castle));
        _rig.Advance(1);
        Assert.Equal(0.5, player.BgAdSource.Volume, tolerance: 0.03);
        _rig.Advance(1.1);
        player.ToMainMusic(M_Battle);
        Assert.Equal([M_Castle], player.MusicList);
    }

    [Fact]
    public void Full_pools_drop_sounds_and_switching_effects_off_spares_the_troops()
    {
        var player = Start();
        for (var index = 0; index < 11; index++)
        {
            player.PlayUISound(MusicButton.SFX_Open);
            player.PlayArmyMoveSound($"troop{index}", "march");
        }

        // The background track, five of the eleven button sounds and ten of the eleven marches. No
        // frame passes in the loop, so no clip can end and free a source.
        Assert.Equal(1 + 5 + 10, PlayingCount());
        player.EffectMusic = false;
        Assert.Equal(1 + 10, PlayingCount());
    }

    [Fact]
    public void A_switch_is_stored_and_a_player_without_scene_data_plays_nothing()
    {
        var root = Stage.Add(new SceneObject("Switch") { new Toggle(), new SoundSetting { Sound = SoundTypeContral.music } });
        _rig.Step(2);
        root.Require<Toggle>().IsOn = false;
        root.Require<SoundSetting>().setSound();
        // The key ends in the name of the enum value, and a toggle that is off is stored as 1.
        Assert.Equal(1, Preferences.GetInt("MusicSettingmusic"));

        var button = Stage.Create("Button").Add(new ButtonAndSound { CanPress = false });
        button.Clicked.Add(() => Assert.Fail("A refused press must not act."));
        button.OnPointerClick(default!);
        SoundData.Instance.PlayArmyMoveSound("troop", "march");
        SoundData.Instance.PlayWinOrLost(true);
        Assert.True(_rig.HasLogged("no sound mp3 SFX_Error"));
        Assert.Equal(0, PlayingCount());
    }

    private static int PlayingCount() => Stage.FindAll<AudioSource>().Count(source => source.IsPlaying);

    private SoundData Start()
    {
        foreach (var name in Enum.GetNames<MusicGround>().Concat(Enum.GetNames<MusicButton>()).Append("march"))
            _rig.Catalog.Add(name, () => new AudioClip(name, new float[AudioClip.SampleRate]));
        var root = Stage.Create("Player");
        var story = root.Add(new SceneObject("Story")).Add<AudioSource>();
        var player = root.Add(new SoundData { BgAdSource = root.Add<AudioSource>(), StoryAdSource = story });
        // The player takes one frame to start up; the opening track is expected right after it.
        _rig.Step();
        return player;
    }
}
