/*
 * Opens windows by name and loads the templates that opening needs. OpenWindow takes a kept
 * template or loads one, reuses a live instance where FindReusable allows it or clones the
 * template, sends the window "Open", and then hands it to Place and Present. Place puts it under
 * its layer's root and records it in the maps and stacks that GetWindowByName searches; Present
 * sizes and animates it. PreloadFiles is shared with StartPreLoadFile and the warm-up, so a
 * template kept there lets OpenWindow finish without yielding.
 */
using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

public partial class WinManager
{
    /// <summary>
    /// Returns without waiting; each template enters PreloadFiles when its callback comes. A name
    /// whose load gives null stays out, and OpenWindow then tries to load it itself.
    /// </summary>
    public void StartPreLoadFile()
    {
        foreach (var name in PreLoadList)
        {
            LoadTemplate(name, template =>
            {
                if (template is not null)
                    PreloadFiles[name] = template;
            });
        }
    }

    /// <summary>The routine that opens a window; it takes more than one step only while the template loads.</summary>
    protected IEnumerator OpenWindow(string uiViewName, object? data, WindowLayer winLayer, WindowAni ani)
    {
        EDebug.Log("OpenWindow : " + uiViewName);
        if (winLayer is WindowLayer.Window or WindowLayer.Popup)
            StopWarming();
        if (winLayer == WindowLayer.Window)
            HandleMaskLayer(forceShow: true);

        // A template loaded further down serves this opening only and is not added to
        // PreloadFiles.
        var template = PreloadFiles.GetValueOrDefault(uiViewName);
        if (template is null && FindReusable(uiViewName, winLayer) is null)
        {
            // The count is taken before the load, so that a change of it during the wait can be
            // noticed afterwards.
            var (loading, closeAllCount) = (true, _closeAllCount);
            LoadTemplate(uiViewName, loaded => (template, loading) = (loaded, false));
            // If the callback has already run inside LoadTemplate, the loop is skipped and no
            // frame passes.
            while (loading)
                yield return null;

            if (closeAllCount != _closeAllCount && !OutlivesCloseAll(winLayer))
                yield break;
        }

        // Another open may have made the instance while the template was loading.
        var existing = FindReusable(uiViewName, winLayer);
        if ((existing ?? template?.Clone()) is { } window)
        {
            window.SetActive(true);
            // The name must be set before Place, which uses it as the map key.
            window.Name = uiViewName;
            window.Send("Open", data ?? DefaultParam);

            // A window may refuse its parameter by closing itself.
            if (window.IsAlive())
            {
                Place(window, winLayer, isNew: existing is null);
                Present(window, winLayer, ani);
            }
        }
        else
        {
            EngineLog.Error($"The window {uiViewName} cannot open: its template did not load.");
        }

        // The mask was forced on for the load; now the stack decides. With three stacked windows
        // it moves to sibling index 2, just beneath the top one; with none it is hidden.
        if (winLayer == WindowLayer.Window)
            HandleMaskLayer(forceShow: false);
    }

    private static void LoadTemplate(string name, Action<SceneObject?> loaded) =>
        Assets.LoadAsync(FileUtil.GetFileFullPath(name), loaded, true);

    /// <summary>Hides a covered window, unless it is closing: its animation has to reach the end.</summary>
    private static void HandleLastScreen(SceneObject? lastWindow)
    {
        // A null window, or one without a StateAnimator, is left as it is.
        if (lastWindow?.Get<StateAnimator>() is { } animator && !IsClosing((WindowAni)animator.GetInt(AnimatorParameter)))
            lastWindow.SetActive(false);
    }

    /// <summary>
    /// Goes by the member's name: PopupClose and CloseAniNone count as closing, DefaultOpen does
    /// not. A new closing animation therefore needs "Close" in its name.
    /// </summary>
    private static bool IsClosing(WindowAni ani) => ani.ToString().Contains("Close", StringComparison.Ordinal);

    /// <summary>
    /// Null means that the opening needs a new clone, as for Popup, Guide and Tip.
    /// </summary>
    private SceneObject? FindReusable(string name, WindowLayer layer) => layer switch
    {
        WindowLayer.SinglePVEUI => Find(PVEUIMap, name),
        WindowLayer.GameGui => Find(GameGuiMap, name),
        WindowLayer.Window => GetWindowByName(name),
        _ => null,
    };

    /// <summary>
    /// A new WindowLayer member needs a root here, or Place and WarmingLayer throw.
    /// </summary>
    private SceneObject RootOf(WindowLayer layer) => layer switch
    {
        WindowLayer.SinglePVEUI => SinglePVEUI,
        WindowLayer.GameGui => GameGui,
        WindowLayer.Window => Window,
        WindowLayer.Overlay => Overlay,
        WindowLayer.Popup => Popup,
        WindowLayer.Guide => Guide,
        WindowLayer.Tip => Tip,
        WindowLayer.Error => Error,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, null),
    };

    private void Place(SceneObject window, WindowLayer layer, bool isNew)
    {
        var root = RootOf(layer);
        // A reused window of a lasting layer is attached again only if it has left its root.
        if (isNew || (layer != WindowLayer.Window && window.Parent != root))
            Utility.SetParentAndNormalized(root, window);

        switch (layer)
        {
            case WindowLayer.SinglePVEUI:
                PVEUIMap[window.Name] = window;
                break;
            case WindowLayer.GameGui:
                GameGuiMap[window.Name] = window;
                break;
            // Removing first keeps a reused window from being stacked twice, and the old top must
            // be hidden before the push. Opening A on the stack A, B, C hides C and gives B, C, A.
            // A window already on top matches no case and stays put.
            case WindowLayer.Window when WindowStacks.Peek() != window:
                WindowStacks.Remove(window);
                HandleLastScreen(WindowStacks.Peek());
                WindowStacks.Push(window);
                window.MoveLast();
                break;
            case WindowLayer.Popup:
                PopupStacks.Push(window);
                break;
            case WindowLayer.Guide:
                // Earlier guide windows are only forgotten here, not destroyed.
                GameGuideMap.Clear();
                GameGuideMap[window.Name] = window;
                break;
        }
    }

    /// <summary>Makes the window fill the screen, also after a resize, and starts its animation.</summary>
    private void Present(SceneObject window, WindowLayer layer, WindowAni ani)
    {
        window.LocalScale = Vector3.One;
        window.Rect.Stretch();
        if (layer is WindowLayer.Window or WindowLayer.Popup)
            PlayAni(ani, window);
    }
}
