namespace Roadstead.Client.Audio;

/// <summary>Base of the components that give a control its click sound.</summary>
public abstract class UiSoundController : Component
{
    public const string DefaultNormalSound = "Ui_Default_NormalSound";
    public const string DefaultErrorSound = "Ui_Default_ErrorSound";

    public string NormalSound = DefaultNormalSound;
}
