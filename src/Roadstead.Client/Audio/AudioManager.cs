using Roadstead.Client.Foundation;

namespace Roadstead.Client.Audio;

/// <summary>Plays effects and music that are loaded by path: effects on a pool of sources in turn, music with a cross-fade.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>How many effect clips are kept.</summary>
    public const int MaxCount = 5;

    private const float EffectVolumeScale = 2;

    /// <summary>The music plays on this listener's object.</summary>
    public AudioListener? CamerAudioListenerListener;

    /// <summary>Without sources, effects are dropped.</summary>
    public List<AudioSource> SourcePool = [];

    private readonly OrderedDictionary<string, AudioValue> _cacheAudioClip = [];
    private int _lastTriggerredAudio;

    public void SetCamera(Camera targetCamera) => CamerAudioListenerListener = targetCamera.Owner.GetOrAdd<AudioListener>();

    /// <summary>Plays at once when the clip is cached, and otherwise once it has loaded.</summary>
    public void PlaySoundEffect(string soundShot)
    {
        if (FindAudioClip(soundShot) is { } cached)
            OnPlayEffect(soundShot, cached);
        else
            Assets.LoadAsync<AudioClip>(soundShot, clip => OnPlayEffect(soundShot, clip));
    }

    /// <summary>A path without a clip fades the music out.</summary>
    public void BackgroundMusicTweenTo(string background) => Assets.LoadAsync<AudioClip>(background, OnDownLoadBgMusic);

    private AudioClip? FindAudioClip(string path) => _cacheAudioClip.TryGetValue(path, out var entry) ? entry.Clip : null;

    private void OnPlayEffect(string path, AudioClip? clip)
    {
        if (_lastTriggerredAudio >= SourcePool.Count)
            return;

        SourcePool[_lastTriggerredAudio].PlayOneShot(clip, EffectVolumeScale);
        _lastTriggerredAudio = (_lastTriggerredAudio + 1) % SourcePool.Count;
        if (clip is not null && !_cacheAudioClip.ContainsKey(path))
            InsterOneClip(path, clip);
    }

    private void InsterOneClip(string path, AudioClip clip)
    {
        if (_cacheAudioClip.Count >= MaxCount)
            _cacheAudioClip.Remove(_cacheAudioClip.MinBy(entry => entry.Value.VisitTime).Key);
        _cacheAudioClip[path] = new AudioValue(Clock.Time, clip);
    }

    private void OnDownLoadBgMusic(AudioClip? clip)
    {
        if (!CamerAudioListenerListener.IsAlive() && Owner.Get<Camera>() is { } camera)
            SetCamera(camera);
        if (!CamerAudioListenerListener.IsAlive())
            return;

        var ears = CamerAudioListenerListener.Owner;
        ears.GetOrAdd<AudioSource>();
        ears.Add(new MusicSwitch { TargetAudioClip = clip }).StartPlay();
    }

    /// <param name="VisitTime">The game time at which the clip was stored; playing it again does not renew it.</param>
    public readonly record struct AudioValue(float VisitTime, AudioClip Clip);
}
