using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Audio;

public sealed partial class SoundManager
{
    /// <summary>What <see cref="PauseAllMusic"/> paused.</summary>
    private static readonly List<AudioSource> _currentPlayingAudioSources = [];

    private static AudioSource? _bgAudioSource;
    private static float _volume = 0.5f;
    private static string _audioName = "";

    /// <summary>The music asked for while music was off. Without it, a game launched in silence would have nothing to switch on.</summary>
    private static string? _heldBackName;

    public static bool MusicIsOn => CacheDataUtils.GetInt(DataKey.PlayerBGMusicFlag) != FlagOff;

    /// <summary>Starts a music loop: at once, or after <paramref name="delayTime"/> seconds of silence if one is playing.</summary>
    public static void PlayBgAudio(string audioName, float delayTime = 0)
    {
        if (MusicIsOn)
            SwitchMusic(audioName, delayTime);
        else
            _heldBackName = audioName;
    }

    public static void StopBgAudio()
    {
        (_audioName, _heldBackName) = ("", null);
        if (_bgAudioSource.IsAlive())
            _bgAudioSource.Stop();
    }

    public static float GetBgmVolume() => _volume;

    /// <summary>The change is never delayed.</summary>
    public static void SetBgmVolume(float bgmvalue, float delayTime = 0)
    {
        _volume = bgmvalue;
        if (_bgAudioSource.IsAlive())
            _bgAudioSource.Volume = bgmvalue;
    }

    /// <summary>Pauses whatever is playing in any scene, effects included.</summary>
    public static void PauseAllMusic()
    {
        foreach (var source in Stage.FindAll<AudioSource>().Where(source => source.IsPlaying))
        {
            source.Pause();
            _currentPlayingAudioSources.Add(source);
        }
    }

    public static void ResumeAllMusic()
    {
        foreach (var source in _currentPlayingAudioSources.Where(source => source.IsAlive()))
            source.Resume();
        _currentPlayingAudioSources.Clear();

        if (_heldBackName is { } name)
            SwitchMusic(name, delayTime: 0);
    }

    private static void SwitchMusic(string audioName, float delayTime)
    {
        _heldBackName = null;
        if (!SoundDictionary.ContainsKey(audioName))
        {
            EDebug.LogWarning($"=========> 没有找到背景音乐：{audioName} <==========");
            return;
        }

        _audioName = audioName;
        EDebug.Log("Now is Playing:" + audioName);
        if (_bgAudioSource.IsAlive() && _bgAudioSource.IsPlaying)
            Instance.StartRoutine(DisBgAudio(delayTime));
        else
            PlayMusic();
    }

    private static IEnumerator DisBgAudio(float delayTime)
    {
        _bgAudioSource!.Volume = 0;
        yield return Wait.Seconds(delayTime);

        // The player may have switched the music off meanwhile.
        if (MusicIsOn || _bgAudioSource.IsPlaying)
            PlayMusic();
        else if (_audioName != "")
            _heldBackName = _audioName;
    }

    private static void PlayMusic()
    {
        if (!_bgAudioSource.IsAlive() || !SoundDictionary.TryGetValue(_audioName, out var clip))
            return;

        _bgAudioSource.Stop();
        (_bgAudioSource.Clip, _bgAudioSource.Volume) = (clip, _volume);
        _bgAudioSource.Play();
    }
}
