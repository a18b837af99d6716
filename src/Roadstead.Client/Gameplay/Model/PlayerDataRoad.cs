using Roadstead.Client.Foundation;

namespace Roadstead.Client.Gameplay;

/// <summary>The player's road tiles by tile index, in the order in which they were laid.</summary>
public sealed class PlayerDataRoad
{
    private readonly InsertionOrderedMap<int, RoadInfoEntity> _roadInfoEntityDic = new();

    public IReadOnlyDictionary<int, RoadInfoEntity> RoadInfoEntityDic => _roadInfoEntityDic;

    /// <summary>Grows whenever a tile gains or loses its road.</summary>
    internal int Revision { get; private set; }

    /// <summary>Merges the server's roads. One without a coordinate is skipped.</summary>
    public void SetRoadData(IEnumerable<RoadBaseInfo> roads) =>
        AddOrUpdateRoad(roads
            .Where(road => road.Coordinate is not null)
            .Select(road => new RoadInfoEntity(road.Coordinate.X, road.Coordinate.Z, (CityRoadType)road.TypeId)));

    /// <summary>Stores the given roads; a tile that has a road keeps it and takes the new type.</summary>
    public void AddOrUpdateRoad(IEnumerable<RoadInfoEntity> roads)
    {
        foreach (var road in roads)
        {
            if (_roadInfoEntityDic.TryGetValue(road.TileCoordinate.Index, out var held))
                held.StaticType = road.StaticType;
            else
                Add(road);
        }
    }

    /// <summary>Stores copies of the given roads; a tile that has a road stays as it is.</summary>
    public void AddRoadByCoord(IEnumerable<RoadInfoEntity> roads)
    {
        foreach (var road in roads.Where(road => !IsRoad(road.TileCoordinate)))
            Add(new RoadInfoEntity(road.TileCoordinate.X, road.TileCoordinate.Z, road.StaticType));
    }

    /// <summary>Moves a road. Nothing changes when the old tile has no road or the new tile has one.</summary>
    public void ModifyRoadByCoord(int oldIndex, int newIndex)
    {
        if (_roadInfoEntityDic.ContainsKey(newIndex) || Remove(oldIndex) is not { } road)
            return;

        road.TileCoordinate = CommonTool.GetTileCoordByIndex(newIndex);
        Add(road);
    }

    /// <summary>Removes the roads on the given tiles and returns them.</summary>
    public List<RoadInfoEntity> RemoveRoadByCoords(IEnumerable<Coordinate> coordinates)
    {
        var removed = new List<RoadInfoEntity>();
        foreach (var tile in coordinates)
        {
            if (Remove(TileCoordinateEntity.IndexOf(tile.X, tile.Z)) is { } road)
                removed.Add(road);
        }

        return removed;
    }

    public RoadInfoEntity? GetRoad(int x, int z) => _roadInfoEntityDic.GetValueOrDefault(TileCoordinateEntity.IndexOf(x, z));

    public bool IsRoad(TileCoordinateEntity tile) => IsRoad(tile.X, tile.Z);

    public bool IsRoad(int x, int y) => _roadInfoEntityDic.ContainsKey(TileCoordinateEntity.IndexOf(x, y));

    private void Add(RoadInfoEntity road)
    {
        _roadInfoEntityDic.Add(road.TileCoordinate.Index, road);
        Revision++;
    }

    private RoadInfoEntity? Remove(int index)
    {
        if (_roadInfoEntityDic.Remove(index, out var road))
            Revision++;
        return road;
    }
}
