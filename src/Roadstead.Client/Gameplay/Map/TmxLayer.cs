/*
 * Pairs a flat, row-by-row gid array with the width that turns its indexes into x and y.
 */
namespace Roadstead.Client.Gameplay;

/// <summary>One tile layer of a map.</summary>
public sealed class TmxLayer(string name, Dictionary<string, string> properties, int width, int[] gids)
{
    public string Name => name;

    public Dictionary<string, string> Properties => properties;

    /// <summary>Every tile, row by row.</summary>
    public IEnumerable<TmxTile> Tiles => gids.Select((gid, index) => new TmxTile(gid, index % width, index / width));

    /// <summary>
    /// With width 10, x 3 and y 2 read gids[23]; x must stay below the width, or the next row is
    /// read.
    /// </summary>
    public TmxTile this[int x, int y] => new(gids[x + y * width], x, y);

    internal static InvalidDataException Error(string layerName, string problem) => new($"The map layer \"{layerName}\" {problem}.");
}
