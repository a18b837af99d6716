using Roadstead.Client.Foundation;

namespace Roadstead.Client.Audio;

/// <summary>
/// A player whose sounds are named by enumerations, with fixed pools of sources; one without scene data plays nothing.
/// Its switches are not those of the settings window, so the game's scenes use <see cref="SoundManager"/> instead.
/// </summary>
public sealed partial class SoundData : Singleton<SoundData>
{
    /// <summary>A clip's path is one of these prefixes and its name.</summary>
    public string MusicPath = "", ButtonPath = "", StoryPath = "", HeroPath = "";

    public float EffectValue = 1;

    /// <summary>One source, holding its clip, for each <see cref="ButtonSound"/>.</summary>
    public AudioSource?[] ButtonAdSource = [];

    public AudioSource[] UiAdSource = [];
    public AudioSource[] HeroAdSource = [];
    public AudioSource[] ArmyMoveAdSource = [];

    /// <summary>The pools are built beside this source.</summary>
    public AudioSource? StoryAdSource;

    public int UiAdSourceMax = 5;
    public int HeroAdSourceMax = 20;
    public int ArmyMoveAdSourceMax = 10;
    public Dictionary<string, AudioClip?> heroInBattleClips = [];

    /// <summary>The position in <see cref="ArmyMoveAdSource"/> of each troop's source.</summary>
    public Dictionary<string, int> ArmyMoveInBattleAsList = [];

    public int ArmyMoveIndex;
    public AudioClip?[] ButtonAudioClips = [];

    private bool _loaded;

    /// <summary>The effects switch. Switching off leaves button and troop sounds playing.</summary>
    public bool EffectMusic
    {
        get;
        set
        {
            field = value;
            if (value)
                return;

            foreach (var source in EffectSources)
                source.Stop();
        }
    }

    /// <summary>The volume of music and effects alike.</summary>
    public float BgValue
    {
        get;
        set
        {
            field = value;
            BgAdSource?.Volume = value;
            foreach (var source in EffectSources)
                source.Volume = value;
        }
    } = 1;

    private IEnumerable<AudioSource> EffectSources => UiAdSource.Concat(HeroAdSource).Append(StoryAdSource).OfType<AudioSource>();

    public static bool IsSwitchedOn(SoundTypeContral kind) => Preferences.GetInt(KeyOf(kind)) == SoundManager.FlagOn;

    public static void StoreSwitch(SoundTypeContral kind, bool isOn) =>
        Preferences.SetInt(KeyOf(kind), isOn ? SoundManager.FlagOn : SoundManager.FlagOff);

    public void PlayButtonSound(ButtonSound bs)
    {
        if (!EffectMusic)
            return;

        if (ButtonAdSource.ElementAtOrDefault((int)bs) is { } source)
        {
            source.Stop();
            source.Play();
        }
        else
        {
            ReportMissing(bs);
        }
    }

    /// <summary>Plays whether effects are on or not.</summary>
    public void PlayUISound(MusicButton mb)
    {
        if (UiAdSource.Length == 0 || ButtonAudioClips.Length == 0)
            ReportMissing(mb);
        else
            Play(FreeSource(UiAdSource), ButtonAudioClips.ElementAtOrDefault((int)mb));
    }

    public void PlayHeroSound(string named)
    {
        if (!EffectMusic || HeroAdSource.Length == 0)
            return;

        if (!heroInBattleClips.TryGetValue(named, out var clip))
            clip = heroInBattleClips[named] = Assets.Load<AudioClip>(HeroPath + named);
        Play(FreeSource(HeroAdSource), clip);
    }

    public void PlayStorySound(string named)
    {
        if (EffectMusic && StoryAdSource is not null)
            Play(StoryAdSource, Assets.Load<AudioClip>(StoryPath + named));
    }

    /// <summary>A troop keeps its source and clip until the next <see cref="PlayBg"/>. Troops beyond the pool are silent.</summary>
    public void PlayArmyMoveSound(string id, string named)
    {
        if (!EffectMusic)
            return;

        if (!ArmyMoveInBattleAsList.TryGetValue(id, out var index))
        {
            if (ArmyMoveIndex >= ArmyMoveAdSource.Length)
                return;

            index = ArmyMoveInBattleAsList[id] = ArmyMoveIndex++;
            ArmyMoveAdSource[index].Clip = Assets.Load<AudioClip>(HeroPath + named);
        }

        Play(ArmyMoveAdSource[index], ArmyMoveAdSource[index].Clip);
    }

    protected override void OnStart()
    {
        BgMusic = IsSwitchedOn(SoundTypeContral.music);
        EffectMusic = IsSwitchedOn(SoundTypeContral.sound);
        if (!_loaded && StoryAdSource is not null)
        {
            var home = StoryAdSource.Owner.Parent ?? Owner;
            UiAdSource = BuildPool(home, "Ui", UiAdSourceMax);
            HeroAdSource = BuildPool(home, "Hero", HeroAdSourceMax);
            ArmyMoveAdSource = BuildPool(home, "ArmyMove", ArmyMoveAdSourceMax);
            _loaded = true;
            ButtonAudioClips = [.. Enum.GetValues<MusicButton>().Select(sound => Assets.Load<AudioClip>(ButtonPath + sound))];
        }

        PlayBg(MusicGround.M_Opening);
        MusicList = [MusicGround.M_Castle];
        BgAdSource?.Loop = true;
    }

    private static string KeyOf(SoundTypeContral kind) => "MusicSetting" + kind;

    private static void ReportMissing(Enum sound) => EDebug.Log("no sound mp3 " + sound);

    private static AudioSource? FreeSource(AudioSource[] pool) => Array.Find(pool, source => !source.IsPlaying);

    private static AudioSource[] BuildPool(SceneObject home, string name, int size) =>
        [.. Enumerable.Range(0, size).Select(index => home.Add(new SceneObject(name + index)).Add<AudioSource>())];

    private void Play(AudioSource? source, AudioClip? clip)
    {
        if (source is null || clip is null)
            return;

        (source.Clip, source.Volume) = (clip, BgValue);
        source.Play();
    }

    private void ReSet()
    {
        heroInBattleClips.Clear();
        ArmyMoveInBattleAsList.Clear();
        ArmyMoveIndex = 0;
    }
}
