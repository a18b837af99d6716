/*
 * Checks the static calls of SoundManager against one manager that the constructor puts on the
 * stage. Effects are limited per clip name within a time window, while music starts muted and
 * becomes audible after its delay. The clips last half a second, so a test that advances by more
 * than a second finds the earlier effects finished.
 */
using Roadstead.Client.Audio;

namespace Roadstead.Client.Tests.Audio;

public sealed class SoundManagerTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public SoundManagerTests()
    {
        foreach (var name in new[] { "tap", "buzz", "tune" })
            _rig.Catalog.Add($"Audios/{name}", () => new AudioClip(name, new float[AudioClip.SampleRate / 2]));
        Stage.Create("Sound").Add<SoundManager>();
    }

    private static List<AudioSource> Playing => Stage.FindAll<AudioSource>().FindAll(source => source.IsPlaying);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Each_effect_starts_three_times_in_a_window_and_a_thousand_starts_reuse_their_sources()
    {
        // Each window asks for 4 starts of 2 effects, 1,000 in all, and lets 3 of each through.
        // The 1.2 seconds after it end both the clips and the window.
        for (var window = 0; window < 125; window++)
        {
            for (var click = 0; click < 4; click++)
            {
                SoundManager.PlayAudioEffect("tap");
                SoundManager.PlayAudioEffect("buzz");
            }

            Assert.Equal(6, Playing.Count);
            _rig.Advance(1.2);
        }

        // The six sources of the first window serve all later ones; only one more exists beside
        // them.
        Assert.Equal(7, Stage.FindAll<AudioSource>().Count);
        SoundManager.PlayAudioEffect("tap");
        SoundManager.PlayAudioEffect("tap");
        SoundManager.StopAllEffectAudio();
        Assert.Empty(Playing);
    }

    [Fact]
    public void A_change_of_music_is_silent_for_its_delay_and_a_stop_meanwhile_plays_nothing()
    {
        SoundManager.PlayBgAudio("tune", 5);
        // The later request replaces the first, delay included: buzz is heard after 1 second and
        // tune never comes.
        SoundManager.PlayBgAudio("buzz", 1);
        Assert.Equal(0, Playing.Single().Volume);
        _rig.Advance(1.1);
        Assert.Equal(("buzz", 0.5f), (Playing.Single().Clip!.Name, Playing.Single().Volume));

        SoundManager.PlayBgAudio("tune", 1);
        SoundManager.StopBgAudio();
        _rig.Advance(1.1);
        Assert.Empty(Playing);
    }

    [Fact]
    public void A_second_manager_is_refused_and_the_first_stays_in_charge()
    {
        Stage.Create("Second").Add<SoundManager>();
        Assert.Equal("InstanceField must have only one", Assert.Single(_rig.TakeExceptions()).Message);
        SoundManager.PlayAudioEffect("tap");
        // The owner's name tells which manager played the sound, since the second sits on another
        // object.
        Assert.Equal("Sound", Playing.Single().Owner.Name);
    }
}
