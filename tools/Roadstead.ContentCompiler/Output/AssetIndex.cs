using System.Text;
using Roadstead.Content;

namespace Roadstead.ContentCompiler;

/// <summary>The templates and sprites that the game will find, and the table that leads from their bare names to their paths.</summary>
internal sealed class AssetIndex(AssetCatalog builtIn, IEnumerable<string> spriteNames)
{
    private readonly HashSet<string> _templates =
        [.. builtIn.Entries.Where(entry => entry.Type == typeof(SceneObject)).Select(entry => entry.Path)];

    private readonly HashSet<string> _sprites = [.. spriteNames];

    public ILookup<string, string> PathsByName => _templates
        .Concat(_sprites.Select(name => $"{ContentCatalog.SpritesFolder}/{name}"))
        .Order(StringComparer.Ordinal)
        .ToLookup(path => path[(path.LastIndexOf('/') + 1)..]);

    public bool HasTemplate(string path) => _templates.Contains(path);

    public bool HasSprite(string name) => _sprites.Contains(name);

    public byte[] EncodePathTable() => Encoding.UTF8.GetBytes(string.Concat(PathsByName.Select(paths => $"{paths.Key}={paths.First()}\n")));
}
