namespace Roadstead.Client.Audio;

/// <summary>An effect that can be shown and hidden.</summary>
public interface EffectInterface
{
    /// <summary>Shows each part after its delay.</summary>
    void PlayShow();

    /// <summary>Shows all parts at once.</summary>
    void PlayShow0();

    void PlayHide();
}
