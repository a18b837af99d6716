using System.Xml;
using System.Xml.Linq;

namespace Roadstead.ContentCompiler;

/// <summary>A tile of the city grid.</summary>
internal readonly record struct Tile(int X, int Z)
{
    public bool IsOnMap => X is >= 0 and < CityMap.Size && Z is >= 0 and < CityMap.Size;

    public Tile[] Neighbours => [new(X - 1, Z), new(X + 1, Z), new(X, Z - 1), new(X, Z + 1)];

    public override string ToString() => $"({X}, {Z})";
}

/// <summary>A layer of the map with the gid of each tile that is not empty.</summary>
internal sealed record MapLayer(string Name, Place Place, Dictionary<string, string> Properties, Dictionary<Tile, int> Gids);

/// <summary>The city's TMX file, read with line numbers so that problems can point into it.</summary>
internal sealed class CityMap
{
    public const int Size = 50;

    public CityMap(string file, Problems problems)
    {
        Place = new Place(file);
        try
        {
            Bytes = File.ReadAllBytes(file);
            Layers = [.. XElement.Load(new MemoryStream(Bytes), LoadOptions.SetLineInfo).Elements("layer").Select(ReadLayer)];
        }
        catch (Exception error) when (error is IOException or XmlException or FormatException or OverflowException or ArgumentException)
        {
            problems.Add(Place, $"The map cannot be read: {error.Message}");
        }
    }

    public Place Place { get; }

    public byte[] Bytes { get; } = [];

    public IReadOnlyList<MapLayer> Layers { get; } = [];

    private MapLayer ReadLayer(XElement layer)
    {
        var name = (string?)layer.Attribute("name") ?? "";
        var data = layer.Element("data");
        if ((string?)data?.Attribute("encoding") != "csv")
            throw new FormatException($"Save layer \"{name}\" in the CSV layer format.");

        var gids = data.Value.Split(',');
        if (gids.Length != Size * Size || (int?)layer.Attribute("width") != Size)
            throw new FormatException($"Layer \"{name}\" is not {Size} by {Size} tiles.");

        return new MapLayer(
            name,
            Place with { Line = ((IXmlLineInfo)layer).LineNumber },
            layer.Descendants("property").ToDictionary(entry => (string)entry.Attribute("name")!, entry => (string?)entry.Attribute("value") ?? ""),
            gids.Select((gid, index) => (Tile: new Tile(index % Size, index / Size), Gid: int.Parse(gid))).Where(cell => cell.Gid != 0).ToDictionary());
    }
}
