/*
 * Loads a TMX map, insists on the city's size, and sorts its layers by name prefix and numeric id
 * into lockable areas, walls and trees. The constructor does this once and leaves the areas
 * locked. After that the class changes only its lock table, through UpdateLockTileData and
 * LockAllAreas. Both go through SetLock, which raises Revision so that SearchGrid knows when its
 * terrain is out of date.
 */
using System.Globalization;

namespace Roadstead.Client.Gameplay;

/// <summary>The layout of the city as its TMX map gives it: the kind of ground on each tile, and the lockable areas.</summary>
public sealed class CityTileGround
{
    private const string GroundLayerName = "Ground";
    private const string LockAreaPrefix = "LockArea";
    private const string WallPrefix = "Wall";
    private const string TreePrefix = "Tree";
    private const string IdProperty = "Id";

    private readonly TmxMap _tmxMap;
    private readonly TmxLayer _tileTypeLayer;
    private readonly Dictionary<int, List<TmxTile>> _lockArea;

    public CityTileGround(Stream stream)
        : this(TmxMap.Load(stream))
    {
    }

    public CityTileGround(string fullPath)
        : this(TmxMap.Load(fullPath))
    {
    }

    private CityTileGround(TmxMap map)
    {
        if (map.Width != CityGround.Size || map.Height != CityGround.Size)
            throw new InvalidDataException($"The city map is {map.Width} by {map.Height} tiles; both must be {CityGround.Size}.");

        _tmxMap = map;
        // If several layers bear the ground name, the last one counts; a map with none is refused.
        _tileTypeLayer = map.Layers.LastOrDefault(layer => layer.Name == GroundLayerName)
            ?? throw TmxLayer.Error(GroundLayerName, "is missing");

        LockAreaLayer = LayersById(LockAreaPrefix);
        _lockArea = TilesById(LockAreaLayer);
        WallData = TilesById(LayersById(WallPrefix));
        TreeData = TilesById(LayersById(TreePrefix));

        // The bounds go into each layer's own property dictionary, the same object that
        // LockAreaProperties hands out below.
        foreach (var (id, layer) in LockAreaLayer)
            SetLockAreaZeroPointAndWH(_lockArea[id], layer);
        LockAreaProperties = LockAreaLayer.ToDictionary(area => area.Key, area => area.Value.Properties);
        // The lock table starts as zeros, which mean released, so without this call the areas
        // would begin open.
        LockAllAreas();
    }

    public int Width => _tmxMap.Width;

    public int Height => _tmxMap.Height;

    public IReadOnlyDictionary<int, TmxLayer> LockAreaLayer { get; }

    /// <summary>Each area's layer properties, extended by its bounds: "Left", "Bottom" (the largest row), "Width", "Height".</summary>
    public IReadOnlyDictionary<int, Dictionary<string, string>> LockAreaProperties { get; }

    public IReadOnlyDictionary<int, List<TmxTile>> WallData { get; }

    public IReadOnlyDictionary<int, List<TmxTile>> TreeData { get; }

    /// <summary>By [x, y], the gid of a tile that is still locked, and 0 elsewhere. For reading only.</summary>
    public int[,] AllLockTileData { get; } = new int[CityGround.Size, CityGround.Size];

    /// <summary>Grows whenever a tile is locked or released.</summary>
    internal int Revision { get; private set; }

    /// <summary>Releases the tiles of an area, also those that it shares with another.</summary>
    public void UpdateLockTileData(int unlockArea)
    {
        // An unknown area id yields no tiles and changes nothing.
        foreach (var tile in _lockArea.GetValueOrDefault(unlockArea) ?? [])
            SetLock(tile, 0);
    }

    public void LockAllAreas()
    {
        // A tile shared by two areas ends with the gid of the one visited last. That gid is not 0,
        // because TilesById drops empty tiles, so the tile still reads as locked.
        foreach (var tile in _lockArea.Values.SelectMany(tiles => tiles))
            SetLock(tile, tile.Gid);
    }

    /// <summary>The tile of the ground layer.</summary>
    public TmxTile GetTileType(int x, int y) => _tileTypeLayer[x, y];

    public (int X, int Y) GetGameCoordFromTileTmxCoord(int x, int y) => (x, y);

    public (int X, int Y) GetTileTmxCoordFromGameCoord(int x, int y) => (x, y);

    /// <summary>A property of the tileset that begins at this gid; empty when there is none.</summary>
    public string GetTileProperty(int gid, string key) => GetTmxTileSet(gid)?.Properties.GetValueOrDefault(key) ?? "";

    public TmxTileset? GetTmxTileSet(int gid) => _tmxMap.Tilesets.FirstOrDefault(tileset => tileset.FirstGid == gid);

    private static Dictionary<int, List<TmxTile>> TilesById(IReadOnlyDictionary<int, TmxLayer> layers) =>
        layers.ToDictionary(entry => entry.Key, entry => entry.Value.Tiles.Where(tile => tile.Gid != 0).ToList());

    private static void SetLockAreaZeroPointAndWH(List<TmxTile> tiles, TmxLayer layer)
    {
        if (tiles.Count == 0)
            throw TmxLayer.Error(layer.Name, "has no tiles");

        var left = tiles.Min(tile => tile.X);
        var bottom = tiles.Max(tile => tile.Y);
        Add("Left", left);
        Add("Bottom", bottom);
        // Both end columns count: tiles from X 4 to X 6 give 6 - 4 + 1 = 3.
        Add("Width", tiles.Max(tile => tile.X) - left + 1);
        Add("Height", bottom - tiles.Min(tile => tile.Y) + 1);

        void Add(string name, int value)
        {
            // A map that already defines one of these names is refused rather than overwritten.
            if (!layer.Properties.TryAdd(name, value.ToString(CultureInfo.InvariantCulture)))
                throw TmxLayer.Error(layer.Name, $"sets \"{name}\", which is computed from its tiles");
        }
    }

    private Dictionary<int, TmxLayer> LayersById(string prefix)
    {
        var layers = new Dictionary<int, TmxLayer>();
        foreach (var layer in _tmxMap.Layers.Where(layer => layer.Name.StartsWith(prefix, StringComparison.Ordinal)))
        {
            // A missing id fails to parse just as text does, so each layer with the prefix must
            // carry one. Ids need to be unique only within a prefix: a wall and a tree may both
            // use 3.
            if (!int.TryParse(layer.Properties.GetValueOrDefault(IdProperty), CultureInfo.InvariantCulture, out var id))
                throw TmxLayer.Error(layer.Name, $"needs a whole number as its \"{IdProperty}\"");
            if (!layers.TryAdd(id, layer))
                throw TmxLayer.Error(layer.Name, $"repeats the id of \"{layers[id].Name}\"");
        }

        return layers;
    }

    private void SetLock(TmxTile tile, int gid)
    {
        // Writing the value that a tile already has leaves Revision alone, so releasing an area
        // twice does not make the search grid rebuild again.
        if (AllLockTileData[tile.X, tile.Y] == gid)
            return;

        AllLockTileData[tile.X, tile.Y] = gid;
        Revision++;
    }
}
