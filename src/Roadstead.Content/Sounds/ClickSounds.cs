using Roadstead.Client.Audio;

namespace Roadstead.Content.Sounds;

/// <summary>The sounds of controls. Their notes are in the key of the <see cref="TownTune"/>, so they never clash with it.</summary>
public static class ClickSounds
{
    private const int G5 = 79, E4 = 64, C4 = 60;

    /// <summary>A small wooden tap.</summary>
    public static AudioClip Normal()
    {
        var block = new Instrument(Attack: 0.002, Ring: 0.06, (1, 1), (2, 0.25), (3.9, 0.12));
        var samples = new float[block.SampleCount];
        block.Play(samples, 0, G5, level: 0.2);
        return new AudioClip(UiSoundController.DefaultNormalSound, samples);
    }

    /// <summary>Two low notes that fall, like a shake of the head.</summary>
    public static AudioClip Error()
    {
        const int secondNote = AudioClip.SampleRate / 11;
        var mallet = new Instrument(Attack: 0.005, Ring: 0.15, (1, 1), (2, 0.4), (3, 0.2));
        var samples = new float[secondNote + mallet.SampleCount];
        mallet.Play(samples, 0, E4, level: 0.18);
        mallet.Play(samples, secondNote, C4, level: 0.18);
        return new AudioClip(UiSoundController.DefaultErrorSound, samples);
    }
}
