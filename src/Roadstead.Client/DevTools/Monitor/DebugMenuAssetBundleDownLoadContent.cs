/*
 * Keeps one row for each bundle whose state equals DownloadState, and redoes the list at every
 * progress event of the downloader. RefreshDownloadingList first makes or updates the rows of
 * matching bundles, then destroys those whose bundle no longer matches. The rows are held by
 * bundle name, which is how both steps find them.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Startup;

namespace Roadstead.Client.DevTools;

/// <summary>Lists the bundles that are in one download state, and follows the downloader while it is shown.</summary>
public sealed class DebugMenuAssetBundleDownLoadContent : Component
{
    /// <summary>The parent of the rows.</summary>
    public SceneObject Content = null!;

    public DownloadState DownloadState;

    /// <summary>The template of a row.</summary>
    public DebugMenuAssetBundleDownLoadItem DebugMenuAssetBundleDownLoadItem = null!;

    private readonly Dictionary<string, DebugMenuAssetBundleDownLoadItem> _downLoadItemDic = [];

    /// <summary>
    /// Filters the loader's whole dictionary into a new one, so the result does not follow later
    /// state changes.
    /// </summary>
    public static OrderedDictionary<string, LoadingAssetBundle.AssetBundleItem> GetAssetListByDownloadState(DownloadState downloadState) =>
        new(LoadingAssetBundle.Instance.AssetBundleItemDic.Where(entry => entry.Value.DownloadState == downloadState));

    public static string GetResourceUpdateType(bool isBackgroundAsset) =>
        isBackgroundAsset ? nameof(ResourceUpdateType.BackgroundAssetbundles) : nameof(ResourceUpdateType.NecessaryAssetbundles);

    /// <summary>
    /// Both totals are ignored, because each row takes its numbers from its own bundle.
    /// </summary>
    public void OnDownLoadRefresh(long currentProgress, long totalProgress) => RefreshDownloadingList();

    public void RefreshDownloadingList()
    {
        var listed = GetAssetListByDownloadState(DownloadState);
        foreach (var (name, bundle) in listed)
        {
            // The bytes done are the fraction times the size: 0.25 of 4096 gives 1024. The cast
            // drops any part of a byte.
            _downLoadItemDic.GetOrCopy(name, DebugMenuAssetBundleDownLoadItem, Content).SetData(
                FormattableString.Invariant($"{bundle.StaticPriority}  {name}"),
                GetResourceUpdateType(bundle.IsBackgroundAsset),
                (long)(bundle.DownloadProcess * bundle.FileSize),
                bundle.FileSize);
        }

        // ToList collects the outdated rows first, so the loop does not enumerate the dictionary
        // it removes from.
        foreach (var (name, row) in _downLoadItemDic.Where(entry => !listed.ContainsKey(entry.Key)).ToList())
        {
            row.Owner.Destroy();
            _downLoadItemDic.Remove(name);
        }
    }

    protected override void OnEnable()
    {
        // The events are static and would keep calling a hidden list, so OnDisable must undo both
        // subscriptions. The refresh below fills the list without waiting for progress.
        DownLoadAssetBundle.OnNecessaryResUpdateProgress += OnDownLoadRefresh;
        DownLoadAssetBundle.OnBackgroundResUpdateProgress += OnDownLoadRefresh;
        RefreshDownloadingList();
    }

    protected override void OnDisable()
    {
        DownLoadAssetBundle.OnNecessaryResUpdateProgress -= OnDownLoadRefresh;
        DownLoadAssetBundle.OnBackgroundResUpdateProgress -= OnDownLoadRefresh;
    }
}
