namespace Roadstead.Engine.Audio;

/// <summary>The player's ears. While there are listeners and all are switched off, sounds play on unheard.</summary>
public sealed class AudioListener : Component
{
    protected override void OnWake() => AudioMixer.Current.Listeners.Add(this);

    protected override void OnDestroy() => AudioMixer.Current.Listeners.Remove(this);
}
