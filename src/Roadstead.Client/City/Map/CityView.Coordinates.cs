using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

// Between the grid and the world: columns run to +x, rows to -z, and the ground lies at y = 0.
public partial class CityView
{
    /// <summary>The world x of the map's first column, and the world z of the far edge of its last row.</summary>
    private const int WorldStart = -18;

    /// <summary>The corner of a cell that has the least world x and the greatest world z.</summary>
    public static Vector3 GetWorldPosFromCityDataPos(int x, int z) =>
        new(CityModelView.CityGridScale * x + WorldStart, 0, CityModelView.CityGridScale * (CityMapGrid.Height - z) + WorldStart);

    /// <summary>The nearest grid point; a half goes to the even neighbour.</summary>
    public static TileCoordinateEntity GetCityDataPosFromWorldPos(Vector3 worldPos) => GetAnchorAround(worldPos, 0, 0);

    /// <summary>The anchor that brings the middle of a footprint closest to a world point.</summary>
    public static TileCoordinateEntity GetAnchorAround(Vector3 worldPos, int width, int height)
    {
        var corner = InTiles(worldPos) + new Vector2(-width, height) / 2;
        return new TileCoordinateEntity((int)MathF.Round(corner.X), CityMapGrid.Height - (int)MathF.Round(corner.Y));
    }

    /// <summary>The cell that a world point lies in, which may be off the map.</summary>
    public static CoordPos GetCellFromWorldPos(Vector3 worldPos)
    {
        var point = InTiles(worldPos);
        return new CoordPos((int)MathF.Floor(point.X), CityMapGrid.Height - (int)MathF.Ceiling(point.Y));
    }

    /// <summary>The grid point in the middle of the screen, or (-1, -1) when no ground shows there.</summary>
    public static TileCoordinateEntity GetScreenCenterRayPointLocalPos() =>
        TerrainRay.AtScreenCenter() is { } point ? GetCityDataPosFromWorldPos(point) : new TileCoordinateEntity(-1, -1);

    private static Vector2 InTiles(Vector3 worldPos) =>
        new Vector2(worldPos.X - WorldStart, worldPos.Z - WorldStart) / CityModelView.CityGridScale;
}
