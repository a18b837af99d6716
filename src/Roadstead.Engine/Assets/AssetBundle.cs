namespace Roadstead.Engine.Assets;

/// <summary>
/// A file of named assets that arrives after the game was built. It holds data only: a ".png" loads as a
/// <see cref="Texture"/>, a ".manifest" as a <see cref="BundleManifest"/> and anything else as a <see cref="DataAsset"/>.
/// </summary>
[SharedByClones]
public sealed class AssetBundle
{
    private readonly OrderedDictionary<string, byte[]> _files;
    private readonly Dictionary<string, Asset[]> _loaded = [];

    private AssetBundle(string name, OrderedDictionary<string, byte[]> files)
    {
        Name = name;
        AssetNames = [.. files.Keys];
        _files = files;
    }

    public string Name { get; }

    /// <summary>The paths of the assets, with their extensions.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Null when the file is missing or is no whole bundle.</summary>
    public static AssetBundle? Open(string file)
    {
        try
        {
            return Open(File.ReadAllBytes(file));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Null when the bytes are no whole bundle.</summary>
    public static AssetBundle? Open(byte[] bytes) => BundleFormat.Read(bytes) is var (name, files) ? new AssetBundle(name, files) : null;

    /// <inheritdoc cref="Open(string)"/>
    public static Request<AssetBundle?> OpenAsync(string file) => Request.NextFrame(() => Open(file));

    /// <summary>A path in lower case, without its folders and from its first dot on: "Ui/Main.View.png" gives "main".</summary>
    public static string BareName(string path) => path[(path.LastIndexOf('/') + 1)..].Split('.')[0].ToLowerInvariant();

    /// <summary>The asset with that path or bare name; null when there is none of that type.</summary>
    public T? Load<T>(string name) where T : class => LoadWithSubAssets<T>(name).FirstOrDefault();

    /// <summary>The asset and the parts made from it, as far as they are of that type. A picture's one part is its sprite.</summary>
    public T[] LoadWithSubAssets<T>(string name) where T : class
    {
        var path = _files.Keys.FirstOrDefault(path => path.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? _files.Keys.FirstOrDefault(path => BareName(path) == BareName(name));
        return path is null ? [] : [.. Make(path).OfType<T>()];
    }

    /// <summary>Every asset, without sub-assets.</summary>
    public Asset[] LoadAll() => [.. _files.Keys.SelectMany(path => Make(path).Take(1))];

    /// <summary>Lets go of the content. Nothing more can be loaded; assets that are in use live on.</summary>
    public void Close()
    {
        IsOpen = false;
        _files.Clear();
        _loaded.Clear();
    }

    private static Asset[] Decode(string path, byte[] bytes) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".png" when Texture.Decode(bytes) is var picture => [picture, new Sprite(picture)],
        BundleManifest.Extension => [BundleManifest.Parse(bytes)],
        _ => [new DataAsset(bytes)],
    };

    private Asset[] Make(string path)
    {
        if (_loaded.TryGetValue(path, out var assets))
            return assets;

        try
        {
            assets = Decode(path, _files[path]);
        }
        catch (Exception exception)
        {
            EngineLog.Error($"The asset '{path}' of the bundle '{Name}' cannot be loaded: {exception.Message}");
            assets = [];
        }

        foreach (var asset in assets)
            asset.Name = Path.GetFileNameWithoutExtension(path);
        return _loaded[path] = assets;
    }
}
