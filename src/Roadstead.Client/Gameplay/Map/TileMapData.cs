using System.Text;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Gameplay;

/// <summary>The prototype of a world-sized ground grid, with generators for rings of ground codes. The city does not use it.</summary>
public sealed class TileMapData : Singleton<TileMapData>
{
    public const int GridSize = 1681;

    private const int Centre = 890;
    private const int CoreRadius = 2;
    private const int InnerRingCells = 28500;
    private const int OuterRingCells = 185000;

    private const int CoreCode = 1;
    private const int InnerRingCode = 2;
    private const int OuterRingCode = 3;
    private const int WildsCode = 4;

    private const string ObstacleLayerName = "ObstacleLayer";
    private const string GroundLayerName = "groundTile";

    private TmxMap? _tmxMap;
    private TmxLayer? _tileObstacleLayer;
    private int[,]? _allGroundData;

    public int Width => _tmxMap?.Width ?? 0;

    public int Height => _tmxMap?.Height ?? 0;

    /// <summary>The ground codes by [x, y]. They take 11 MB, so they are made on first use.</summary>
    public int[,] AllGroundData => _allGroundData ??= new int[GridSize, GridSize];

    /// <summary>Every value of a grid, each followed by a comma.</summary>
    public static string ConvertString(int[,] list)
    {
        var text = new StringBuilder();
        foreach (var code in list)
            text.Append(code).Append(',');
        return text.ToString();
    }

    /// <summary>Loads a map in the background; a missing asset changes nothing.</summary>
    public void InitTmx(string path) => Assets.LoadAsync<DataAsset>(path, OnMapLoaded, true);

    public TmxTile GetTileByCoord(int x, int y) =>
        _tileObstacleLayer?[x, y] ?? throw new InvalidOperationException("No map with an obstacle or ground layer is loaded.");

    public int GetTileType(int x, int y) => GetTileByCoord(x, y).Gid;

    public void GenerateOne() => Fill(Centre - CoreRadius, Centre + CoreRadius, CoreCode);

    public void GenerateTow() => EngineLog.Message($"count={GrowRing(InnerRingCode, InnerRingCells)}");

    public void GenerateThree() => EngineLog.Message($"Three count={GrowRing(OuterRingCode, OuterRingCells)}");

    public void GenerateFourth() => Fill(0, GridSize - 1, WildsCode);

    private void OnMapLoaded(DataAsset? asset)
    {
        if (asset is null)
            return;

        using var stream = new MemoryStream(asset.Bytes);
        InitTmxData(TmxMap.Load(stream));
        EngineLog.Message($"InitTmxData width={Width}");
        EngineLog.Message($"InitTmxData  pos(1,2)={GetTileType(1, 2)}");
    }

    private void InitTmxData(TmxMap map)
    {
        _tmxMap = map;
        _tileObstacleLayer = map.Layers.LastOrDefault(layer => layer.Name is ObstacleLayerName or GroundLayerName);

        var counts = new int[WildsCode + 1];
        foreach (var tile in map.Layers.Where(layer => layer.Name == GroundLayerName).SelectMany(layer => layer.Tiles))
        {
            AllGroundData[tile.X, tile.Y] = tile.Gid;
            if (tile.Gid <= WildsCode)
                counts[tile.Gid]++;
        }

        EngineLog.Message(
            $"oneNum={counts[CoreCode]} |towNum={counts[InnerRingCode]} |threeNum={counts[OuterRingCode]} |fourNum={counts[WildsCode]}");
    }

    /// <summary>Fills ever larger squares around the centre until more than the wanted number of cells have changed.</summary>
    private int GrowRing(int code, int wantedCells)
    {
        var count = 0;
        for (var radius = 0; count <= wantedCells && Centre + radius < GridSize; radius++)
            count += Fill(Centre - radius, Centre + radius, code);
        return count;
    }

    /// <summary>Gives a square the code, sparing the cells of this ring and those further in. Returns how many changed.</summary>
    private int Fill(int first, int last, int code)
    {
        var grid = AllGroundData;
        var changed = 0;
        for (var x = first; x <= last; x++)
        {
            for (var y = first; y <= last; y++)
            {
                if (grid[x, y] >= CoreCode && grid[x, y] <= code)
                    continue;

                grid[x, y] = code;
                changed++;
            }
        }

        return changed;
    }
}
