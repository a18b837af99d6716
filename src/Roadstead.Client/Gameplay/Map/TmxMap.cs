/*
 * Turns TMX XML into tile layers and tilesets. The map's width and height are read first, because
 * each layer's gid count is checked against them. A layer that is not CSV, a wrong count or a bad
 * number ends the load with an InvalidDataException, so no partial map is returned.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Roadstead.Client.Gameplay;

/// <summary>As much of a TMX map file as the game reads: tile layers in CSV encoding, and the tilesets' properties.</summary>
public sealed record TmxMap(int Width, int Height, IReadOnlyList<TmxLayer> Layers, IReadOnlyList<TmxTileset> Tilesets)
{
    /// <summary>The top four bits of a stored gid say how the editor flipped the tile.</summary>
    private const uint GidMask = 0x0FFF_FFFF;

    public static TmxMap Load(string path)
    {
        using var stream = File.OpenRead(path);
        return Load(stream);
    }

    public static TmxMap Load(Stream stream)
    {
        var map = XElement.Load(stream);
        var width = ReadNumber(map, "width");
        var height = ReadNumber(map, "height");
        // Descendants also finds layers nested inside groups, in document order; tilesets are
        // taken only from directly under the root.
        return new TmxMap(
            width,
            height,
            [.. map.Descendants("layer").Select(layer => ReadLayer(layer, width, height))],
            [.. map.Elements("tileset").Select(tileset => new TmxTileset(ReadNumber(tileset, "firstgid"), ReadProperties(tileset)))]);
    }

    private static TmxLayer ReadLayer(XElement layer, int width, int height)
    {
        var name = (string?)layer.Attribute("name") ?? "";
        if (layer.Element("data") is not { } data || (string?)data.Attribute("encoding") != "csv")
            throw TmxLayer.Error(name, "is not stored as CSV");

        // Trimming drops the line breaks between rows, and a trailing comma adds no field.
        var fields = data.Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length != width * height)
            throw TmxLayer.Error(name, $"has {fields.Length} tiles instead of {width * height}");

        // Parsed unsigned because flip bits can exceed an int: 2147483653 (0x80000005) is masked
        // to 5.
        var gids = Array.ConvertAll(fields, field => uint.TryParse(field, CultureInfo.InvariantCulture, out var gid)
            ? (int)(gid & GidMask)
            : throw TmxLayer.Error(name, $"holds \"{field}\", which is no tile id"));
        return new TmxLayer(name, ReadProperties(layer), width, gids);
    }

    private static Dictionary<string, string> ReadProperties(XElement owner)
    {
        var properties = new Dictionary<string, string>();
        // A property without a value attribute gives its element text; a repeated name keeps the
        // last value.
        foreach (var property in owner.Elements("properties").Elements("property"))
            properties[(string?)property.Attribute("name") ?? ""] = (string?)property.Attribute("value") ?? property.Value;
        return properties;
    }

    /// <summary>
    /// A missing attribute becomes null, which TryParse rejects just like malformed text.
    /// </summary>
    private static int ReadNumber(XElement element, string attribute) =>
        int.TryParse((string?)element.Attribute(attribute), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"The map's <{element.Name}> needs a whole number as its \"{attribute}\".");
}
