using System.Diagnostics.CodeAnalysis;

namespace Roadstead.Client.Foundation;

public sealed partial class AssetBundleManager
{
    /// <summary>One bundle of the table, open or not.</summary>
    /// <param name="id">The bundle's file name.</param>
    public sealed class AssetBundleInfo(string id)
    {
        public string Id { get; } = id;

        public AssetBundle? Bundle { get; internal set; }

        /// <summary>Empty until the bundle has been opened.</summary>
        public IReadOnlyList<string> AssetNames => Bundle?.AssetNames ?? [];

        /// <summary>The content that has been loaded ahead of use.</summary>
        public Dictionary<string, object> Assets { get; } = [];

        public bool IsLoadingContent { get; internal set; }

        public bool NoBundle { get; set; }

        public bool Unload { get; set; }

        [MemberNotNullWhen(true, nameof(Bundle))]
        public bool IsProfileLoaded => Bundle is { IsOpen: true };

        public bool IsContentLoaded() => Assets.Count > 0;

        public string GetFileFullPath(string rootPath) => Path.Combine(rootPath, Id);

        /// <summary>Loads the whole content of an open bundle, unless some is loaded already.</summary>
        public void LoadAllAssets()
        {
            if (IsContentLoaded() || !IsProfileLoaded)
                return;

            foreach (var asset in Bundle.LoadAll())
                Assets[asset.Name.ToLowerInvariant()] = asset;
        }

        internal bool Lists(string bareName) => IsProfileLoaded && AssetNames.Any(path => GetAssetsNameInBundle(path) == bareName);
    }
}
