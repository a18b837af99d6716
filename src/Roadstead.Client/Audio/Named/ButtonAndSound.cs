namespace Roadstead.Client.Audio;

/// <summary>A button that sounds through <see cref="SoundData"/> and answers only to the pointer.</summary>
public class ButtonAndSound : Button
{
    public bool CanPress = true;
    public ButtonSound PressSound = ButtonSound.SFX_button;
    public ButtonSound PressErrSound = ButtonSound.SFX_Error;

    public override void OnPointerClick(PointerEvent pointer)
    {
        SoundData.Instance.PlayButtonSound(CanPress ? PressSound : PressErrSound);
        if (CanPress)
            base.OnPointerClick(pointer);
    }

    public override void OnSubmit()
    {
    }
}
