namespace Roadstead.Engine.Audio;

/// <summary>
/// One playing of a clip. The game's view of it follows the frame clock and the device reads it at its own pace,
/// so the timing is the same with or without a device.
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float gain, bool isOneShot)
{
    private int _nextSample;

    public AudioSource Source => source;

    public bool IsOneShot => isOneShot;

    public bool IsPaused { get; set; }

    /// <summary>Seconds into the clip, by the frame clock.</summary>
    public double Time { get; private set; }

    public bool HasEnded => Time >= clip.Length;

    /// <summary>The device runs a little behind the frames, so an ended voice is kept until its tail was heard.</summary>
    public bool IsSpent => Time >= clip.Length + AudioMixer.LongestDeviceLag;

    private bool Loops => !isOneShot && source.Loop && !HasEnded;

    public void Advance(double seconds)
    {
        if (!IsPaused)
            Time = Loops ? (Time + seconds) % clip.Length : Time + seconds;
    }

    public void AddTo(Span<float> output)
    {
        if (IsPaused)
            return;

        var volume = source.Mute ? 0 : source.Volume * gain;
        if (clip.ReadySamples is { } samples)
            AddTo(output, samples, volume);
        else if (clip.ReadyStored is { } stored)
            AddTo(output, stored, volume / AudioClip.FullScale);
    }

    private void AddTo<T>(Span<float> output, T[] samples, float volume)
        where T : unmanaged, INumberBase<T>
    {
        foreach (ref var sample in output)
        {
            if (_nextSample == samples.Length)
            {
                if (!Loops)
                    return;
                _nextSample = 0;
            }

            sample += float.CreateTruncating(samples[_nextSample++]) * volume;
        }
    }
}
