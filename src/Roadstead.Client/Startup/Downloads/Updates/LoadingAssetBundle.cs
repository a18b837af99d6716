using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>
/// The records of the downloadable bundles, which <see cref="DownLoadAssetBundle"/> keeps, and the way to load one of them.
/// </summary>
public sealed class LoadingAssetBundle : Singleton<LoadingAssetBundle>
{
    /// <summary>By bundle name.</summary>
    public OrderedDictionary<string, AssetBundleItem> AssetBundleItemDic { get; } = [];

    /// <summary>Nothing needs preparing: bundles are loaded when they are asked for. The callback is never called.</summary>
    public void InitNecessaryAssetBundle(Action? completeCallBack)
    {
    }

    /// <summary>
    /// Loads the bundle of that name, hurrying its download if need be. The caller watches <see cref="AssetBundleItem.IsLoaded"/>.
    /// </summary>
    /// <returns>Null when the server lists no such bundle.</returns>
    public AssetBundleItem? LoadSceneAsync(string sceneName)
    {
        var item = AssetBundleItemDic.GetValueOrDefault(sceneName);
        if (item is { DownloadState: DownloadState.WaitToDownload })
            item.SetFristPriority();
        if (item is { IsLoaded: false })
            Utility.UtilityStartCoroutine(WaitForDownLoad(item));
        return item;
    }

    private static IEnumerator WaitForDownLoad(AssetBundleItem item)
    {
        while (item.DownloadState is DownloadState.WaitToDownload or DownloadState.Downloading)
            yield return null;

        if (item.IsDownload)
            item.LoadFromFileAsync();
    }

    /// <summary>One bundle of the server's list.</summary>
    public sealed class AssetBundleItem(
        string assetName,
        DownloadState downloadState,
        string localFilePath,
        float downloadProcess,
        bool isBackgroundAsset,
        long size,
        int staticPriority)
    {
        public string AssetName { get; } = assetName;

        public DownloadState DownloadState { get; set; } = downloadState;

        /// <summary>The listed bytes of the download.</summary>
        public long FileSize { get; } = size;

        public bool IsBackgroundAsset { get; } = isBackgroundAsset;

        /// <summary>The unpacked file.</summary>
        public string LocalFilePath { get; } = localFilePath;

        /// <summary>From 0 to 1.</summary>
        public float DownloadProcess { get; set; } = downloadProcess;

        public int StaticPriority { get; } = staticPriority;

        /// <summary>Null until it is loaded, and after that if the file was no bundle.</summary>
        public AssetBundle? AssetBundle { get; private set; }

        public bool IsLoaded { get; set; }

        public bool IsDownload => DownloadState == DownloadState.SuccessDownload;

        /// <summary>Makes this the next background bundle to be fetched, if it is still waiting.</summary>
        public void SetFristPriority() => DownLoadAssetBundle.Instance.BackgroundDownloadList.SetItemToFirstPriority(AssetName);

        /// <summary>Opens the file of the lower-case name or, without one, that of the listed name.</summary>
        public void LoadFromFileAsync()
        {
            var lowerCasePath = $"{Consts.ResourceUpdateConsts.ResourceListPath}/{AssetName.ToLowerInvariant()}";
            var request = AssetBundle.OpenAsync(File.Exists(lowerCasePath) ? lowerCasePath : LocalFilePath);
            request.WhenDone(() =>
            {
                (AssetBundle, IsLoaded) = (request.Result, true);
                if (AssetBundle is null)
                    EngineLog.Error($"The bundle '{AssetName}' cannot be loaded.");
            });
        }
    }
}
