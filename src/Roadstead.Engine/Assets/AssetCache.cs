/*
 * Turns catalog entries into shared instances. A load takes the entries for a path, filters them
 * by type, then reuses the remembered instance or makes one. Weak references find whatever is
 * still alive, and strong ones keep loaded assets alive until they are released.
 */
namespace Roadstead.Engine.Assets;

/// <summary>Makes each asset once. Releasing only lets go of it: while anyone still uses it, loads give the same instance.</summary>
internal sealed class AssetCache(AssetCatalog catalog)
{
    private readonly Dictionary<AssetEntry, WeakReference<object>> _made = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<object> _held = new(ReferenceEqualityComparer.Instance);

    public object? Load(string path, Type type) => LoadEach(catalog.At(path), type).FirstOrDefault();

    public IEnumerable<object> LoadAll(string path, Type type) => LoadEach(catalog.Under(path), type);

    /// <summary>
    /// A component is loaded through its object, and the object is what is held.
    /// </summary>
    public void Release(object asset) => _held.Remove(asset is Component component ? component.Owner : asset);

    public void ReleaseAll() => _held.Clear();

    /// <summary>
    /// Runs lazily: Load stops at the first entry that yields a result, and failed ones drop out as
    /// null.
    /// </summary>
    private IEnumerable<object> LoadEach(IEnumerable<AssetEntry> entries, Type type) =>
        entries.Select(entry => LoadAs(entry, type)).OfType<object>();

    private object? LoadAs(AssetEntry entry, Type type)
    {
        if (type.IsAssignableFrom(entry.Type))
            return Make(entry);

        return entry.Type == typeof(SceneObject) && type.IsAssignableTo(typeof(Component)) ? ((SceneObject?)Make(entry))?.Get(type) : null;
    }

    private object? Make(AssetEntry entry)
    {
        // Makes the asset on first use, after collection, or when the remembered object was
        // destroyed.
        if (!_made.TryGetValue(entry, out var made) || !made.TryGetTarget(out var asset) || asset is SceneObject { IsDestroyed: true })
        {
            try
            {
                asset = entry.Make();
            }
            catch (Exception exception)
            {
                // Nothing is remembered on failure, so the next load tries again.
                EngineLog.Exception(new InvalidDataException($"The asset '{entry.Path}' cannot be loaded.", exception));
                return null;
            }

            if (asset is Asset { Name: "" } unnamed)
                unnamed.Name = entry.Name;

            _made[entry] = new WeakReference<object>(asset);
        }

        _held.Add(asset);
        return asset;
    }
}
