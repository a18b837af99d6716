using System.Xml;
using Roadstead.Client.Gameplay;

namespace Roadstead.ContentCompiler;

/// <summary>A layer of the map with the gid of each tile that is not empty.</summary>
internal sealed record MapLayer(string Name, Dictionary<string, string> Properties, Dictionary<Tile, int> Gids);

/// <summary>The city's TMX file, as the game's own reader sees it.</summary>
internal sealed class CityMap
{
    public CityMap(string file, Problems problems)
    {
        Place = new Place(file);
        try
        {
            Bytes = File.ReadAllBytes(file);
            var map = TmxMap.Load(new MemoryStream(Bytes));
            if (map is not { Width: CityGround.Size, Height: CityGround.Size })
                problems.Add(Place, $"The map must be {CityGround.Size} by {CityGround.Size} tiles.");

            Layers = [.. map.Layers.Select(layer => new MapLayer(layer.Name, layer.Properties, GidsOf(layer)))];
        }
        catch (Exception error) when (error is IOException or XmlException or InvalidDataException)
        {
            problems.Add(Place, $"The map cannot be read: {error.Message}");
        }
    }

    public Place Place { get; }

    public byte[] Bytes { get; } = [];

    public IReadOnlyList<MapLayer> Layers { get; } = [];

    private static Dictionary<Tile, int> GidsOf(TmxLayer layer) =>
        layer.Tiles.Where(tile => tile.Gid != 0).ToDictionary(tile => new Tile(tile.X, tile.Y), tile => tile.Gid);
}
