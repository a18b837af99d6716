namespace Roadstead.Client.Audio;

/// <summary>Sounds every click on a toggle.</summary>
public sealed class ToggleSoundController : UiSoundController, IClickTarget
{
    public void OnPointerClick(PointerEvent pointer) => SoundManager.PlayAudioEffect(NormalSound);
}
