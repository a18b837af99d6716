namespace Roadstead.Client.Audio;

/// <summary>Fades the audio source beside it out, swaps its clip, fades it in, and removes itself.</summary>
public sealed class MusicSwitch : Component
{
    /// <summary>Without one, the music only fades out.</summary>
    public AudioClip? TargetAudioClip;

    /// <summary>A source plays at 1 at most, so 2 reaches full volume halfway through the fade-in.</summary>
    public float TargetVolume = 2;

    /// <summary>In seconds of game time.</summary>
    public float FadeOutTime = 1, FadeInTime = 1;

    private float _startTime;
    private float _startVolume;
    private AudioSource? _compAudio;
    private bool _newMusicLoaded;

    public void StartPlay()
    {
        _compAudio = Owner.Get<AudioSource>();
        if (_compAudio is null)
        {
            Destroy();
            return;
        }

        if (_compAudio.Clip is null)
            FadeOutTime = 0;
        if (TargetAudioClip is null)
            FadeInTime = 0;
        (_startTime, _startVolume, _newMusicLoaded) = (Clock.Time, _compAudio.Volume, false);
    }

    protected override void OnUpdate()
    {
        if (!_compAudio.IsAlive())
            return;

        var elapsed = Clock.Time - _startTime;
        if (elapsed < FadeOutTime)
        {
            _compAudio.Volume = (1 - elapsed / FadeOutTime) * _startVolume;
            return;
        }

        // One long frame may jump over the whole fade-in, so the swap comes before the test for the end.
        if (!_newMusicLoaded && TargetAudioClip is not null)
            Swap(_compAudio);

        var isOver = elapsed >= FadeOutTime + FadeInTime;
        var progress = isOver ? 1 : (elapsed - FadeOutTime) / FadeInTime;
        _compAudio.Volume = _newMusicLoaded ? progress * TargetVolume : 0;
        if (isOver)
            Destroy();
    }

    private void Swap(AudioSource source)
    {
        if (source.Clip is { } old && old != TargetAudioClip)
            AssetLibrary.Release(old);
        (source.Clip, source.Loop) = (TargetAudioClip, true);
        source.Play();
        _newMusicLoaded = true;
    }
}
