/*
 * Listens to one button while the page is enabled and, on a click, deletes the resource list
 * folder with all it contains.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.DevTools;

/// <summary>The page that discards what the resource update has stored.</summary>
public sealed class DebugMenuAssetBundleItem : DebugMenuItemBase
{
    public Button ClearAssetBundleButton = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        ClearAssetBundleButton.Clicked.Add(ClearResourceLists);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearAssetBundleButton.Clicked.Remove(ClearResourceLists);
    }

    private static void ClearResourceLists()
    {
        var folder = Consts.ResourceUpdateConsts.ResourceListPath;
        // Directory.Delete throws for a folder that is not there, so this check makes a repeated
        // click do nothing.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
