namespace Roadstead.Client.Audio;

/// <summary>The interface sounds of <see cref="SoundData"/>, named as their clips.</summary>
public enum MusicButton
{
    SFX_Open = 0,
    SFX_Close = 1,
    SFX_Lordup = 2,
    SFX_Levelup = 3,
    SFX_Advanced = 4,
    SFX_Forge = 5,
    SFX_CardGet = 6,
    SFX_Buy = 7,
    SFX_Sell = 8,
    SFX_HeroReady = 9,
    SFX_GotoBattle = 10,
    SFX_BattleBegin = 11,
    SFX_Number = 12,
    SFX_StarFly = 13,
    SFX_ItmeFly = 14,
    SFX_Clarion = 15,
}
