/*
 * Tests playback without a sound device: the rig's clock moves the sources on, and Heard asks the
 * mixer for the samples that a device would have fetched. The speaker shared by the tests holds a
 * one-second tone at a steady 0.5, so the expected levels and times follow from simple sums.
 */
namespace Roadstead.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly AudioSource _source = Stage.Create("Speaker").Add(new AudioSource { Clip = Tone(0.5f) });

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Without_a_device_a_clip_lasts_its_length_in_real_time_not_counting_pauses()
    {
        // Stops scaled time, so that only real time can bring the clip to its end.
        Clock.Scale = 0;
        _source.Play();
        _rig.Advance(0.6);
        _source.Pause();
        _rig.Advance(5);
        Assert.False(_source.IsPlaying);

        _source.Play();
        // 0.6 before the pause and 0.36 now make 0.96 of the one second; the next 0.06 pass the
        // end. The 5 paused seconds do not count.
        _rig.Advance(0.36);
        Assert.True(_source.IsPlaying);
        _rig.Advance(0.06);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_loop_goes_round_until_its_object_is_deactivated()
    {
        _source.Loop = true;
        _source.Play();
        _rig.Advance(2.5);
        Assert.Equal(0.5f, _source.Time, tolerance: 0.001f);
        Assert.Equal(0.5f, Heard(afterSeconds: 2.5));

        _source.Owner.SetActive(false);
        Assert.Equal((false, 0), (_source.IsPlaying, Heard()));
    }

    [Fact]
    public void One_shots_add_to_the_clip_at_their_volume_and_the_sum_never_overflows()
    {
        _source.Volume = 0.5f;
        _source.Play();
        // The source's volume applies to both: 0.5 * 0.5 from the clip and 1 * 0.25 * 0.5 from the
        // one-shot make 0.375.
        _source.PlayOneShot(Tone(1), volumeScale: 0.25f);
        Assert.Equal(0.375f, Heard());

        _source.Volume = 1;
        // At full volume the sum would be 0.5 + 0.25 + 1 = 1.75, which is held at 1.
        _source.PlayOneShot(Tone(1));
        Assert.Equal(1, Heard());
        Assert.Equal(0, Heard(afterSeconds: 1));
    }

    [Fact]
    public void A_disabled_listener_silences_sounds_without_stopping_them()
    {
        var listener = Stage.Create("Ears").Add(new AudioListener { Enabled = false });
        _source.Play();
        _rig.Step();
        Assert.Equal((true, 0), (_source.IsPlaying, Heard()));

        listener.Enabled = true;
        _rig.Step();
        Assert.Equal(0.5f, Heard());
    }

    [Fact]
    public void A_long_sound_is_rendered_into_16_bits_when_first_wanted_and_heard_at_its_level()
    {
        var rendered = 0;
        var clip = new AudioClip("long", AudioClip.SampleRate, store =>
        {
            rendered++;
            AudioClip.Store([.. Enumerable.Repeat(0.25f, store.Length - 2), 1.5f, -2f], store);
        });
        // Neither creating the clip nor reading its length may render it.
        Assert.Equal((0, 1f, null), (rendered, clip.Length, clip.Samples));

        _source.Clip = clip;
        _source.Play();
        // 0.25 of 32767 is 8191.75 and rounds to 8192; the two values out of range are held at
        // full scale. Rounding shifts a level by at most half a step, hence the tolerance that
        // follows.
        Assert.Equal([8192, 32767, -32767], clip.Stored![^3..]);
        Assert.Equal(0.25f, Heard(), tolerance: 0.5f / AudioClip.FullScale);
        Assert.Equal(1, rendered);
    }

    /// <summary>One second at a steady level.</summary>
    private static AudioClip Tone(float level) => new("tone", [.. Enumerable.Repeat(level, AudioClip.SampleRate)]);

    /// <summary>The sample that a device would play so much later.</summary>
    private float Heard(double afterSeconds = 0)
    {
        // The extra sample makes a delay of 0 mix one sample instead of none.
        var samples = new float[(int)(afterSeconds * AudioClip.SampleRate) + 1];
        _rig.Host.System<AudioMixer>().Mix(samples);
        return samples[^1];
    }
}
