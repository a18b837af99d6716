/*
 * Passes the state of the sound switches on to SoundManager: effects are played or stopped, while
 * music is resumed or paused.
 */
using Roadstead.Client.Audio;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>What a music or an effects switch does to the sounds that are playing.</summary>
internal static class SoundSwitches
{
    public static void ApplyEffects(bool isOn)
    {
        if (isOn)
            SoundManager.PlayAllEffectAudio();
        else
            SoundManager.StopAllEffectAudio();
    }

    public static void ApplyMusic(bool isOn)
    {
        if (isOn)
            SoundManager.ResumeAllMusic();
        else
            SoundManager.PauseAllMusic();
    }

    /// <summary>
    /// A null toggle leaves its kind of sound as it is, so a caller may pass just one of the two.
    /// </summary>
    public static void Apply(UiToggle? effects, UiToggle? music)
    {
        if (effects is not null)
            ApplyEffects(effects.IsOn);
        if (music is not null)
            ApplyMusic(music.IsOn);
    }
}
