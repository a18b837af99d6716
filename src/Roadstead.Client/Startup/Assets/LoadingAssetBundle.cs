// PENDING: foundation
namespace Roadstead.Client.Startup;

public sealed class LoadingAssetBundle
{
    public sealed class AssetBundleItem
    {
        /// <summary>
        /// Starts as false and changes only when a caller sets it.
        /// </summary>
        public bool IsLoaded { get; set; }
    }
}
