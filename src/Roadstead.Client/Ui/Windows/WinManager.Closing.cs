using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

public partial class WinManager
{
    /// <summary>Counts the calls of <see cref="CloseAll"/>, so that a window still waiting for its template can notice one.</summary>
    private int _closeAllCount;

    /// <summary>Destroys a stacked window or popup after its animation; hides a lasting window; destroys any other at once.</summary>
    public void Close(SceneObject window, WindowAni ani)
    {
        if (WindowStacks.Contains(window) || PopupStacks.Contains(window))
        {
            // A covered window cannot animate, and would come back when uncovered.
            if (ani != WindowAni.CloseAniNone && window.IsActive && window.Get<StateAnimator>() is { Graph: not null } animator)
            {
                UiAnimator = animator;
                animator.SetInt(AnimatorParameter, (int)ani);
            }
            else
            {
                OnClose(window);
            }
        }
        else if (PVEUIMap.ContainsValue(window) || GameGuiMap.ContainsKey(window.Name))
        {
            window.SetActive(false);
        }
        else
        {
            window.Destroy();
        }
    }

    /// <summary>
    /// Closes both stacks and hides the lasting windows, those that are still loading included. Guide, overlay, tip and error
    /// windows stay.
    /// </summary>
    public void CloseAll()
    {
        _closeAllCount++;
        StopWarming();
        CloseAllWindowAndPopup();
        foreach (var window in PVEUIMap.Values.Concat(GameGuiMap.Values).Where(window => window.IsAlive()).ToArray())
            window.SetActive(false);
    }

    public void CloseAllWindowAndPopup()
    {
        CloseAllScreen();
        CloseAllPopup();
    }

    public void CloseAllScreen()
    {
        UnloadAll(WindowStacks);
        HandleMaskLayer(forceShow: false);
    }

    public void CloseAllPopup() => UnloadAll(PopupStacks);

    /// <summary>Closes the top of the window stack.</summary>
    public void CloseScreen()
    {
        if (WindowStacks.Peek() is { } top)
            OnClose(top);
    }

    /// <summary>Closes the top of the popup stack.</summary>
    public void ClosePopup() => UnloadAsset(PopupStacks.Pop());

    public void CloseCurrentScreen(SceneObject screen)
    {
        WindowStacks.Remove(screen);
        UnloadAsset(screen);
        HandleMaskLayer(forceShow: false);
        ShowPeekScreen();
    }

    /// <summary>Destroys a window of any layer at once.</summary>
    public void CloseWindow(SceneObject window) => OnClose(window);

    /// <summary>
    /// Destroys what lies above the named window on the window stack or the popup stack; all of it if the name is not
    /// there.
    /// </summary>
    public void CloseUntil(string windowName, bool isScreen)
    {
        var stack = isScreen ? WindowStacks : PopupStacks;
        while (stack.Peek() is { } top && top.Name != windowName)
            stack.Pop()!.Destroy();

        HandleMaskLayer(forceShow: false);
        ShowPeekWindow(isScreen);
    }

    public void ShowPeekScreen() => ShowPeekWindow(isScreen: true);

    private static bool OutlivesCloseAll(WindowLayer layer) =>
        layer is WindowLayer.Guide or WindowLayer.Overlay or WindowLayer.Tip or WindowLayer.Error;

    private static void UnloadAll(StackList<SceneObject> stack)
    {
        // A window's disable hook may close other windows.
        var windows = stack.ToArray();
        stack.Clear();
        Array.ForEach(windows, UnloadAsset);
    }

    private static void UnloadAsset(SceneObject? obj)
    {
        if (obj is not null)
        {
            obj.Destroy();
            Assets.Unload(obj.Name);
        }
    }

    private void OnClose(SceneObject gO)
    {
        PopupStacks.Remove(gO);
        if (WindowStacks.Contains(gO))
            CloseCurrentScreen(gO);
        else
            UnloadAsset(gO);
    }

    private void ShowPeekWindow(bool isScreen)
    {
        if ((isScreen ? WindowStacks : PopupStacks).Peek() is { } top && top.IsAlive())
        {
            top.SetActive(true);
            PlayAni(WindowAni.DefaultOpen, top);
        }
    }
}
