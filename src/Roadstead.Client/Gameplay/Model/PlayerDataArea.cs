using Tables;

namespace Roadstead.Client.Gameplay;

/// <summary>The areas that the player has unlocked, and the resource points of the map.</summary>
public sealed class PlayerDataArea
{
    private readonly Dictionary<int, AreaBaseInfo> _unlockAreaHashSet = [];
    private readonly Dictionary<int, ResourcePoint> _resourcePoints = [];

    /// <summary>The unlocked areas by area id.</summary>
    public IReadOnlyDictionary<int, AreaBaseInfo> UnlockAreaHashSet => _unlockAreaHashSet;

    /// <summary>The resource points by tile index.</summary>
    public IReadOnlyDictionary<int, ResourcePoint> DicResourcePoints => _resourcePoints;

    /// <summary>Grows whenever the resource points are loaded.</summary>
    internal int Revision { get; private set; }

    public void InitAreaInfo(IEnumerable<AreaBaseInfo> areas) => SetUnlockAreaList(areas);

    /// <summary>Replaces the unlocked areas. Tiles that the map has already released stay released.</summary>
    public void SetUnlockAreaList(IEnumerable<AreaBaseInfo?> areas)
    {
        _unlockAreaHashSet.Clear();
        foreach (var area in areas.OfType<AreaBaseInfo>())
            AddUnlockArea(area);
    }

    public void AddUnlockArea(AreaBaseInfo area)
    {
        if (_unlockAreaHashSet.TryAdd(area.TypeId, area))
            CityGround.UpdateLockTileData(area.TypeId);
    }

    public bool HasUnlockArea(int areaId) => _unlockAreaHashSet.ContainsKey(areaId);

    public int GetCurUnlockAreaCount() => _unlockAreaHashSet.Count;

    /// <summary>The ids of the areas that are still locked.</summary>
    public HashSet<int> GetLockAreaHashSet() => [.. GameTables.AreaIds.Where(id => !HasUnlockArea(id))];

    /// <summary>Reads the points from their table; of two points on one tile the first stays.</summary>
    public void LoadResourcePoints()
    {
        _resourcePoints.Clear();
        foreach (var point in GameTables.ResourcePoints)
            _resourcePoints.TryAdd(point.Index, point);
        Revision++;
    }

    public bool IsResourcePoint(int x, int y) => _resourcePoints.ContainsKey(TileCoordinateEntity.IndexOf(x, y));

    public bool IsBesideResource(TileCoordinateEntity tile) => IsNeighborResource(tile.X, tile.Z);

    /// <summary>Whether one of the tile's four edge neighbours is a resource point.</summary>
    public bool IsNeighborResource(int x, int y) => HasNeighbourPoint(x, y, exploitedBy: null);

    /// <summary>Whether one of the tile's four edge neighbours is a point that this building type exploits.</summary>
    public bool IsResBuildingNeighborResource(int x, int y, int buildType) => HasNeighbourPoint(x, y, buildType);

    /// <summary>Whether buildings of this type exploit resource points.</summary>
    public bool IsNeedNeighborResource(int buildType) => _resourcePoints.Values.Any(point => point.BuildingTypeId == buildType);

    private bool HasNeighbourPoint(int x, int z, int? exploitedBy)
    {
        return Matches(x - 1, z) || Matches(x, z - 1) || Matches(x + 1, z) || Matches(x, z + 1);

        bool Matches(int pointX, int pointZ) =>
            _resourcePoints.TryGetValue(TileCoordinateEntity.IndexOf(pointX, pointZ), out var point)
            && (exploitedBy is null || point.BuildingTypeId == exploitedBy);
    }
}
