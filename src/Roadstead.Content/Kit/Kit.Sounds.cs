using Roadstead.Client.Audio;

namespace Roadstead.Content;

public static partial class Kit
{
    /// <summary>Every control that is clicked passes through here, so that all of them sound alike.</summary>
    private static void AttachClickSound(SceneObject control, bool isToggle) =>
        control.Add<UiSoundController>(isToggle ? new ToggleSoundController() : new ButtonSoundController());
}
