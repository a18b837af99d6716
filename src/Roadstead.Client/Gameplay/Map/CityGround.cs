namespace Roadstead.Client.Gameplay;

/// <summary>The ground map of the city. Until a map is loaded, all ground is free and unlocked.</summary>
public static class CityGround
{
    /// <summary>Tiles along each side of the city.</summary>
    public const int Size = 50;

    public static CityTileGround? CityTileGroundData { get; private set; }

    /// <summary>Replaces the map by one read from the bytes of a TMX file. All its areas start locked.</summary>
    public static void InitTileMap(byte[] titleData) => InitTileMap(ReadTileMap(titleData));

    /// <summary>Puts in place a map that <see cref="ReadTileMap"/> has read, on any thread.</summary>
    public static void InitTileMap(CityTileGround map) => CityTileGroundData = map;

    /// <summary>Reads a map without putting it in place, which any thread may do.</summary>
    /// <exception cref="InvalidDataException">The map is not one of this city.</exception>
    /// <exception cref="System.Xml.XmlException">The file is not a map.</exception>
    public static CityTileGround ReadTileMap(byte[] titleData)
    {
        using var stream = new MemoryStream(titleData);
        return new CityTileGround(stream);
    }

    public static bool Contains(int x, int y) => x is >= 0 and < Size && y is >= 0 and < Size;

    /// <summary>Whether the tile belongs to an area that is still locked.</summary>
    public static bool IsInLockArea(int x, int y) => Contains(x, y) && CityTileGroundData is { } map && map.AllLockTileData[x, y] != 0;

    /// <summary>The ground that the map gives a tile, whatever stands on it. Nothing may be put outside the grid.</summary>
    public static CityGroundState GetGround(int x, int y) =>
        Contains(x, y) ? (CityGroundState)(CityTileGroundData?.GetTileType(x, y).Gid ?? 0) : CityGroundState.Lock;

    public static void UpdateLockTileData(int unlockArea) => CityTileGroundData?.UpdateLockTileData(unlockArea);
}
