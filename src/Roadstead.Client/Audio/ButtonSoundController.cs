using Roadstead.Client.Ui;

namespace Roadstead.Client.Audio;

/// <summary>Sounds a button's click, or its refusal. Add it before the button, whose action may disable it.</summary>
public sealed class ButtonSoundController : UiSoundController, IClickTarget, IPressTarget
{
    public string ErrorSound = DefaultErrorSound;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Owner.Get<Button>() is { } button)
            Play(button.Interactable);
    }

    /// <summary>A button that fires when pressed also sounds then.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        if (Owner.Get<ZyqButton>() is { } button)
            Play(button.Interactable);
    }

    private void Play(bool canPlay) => SoundManager.PlayAudioEffect(canPlay ? NormalSound : ErrorSound);
}
