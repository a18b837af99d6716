namespace Roadstead.Client.Audio;

/// <summary>Positions in <see cref="SoundData.ButtonAdSource"/>.</summary>
public enum ButtonSound
{
    SFX_button = 0,
    SFX_Error = 1,
    SFX_Cancel = 2,
}
