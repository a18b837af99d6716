/*
 * Shows one of three lists, chosen by the toggle that was last switched on. Each entry of Tabs
 * ties a toggle to its root and handler, and all handlers end in Show.
 */
namespace Roadstead.Client.DevTools;

/// <summary>The tab bar of the download monitor.</summary>
public sealed class DebugMenuAssetBundleDownLoadWindow : Component
{
    public Toggle DownLoadingToggle = null!;
    public Toggle WaitDownLoadToggle = null!;
    public Toggle SuccessDownLoadToggle = null!;
    public SceneObject DownLoadingRoot = null!;
    public SceneObject WaitDownLoadRoot = null!;
    public SceneObject SuccessDownLoadRoot = null!;

    /// <summary>
    /// Built anew at each read. The lambdas capture only this, so they equal those of an earlier
    /// read and OnDisable can remove them.
    /// </summary>
    private (Toggle Toggle, SceneObject Root, Action<bool> Changed)[] Tabs =>
    [
        (DownLoadingToggle, DownLoadingRoot, isOn => Show(DownLoadingRoot, isOn)),
        (WaitDownLoadToggle, WaitDownLoadRoot, isOn => Show(WaitDownLoadRoot, isOn)),
        (SuccessDownLoadToggle, SuccessDownLoadRoot, isOn => Show(SuccessDownLoadRoot, isOn)),
    ];

    protected override void OnEnable()
    {
        foreach (var tab in Tabs)
            tab.Toggle.Changed.Add(tab.Changed);
    }

    protected override void OnDisable()
    {
        foreach (var tab in Tabs)
            tab.Toggle.Changed.Remove(tab.Changed);
    }

    private void Show(SceneObject root, bool isOn)
    {
        // A toggle going off changes nothing; the one going on activates its root and deactivates
        // the other two.
        if (!isOn)
            return;

        foreach (var tab in Tabs)
            tab.Root.SetActive(tab.Root == root);
    }
}
