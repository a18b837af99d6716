namespace Roadstead.Client.Gameplay;

/// <summary>One road tile.</summary>
public sealed class RoadInfoEntity(int x, int z, CityRoadType staticType)
{
    /// <summary>Changed only by <see cref="PlayerDataRoad"/>, which keys the road by it.</summary>
    public TileCoordinateEntity TileCoordinate { get; internal set; } = new(x, z);

    public CityRoadType StaticType { get; set; } = staticType;
}
