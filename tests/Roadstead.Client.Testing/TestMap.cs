/*
 * Builds a square city map in memory and hands it over as TMX. Ground changes one cell of the base
 * array, while Layer and LockArea append whole layers; they return the map itself, so calls chain.
 * ToString writes the ground first and then the added layers in call order, ToBytes encodes that
 * text, and Install passes it to CityGround. A change made after Install has no effect until
 * Install runs again.
 */
using System.Text;
using System.Xml.Linq;
using Roadstead.Client.Gameplay;

namespace Roadstead.Testing;

/// <summary>Writes the TMX file of a city map. It starts as open ground without any area.</summary>
public sealed class TestMap
{
    private const int Size = CityGround.Size;
    private const int Grass = 2;

    private readonly int[] _ground = [.. Enumerable.Repeat(Grass, Size * Size)];
    private readonly List<XElement> _layers = [];

    public TestMap Ground(int x, int z, int gid)
    {
        // Cells run along x first, so x 3, z 2 is cell 3 + 2 * Size, and Layer splits a cell back
        // the same way. An x equal to Size would change the first cell of the next row.
        _ground[x + z * Size] = gid;
        return this;
    }

    public TestMap LockArea(int id, int x, int z, int width, int depth) => Layer($"LockArea{id}", $"{id}", x, z, width, depth);

    /// <summary>Adds a layer whose tiles fill a rectangle.</summary>
    public TestMap Layer(string name, string? id, int x, int z, int width, int depth)
    {
        var gids = Enumerable.Range(0, Size * Size)
            .Select(cell => cell % Size >= x && cell % Size < x + width && cell / Size >= z && cell / Size < z + depth ? Grass : 0);
        _layers.Add(LayerElement(name, id, gids));
        return this;
    }

    /// <summary>Makes this the city's map.</summary>
    public void Install() => CityGround.InitTileMap(ToBytes());

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(ToString());

    public override string ToString() =>
        new XElement(
            "map",
            new XAttribute("width", Size),
            new XAttribute("height", Size),
            new XElement("tileset", new XAttribute("firstgid", 1), Property("Name", "land")),
            LayerElement("Ground", null, _ground),
            _layers).ToString();

    private static XElement LayerElement(string name, string? id, IEnumerable<int> gids) => new(
        "layer",
        new XAttribute("name", name),
        id is null ? null : Property("Id", id),
        new XElement("data", new XAttribute("encoding", "csv"), string.Join(',', gids)));

    private static XElement Property(string name, string value) =>
        new("properties", new XElement("property", new XAttribute("name", name), new XAttribute("value", value)));
}
