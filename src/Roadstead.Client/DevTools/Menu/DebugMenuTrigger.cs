using Roadstead.Client.Foundation;

namespace Roadstead.Client.DevTools;

/// <summary>
/// Opens the debug menu of a development build: F toggles it, and four fingers show it. It belongs on an object outside
/// the menu, which stays active.
/// </summary>
public sealed class DebugMenuTrigger : Singleton<DebugMenuTrigger>
{
    private const int OpeningTouches = 4;

    public SceneObject DebugMenu = null!;

    private static bool IsTyping => Pointers.Selected?.Get<TextField>() is { IsRunning: true, IsFocused: true };

    protected override void OnUpdate()
    {
        if (SystemGlobalSettings.IsRelease)
            return;

        if (Keyboard.WentDown(Key.F) && !IsTyping)
            SetShown(!DebugMenu.IsActiveSelf);
        else if (Pointers.Touches.Count >= OpeningTouches)
            SetShown(true);
    }

    private void SetShown(bool shown)
    {
        DebugMenu.MoveLast();
        DebugMenu.SetActive(shown);
    }
}
