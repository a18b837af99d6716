using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>Opens and closes the game's windows by their <see cref="UiEnum"/> names.</summary>
public class GameWindowManager : WinManager
{
    /// <summary>The manager on the persistent canvas; null until that has woken.</summary>
    public static GameWindowManager Instance => (InstanceWin as GameWindowManager)!;

    /// <summary>
    /// Shows the window at once when its instance or template is at hand, otherwise in a later frame. The routine that opens it
    /// is done once the window shows, or once it cannot.
    /// </summary>
    public Routine Open(
        UiEnum uiEnum, object? data = null, WindowLayer winLayer = WindowLayer.Window, WindowAni ani = WindowAni.DefaultOpen) =>
        Utility.UtilityStartCoroutine(OpenWindow(uiEnum.ToString(), data, winLayer, ani));

    /// <summary>Closes the window at once, if it is open.</summary>
    public void CloseWindow(UiEnum uiEnum)
    {
        if (GetWindowByName(uiEnum.ToString()) is { } window)
            Close(window, WindowAni.CloseAniNone);
    }

    public void CloseUntil(UiEnum uiEnum, bool isScreen) => CloseUntil(uiEnum.ToString(), isScreen);
}
