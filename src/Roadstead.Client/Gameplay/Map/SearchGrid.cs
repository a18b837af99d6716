using System.Runtime.CompilerServices;

namespace Roadstead.Client.Gameplay;

/// <summary>What lies on each tile of the city, as the road search sees it. It is rebuilt only after the city has changed.</summary>
internal sealed class SearchGrid
{
    public const int Size = CityGround.Size;
    public const int CellCount = Size * Size;

    private readonly Terrain[] _terrain = new Terrain[CellCount];
    private readonly Dictionary<SearchType, CostField> _fields = [];
    private Source _source;

    private enum Terrain : byte
    {
        Free,

        /// <summary>Open ground that can be crossed but not built on.</summary>
        Forbidden,
        Locked,
        Building,
        ResourcePoint,
        BesideResourcePoint,
        Road,
    }

    /// <summary>Numbers the tiles in the order of their tile indexes.</summary>
    public static int CellOf(int x, int z) => x * Size + z;

    /// <summary>The step costs of a kind of search in the player's city as it is now.</summary>
    public CostField GetCosts(PlayerData player, SearchType type)
    {
        var map = CityGround.CityTileGroundData;
        var source = new Source(
            player, player.PlayerDataBuilding.Revision, player.PlayerDataRoad.Revision, player.PlayerDataArea.Revision, map, map?.Revision);
        if (source != _source)
        {
            _source = source;
            _fields.Clear();
            Survey(player);
        }

        if (!_fields.TryGetValue(type, out var field))
            _fields[type] = field = Price(type);
        return field;
    }

    private static byte StepCost(SearchType type, Terrain terrain) => (type, terrain) switch
    {
        ( >= SearchType.Connected and <= SearchType.Run, Terrain.Road) => CostField.RoadCost,
        (SearchType.BuildNew, Terrain.Free) => CostField.GroundCost,
        (SearchType.BuildAll, Terrain.Free or Terrain.Forbidden) => CostField.GroundCost,
        (SearchType.AcrossBuilding, Terrain.Free or Terrain.Forbidden or Terrain.BesideResourcePoint) => CostField.GroundCost,
        (SearchType.AcrossBuilding, Terrain.Building or Terrain.ResourcePoint) => CostField.LastResortCost,
        (SearchType.Run, Terrain.Free or Terrain.Forbidden) => CostField.LastResortCost,
        _ => CostField.Impassable,
    };

    private static Terrain GroundAt(int x, int z)
    {
        if (CityGround.IsInLockArea(x, z))
            return Terrain.Locked;

        return CityGround.GetGround(x, z).IsFree ? Terrain.Free : Terrain.Forbidden;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private CostField Price(SearchType type)
    {
        var costs = new byte[CellCount];
        for (var cell = 0; cell < CellCount; cell++)
            costs[cell] = StepCost(type, _terrain[cell]);
        return new CostField(costs);
    }

    /// <summary>Later passes cover earlier ones, so a road counts as a road whatever else lies on its tile.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Survey(PlayerData player)
    {
        for (var cell = 0; cell < CellCount; cell++)
            _terrain[cell] = GroundAt(cell / Size, cell % Size);

        foreach (var building in player.PlayerDataBuilding.Buildings)
        {
            for (var column = 0; column < building.Width; column++)
            {
                for (var row = 0; row < building.Depth; row++)
                    Mark(building.position.X + column, building.position.Z + row, Terrain.Building);
            }
        }

        foreach (var (x, z) in player.PlayerDataArea.DicResourcePoints.Keys.Select(CommonTool.GetTileCoordByIndex))
            MarkResourcePoint(x, z);

        foreach (var road in player.PlayerDataRoad.RoadInfoEntityDic.Values)
            Mark(road.TileCoordinate.X, road.TileCoordinate.Z, Terrain.Road);
    }

    private void MarkResourcePoint(int x, int z)
    {
        if (!CityGround.Contains(x, z))
            return;

        Mark(x, z, Terrain.ResourcePoint);
        foreach (var cell in CellNeighbours.Of(CellOf(x, z)))
        {
            if (_terrain[cell] is Terrain.Free or Terrain.Forbidden)
                _terrain[cell] = Terrain.BesideResourcePoint;
        }
    }

    private void Mark(int x, int z, Terrain terrain)
    {
        if (CityGround.Contains(x, z))
            _terrain[CellOf(x, z)] = terrain;
    }

    /// <summary>Everything that the grid is derived from.</summary>
    private readonly record struct Source(PlayerData Player, int Buildings, int Roads, int Points, CityTileGround? Map, int? Locks);
}
