namespace Roadstead.Engine.Audio;

/// <summary>Plays its clip, and any number of one-shots beside it, in real time. Disabling it stops them all.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Changing the clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value && IsRunning)
                StopClip();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source is enabled.</summary>
    public bool PlayOnWake { get; set; }

    /// <summary>True while the clip or a one-shot sounds; false when paused.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var voice in Mixer.Voices)
            {
                if (voice.Source == this && !voice.IsPaused && !voice.HasEnded)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)(Mixer.Voices.Find(voice => voice.Source == this && !voice.IsOneShot && !voice.HasEnded)?.Time ?? 0);

    private static AudioMixer Mixer => AudioMixer.Current;

    /// <summary>Starts the clip from its beginning, or goes on from where it was paused.</summary>
    public void Play()
    {
        var wasPaused = Mixer.Voices.Exists(voice => voice.Source == this && !voice.IsOneShot && voice.IsPaused && !voice.HasEnded);
        Resume();
        if (wasPaused)
            return;

        StopClip();
        Start(Clip, gain: 1, isOneShot: false);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1) => Start(clip, volumeScale, isOneShot: true);

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public void Stop() => Mixer.Stop(voice => voice.Source == this);

    protected override void OnEnable()
    {
        if (PlayOnWake)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void Start(AudioClip? clip, float gain, bool isOneShot)
    {
        if (clip is not null && IsRunning)
            Mixer.Start(new Voice(this, clip, gain, isOneShot));
    }

    private void StopClip() => Mixer.Stop(voice => voice.Source == this && !voice.IsOneShot);

    private void SetPaused(bool isPaused)
    {
        foreach (var voice in Mixer.Voices)
        {
            if (voice.Source == this)
                voice.IsPaused = isPaused;
        }
    }
}
