namespace Roadstead.Engine.Assets;

/// <summary>
/// The index of everything that can be loaded. Paths have no extension and ignore case. A path is only ever
/// looked up here, never joined to a folder, so it cannot lead out of the content.
/// </summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, List<AssetEntry>> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly OrderedDictionary<string, Func<SceneObject[]>> _scenes = [];

    public IReadOnlyList<string> SceneNames => [.. _scenes.Keys];

    public IEnumerable<AssetEntry> Entries => _entries.Values.SelectMany(entries => entries);

    /// <summary>Lists an asset that is made on first use. It replaces one of the same path and type.</summary>
    public AssetCatalog Add<T>(string path, Func<T> make) where T : class
    {
        if (!_entries.TryGetValue(path, out var entries))
            _entries[path] = entries = [];

        entries.RemoveAll(entry => entry.Type == typeof(T));
        entries.Add(new AssetEntry(path, typeof(T), make));
        return this;
    }

    public AssetCatalog AddTemplate(string path, Template template) => Add(path, () => template());

    /// <summary>Lists a scene. Every load calls <paramref name="buildRoots"/> again.</summary>
    public AssetCatalog AddScene(string name, Func<SceneObject[]> buildRoots)
    {
        _scenes[name] = buildRoots;
        return this;
    }

    /// <summary>Lists every file below a folder: PNG files as <see cref="Texture"/>, all others as <see cref="DataAsset"/>.</summary>
    public AssetCatalog AddFolder(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            if (file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                Add(path, () => Texture.Decode(File.ReadAllBytes(file)));
            else
                Add(path, () => new DataAsset(File.ReadAllBytes(file)));
        }

        return this;
    }

    public bool Contains(string path) => _entries.ContainsKey(path);

    internal IEnumerable<AssetEntry> At(string path) => _entries.GetValueOrDefault(path) ?? [];

    /// <summary>The entries at a path and anywhere below it.</summary>
    internal IEnumerable<AssetEntry> Under(string path)
    {
        var folder = path.Length == 0 ? "" : path.TrimEnd('/') + "/";
        return At(path).Concat(Entries.Where(entry => entry.Path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)));
    }

    internal SceneObject[]? BuildScene(string name) => _scenes.GetValueOrDefault(name)?.Invoke();
}

/// <summary>One line of an <see cref="AssetCatalog"/>.</summary>
public sealed record AssetEntry(string Path, Type Type, Func<object> Make)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];
}
