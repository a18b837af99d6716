namespace Roadstead.Client.Audio;

/// <summary>The music tracks of <see cref="SoundData"/>, named as their clips.</summary>
public enum MusicGround
{
    NO = 0,
    M_Opening = 1,
    M_Beginning = 2,
    M_Castle = 3,
    M_CityHell = 4,
    M_Tavern = 5,
    M_Smithy = 6,
    M_Fair = 7,
    M_Museum = 8,
    M_Prepare = 9,
    M_Battle = 10,
    M_Tomyris = 11,
    SFX_Win = 12,
    SFX_Lose = 13,
}
