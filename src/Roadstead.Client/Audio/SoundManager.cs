using Roadstead.Client.Foundation;

namespace Roadstead.Client.Audio;

/// <summary>Plays effects and one music loop by clip name. It knows no clip until its component has woken in a scene.</summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public const string ClipFolder = "Audios";

    /// <summary>The values of the two mute preferences.</summary>
    public const int FlagOn = 0, FlagOff = 1;

    /// <summary>The most starts of one effect in a counting window, so that a burst of clicks does not stack its sound.</summary>
    public static int AudioEffectMaxCount = 3;

    public static readonly Dictionary<string, AudioClip> SoundDictionary = [];

    /// <summary>Seconds in a counting window.</summary>
    public float AudioEffectDetalTime = 1;

    /// <summary>The source that last started each effect.</summary>
    private static readonly Dictionary<string, AudioSource> _soundDic = [];

    private static readonly List<AudioSource> _effectSources = [];
    private static readonly Dictionary<string, int> _audioEffectCountDictionary = [];
    private static float _sevolume = 1;

    private float _tempTime;

    public static bool EffectsAreOn => Preferences.GetInt(nameof(DataKey.PlayerSoundEffectFlag), FlagOn) == FlagOn;

    private static IEnumerable<AudioSource> EffectSources => _effectSources.Where(source => source.IsAlive());

    /// <summary>A muted start is silent, but counts like any other.</summary>
    public static void PlayAudioEffect(string audioEffectName)
    {
        if (!SoundDictionary.TryGetValue(audioEffectName, out var clip))
        {
            EDebug.LogWarning($"=========> 没有找到音效：{audioEffectName} <==========");
            return;
        }

        if (!TryCountStart(audioEffectName))
            return;

        var source = _soundDic[audioEffectName] = GetAudioSource();

        // A paused source would go on from where it was.
        source.Stop();
        (source.Clip, source.Volume) = (clip, _sevolume);
        if (EffectsAreOn)
            source.Play();
    }

    /// <summary>Plays the caller's own source, muted or not. Without a volume above 0 it gets the effect volume.</summary>
    public static void Play3DAudioEffect(AudioSource? audioSource, float setVolume = 0)
    {
        if (!audioSource.IsAlive() || audioSource.Clip is not { } clip || !TryCountStart(clip.Name))
            return;

        audioSource.Volume = setVolume > 0 ? setVolume : _sevolume;
        audioSource.Play();
    }

    public static void Stop3DAudioEffect(AudioSource? audioSource)
    {
        if (audioSource.IsAlive() && audioSource.Clip is { } clip)
            StopEffectAudio(clip.Name);
    }

    public static void StopEffectAudio(string audioName)
    {
        if (_soundDic.TryGetValue(audioName, out var source) && source.IsAlive())
            source.Stop();
    }

    /// <summary>Pauses the effects; <see cref="PlayAllEffectAudio"/> lets them go on.</summary>
    public static void StopAllEffectAudio()
    {
        foreach (var source in EffectSources)
            source.Pause();
    }

    public static void PlayAllEffectAudio()
    {
        foreach (var source in EffectSources)
            source.Resume();
    }

    /// <summary>Destroys the effect sources and forgets every clip, music included, for the rest of the process.</summary>
    public static void CleanAllEffectComponent()
    {
        SoundDictionary.Clear();
        StopAllEffectAudio();
        foreach (var source in EffectSources)
            source.Destroy();
        _effectSources.Clear();
        _soundDic.Clear();
    }

    public static float GetSeVolume() => _sevolume;

    /// <summary>Also stops the effects that are playing. The change is never delayed.</summary>
    public static void SetSeVolume(float value, float delayTime = 0)
    {
        _sevolume = value;
        foreach (var source in EffectSources)
        {
            source.Stop();
            source.Volume = value;
        }
    }

    protected override void OnWake()
    {
        // The base caches an instance only once somebody has asked for it, so the music source is what gives a first manager away.
        if (_bgAudioSource.IsAlive())
        {
            Enabled = false;
            throw new InvalidOperationException("InstanceField must have only one");
        }

        base.OnWake();
        _bgAudioSource = Owner.Add(new AudioSource { Loop = true });
        foreach (var clip in AssetLibrary.LoadAll<AudioClip>(ClipFolder))
            SoundDictionary.TryAdd(clip.Name, clip);
    }

    protected override void OnUpdate()
    {
        if (_tempTime <= AudioEffectDetalTime)
        {
            _tempTime += Clock.Delta;
            return;
        }

        _tempTime = 0;
        _audioEffectCountDictionary.Clear();
    }

    private static bool TryCountStart(string name)
    {
        var starts = _audioEffectCountDictionary.GetValueOrDefault(name);
        if (starts >= AudioEffectMaxCount)
            return false;

        _audioEffectCountDictionary[name] = starts + 1;
        return true;
    }

    private static AudioSource GetAudioSource()
    {
        if (EffectSources.FirstOrDefault(source => !source.IsPlaying) is { } idle)
            return idle;

        _effectSources.Add(Instance.Owner.Add<AudioSource>());
        return _effectSources[^1];
    }
}
