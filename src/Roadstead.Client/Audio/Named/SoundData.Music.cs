using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Audio;

public sealed partial class SoundData
{
    private const float FadePerSecond = 0.5f;

    /// <summary>A stack of tracks, whose last is on top and whose base is the castle's music.</summary>
    public List<MusicGround> MusicList = [];

    public AudioSource? BgAdSource;

    /// <summary>The stings of a win and of a loss, in that order.</summary>
    public AudioClip?[] WinOrLostAudioClips = [];

    /// <summary>The music switch.</summary>
    public bool BgMusic
    {
        get;
        set
        {
            field = value;
            PlayIfOn();
        }
    } = true;

    /// <summary>Like <see cref="PlayBgChange"/>, and forgets the last battle's clips and troops.</summary>
    public void PlayBg(MusicGround named)
    {
        if (named == MusicGround.NO || BgAdSource is null)
            return;

        ReSet();
        PlayBgChange(named);
    }

    /// <summary>Returns to the track under the top one. Any argument but <see cref="MusicGround.NO"/> will do.</summary>
    public void ToMainMusic(MusicGround named)
    {
        if (named == MusicGround.NO || MusicList.Count <= 1)
            return;

        MusicList.RemoveAt(MusicList.Count - 1);
        PlayBg(MusicList[^1]);
    }

    /// <summary>Brings a track to the top of the stack and plays it.</summary>
    public void PlayBgChange(MusicGround named)
    {
        if (named == MusicGround.M_Castle)
            MusicList.Clear();
        MusicList.Remove(named);
        MusicList.Add(named);
        PlayAndReadSoundBg(named);
    }

    /// <summary>Plays a track and leaves the stack as it is.</summary>
    public void PlayBgInBattle(MusicGround named) => PlayAndReadSoundBg(named);

    public void PlayWinOrLost(bool win) => PlayOnMusicSource(WinOrLostAudioClips.ElementAtOrDefault(win ? 0 : 1), loops: false);

    /// <summary>A routine that fades the music out and then changes to a track.</summary>
    public IEnumerator AudioSourceVolume(MusicGround named)
    {
        if (BgAdSource is not { } source)
            yield break;

        if (!source.IsPlaying)
            source.Play();
        for (var volume = source.Volume; (volume -= FadePerSecond * Clock.Delta) >= 0;)
        {
            source.Volume = volume;
            yield return null;
        }

        source.Volume = 0;
        PlayBgChange(named);
    }

    private void PlayAndReadSoundBg(MusicGround named) => PlayOnMusicSource(Assets.Load<AudioClip>(MusicPath + named), loops: true);

    private void PlayOnMusicSource(AudioClip? clip, bool loops)
    {
        if (clip is null || BgAdSource is null)
            return;

        (BgAdSource.Clip, BgAdSource.Volume, BgAdSource.Loop) = (clip, BgValue, loops);
        PlayIfOn();
    }

    private void PlayIfOn()
    {
        if (BgMusic)
            BgAdSource?.Play();
        else
            BgAdSource?.Stop();
    }
}
