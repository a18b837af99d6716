using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

/// <summary>A cell of the city grid: its column and its row.</summary>
public sealed record CoordPos(int XCoord, int YCoord)
{
    /// <summary>The cell's key among the player's roads and resource points.</summary>
    public int Index => GetCoordIndex(XCoord, YCoord);

    public static int GetCoordIndex(int x, int y) => TileCoordinateEntity.IndexOf(x, y);

    public static bool IsEqual(CoordPos coordPosA, CoordPos coordPosB) => coordPosA == coordPosB;
}
