namespace Roadstead.Client.Foundation;

/// <summary>The hidden registry of tracked assets: one record with a reference count for each lower-cased path.</summary>
public sealed class CoreAssets : Component
{
    private static CoreAssets? _this;

    private readonly List<Info> _loaded = [];

    public static CoreAssets Instance
    {
        get
        {
            if (!_this.IsAlive())
            {
                _this = Stage.Add(new SceneObject("_Assets") { IsHidden = true }).Add<CoreAssets>();
                Stage.KeepAcrossLoads(_this.Owner);
            }

            return _this;
        }
    }

    /// <summary>Adds a reference. A path that is recorded already keeps its first asset.</summary>
    public void Add(string path, object asset, AssetSource source)
    {
        if (Find(path) is null)
            _loaded.Add(new Info(path, asset, source));
    }

    /// <summary>The recorded asset, with one more reference to it.</summary>
    public object? Find(string path)
    {
        if (_loaded.Find(record => record.Path == path) is not { } found)
            return null;

        found.Ref++;
        return found.Asset;
    }

    /// <returns>Whether that was the last reference.</returns>
    public bool Unload(string assetName) => DropReference(_loaded.FindIndex(record => record.Path == assetName));

    /// <returns>Whether that was the last reference.</returns>
    public bool Unload(object asset) => DropReference(_loaded.FindIndex(record => ReferenceEquals(record.Asset, asset)));

    /// <summary>Forgets every record without releasing its asset.</summary>
    public void ClearLoaded() => _loaded.Clear();

    public int Size() => _loaded.Count;

    public IReadOnlyList<Info> GetLoadedAssets() => _loaded;

    /// <summary>False for a template, or a component of one, that has been destroyed.</summary>
    internal static bool IsUsable(object? asset) => asset switch
    {
        SceneObject template => template.IsAlive(),
        Component component => component.IsAlive(),
        _ => asset is not null,
    };

    protected override void OnDestroy() => ClearLoaded();

    private bool DropReference(int index)
    {
        if (index < 0 || --_loaded[index].Ref > 0)
            return false;

        var record = _loaded[index];
        if (IsUsable(record.Asset))
        {
            EDebug.Log("[CoreAssets] Unloading Asset " + record.Path);

            // Templates are left to the regular release of unused assets.
            if (record is { Source: AssetSource.Resources, Asset: Asset plain })
                AssetLibrary.Release(plain);
        }

        record.Asset = null;
        _loaded[index] = _loaded[^1];
        _loaded.RemoveAt(_loaded.Count - 1);
        return true;
    }

    /// <summary>One tracked asset.</summary>
    public sealed class Info(string path, object asset, AssetSource source)
    {
        public string Path { get; } = path;

        /// <summary>Null once the record has been released.</summary>
        public object? Asset { get; internal set; } = asset;

        public int Ref { get; internal set; } = 1;

        public AssetSource Source { get; } = source;
    }
}
