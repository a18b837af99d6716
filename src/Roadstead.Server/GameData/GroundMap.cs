using System.Globalization;
using System.Xml.Linq;

namespace Roadstead.Server;

/// <summary>The fixed layout of the city: ground that nothing may occupy, and the tiles of each lockable area.</summary>
internal sealed class GroundMap
{
    private const string EmptyGid = "0";
    private const string ForbiddenGid = "1";

    /// <summary>The client takes ground of this gid for occupied.</summary>
    private const string OccupiedGid = "255";

    private readonly bool[,] _forbidden = new bool[Tile.GridSize, Tile.GridSize];
    private readonly int?[,] _areas = new int?[Tile.GridSize, Tile.GridSize];

    /// <summary>Reads a TMX map with CSV layers.</summary>
    public GroundMap(Stream tmx)
    {
        foreach (var layer in XElement.Load(tmx).Elements("layer"))
        {
            var name = (string?)layer.Attribute("name") ?? "";
            if (name == "Ground")
            {
                ReadTiles(layer, (tile, gid) => _forbidden[tile.X, tile.Z] = gid is ForbiddenGid or OccupiedGid);
            }
            else if (name.StartsWith("LockArea", StringComparison.Ordinal))
            {
                var id = AreaId(layer) ?? throw new FormatException($"The map layer {name} has no Id.");
                ReadTiles(layer, (tile, _) => _areas[tile.X, tile.Z] = id);
            }
        }
    }

    public bool IsForbidden(Tile tile) => _forbidden[tile.X, tile.Z];

    /// <summary>The lockable area that the tile belongs to, if any.</summary>
    public int? AreaAt(Tile tile) => _areas[tile.X, tile.Z];

    private static int? AreaId(XElement layer) =>
        layer.Descendants("property").FirstOrDefault(property => (string?)property.Attribute("name") == "Id")?.Attribute("value") is { } id
            ? int.Parse(id.Value, CultureInfo.InvariantCulture)
            : null;

    private static void ReadTiles(XElement layer, Action<Tile, string> read)
    {
        var gids = (layer.Element("data")?.Value ?? "").Split(',', StringSplitOptions.TrimEntries);
        if (gids.Length != Tile.GridSize * Tile.GridSize)
            throw new FormatException($"The map layer {layer.Attribute("name")?.Value} does not cover the city grid.");

        for (var i = 0; i < gids.Length; i++)
        {
            if (gids[i] != EmptyGid)
                read(new Tile(i % Tile.GridSize, i / Tile.GridSize), gids[i]);
        }
    }
}
