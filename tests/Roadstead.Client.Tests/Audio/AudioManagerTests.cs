/*
 * Checks how AudioManager shares out its effect sources and caches clips, and how it fades from
 * one music track to the next. The constructor registers a five-second clip for each letter from a
 * to f, long enough to be still playing when a test looks. The tests move the rig's clock
 * themselves and read clips and volumes off the sources.
 */
using Roadstead.Client.Audio;

namespace Roadstead.Client.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly AudioManager _manager = Stage.Add(new SceneObject("Audio") { new Camera() }).Add<AudioManager>();

    public AudioManagerTests()
    {
        foreach (var name in "abcdef".Select(char.ToString))
            _rig.Catalog.Add(name, () => new AudioClip(name, new float[5 * AudioClip.SampleRate]));
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Effects_take_the_sources_in_turn_and_the_earliest_stored_clip_leaves_the_cache()
    {
        var pool = _manager.SourcePool = [_manager.Owner.Add<AudioSource>(), _manager.Owner.Add<AudioSource>()];
        // A cached clip plays at once. After a to e the second a is a hit, f then pushes a out, b
        // is still held, and the last a has to load again: a hit does not renew a clip's place.
        Assert.Equal([false, false, false, false, false, true, false, true, false], "abcdeafba".Select(PlaysAtOnce).ToList());

        bool PlaysAtOnce(char name, int turn)
        {
            pool.ForEach(source => source.Stop());
            _manager.PlaySoundEffect(name.ToString());
            var atOnce = pool[turn % 2].IsPlaying;
            // The load must finish within its own turn, or the order in which clips enter the
            // cache would be open.
            _rig.WaitUntil(() => pool[turn % 2].IsPlaying);
            return atOnce;
        }
    }

    [Fact]
    public void Music_fades_out_then_in_and_a_long_frame_does_not_lose_the_swap()
    {
        ChangeTo("a");
        _rig.Advance(0.24);
        var source = _manager.Owner.Require<AudioSource>();
        Assert.Equal(0.5, source.Volume, tolerance: 0.1);
        _rig.Advance(1);

        ChangeTo("b");
        _rig.Advance(0.5);
        Assert.Equal("a", source.Clip?.Name);
        Assert.Equal(0.5, source.Volume, tolerance: 0.1);
        _manager.Owner.Require<MusicSwitch>().FadeInTime = 0.001f;
        // Half of the fade-out is left, so the swap falls inside a 0.3-second frame, far longer
        // than the fade-in of 0.001 seconds.
        _rig.Advance(0.9, frameSeconds: 0.3);
        Assert.Equal(("b", 1f, true, true), (source.Clip?.Name, source.Volume, source.Loop, source.IsPlaying));
        Assert.Null(_manager.Owner.Get<MusicSwitch>());

        ChangeTo("missing");
        _rig.Advance(1.1);
        Assert.Equal(("b", 0f), (source.Clip?.Name, source.Volume));
    }

    private void ChangeTo(string path)
    {
        _manager.BackgroundMusicTweenTo(path);
        _rig.WaitUntil(() => _manager.Owner.Get<MusicSwitch>() is not null);
    }
}
