namespace Roadstead.Client.Gameplay;

/// <summary>The edge neighbours of each grid cell, in the order in which the search tries them: Z - 1, Z + 1, X - 1, X + 1.</summary>
internal static class CellNeighbours
{
    private static readonly int[][] Table = [.. Enumerable.Range(0, SearchGrid.CellCount).Select(Find)];

    public static ReadOnlySpan<int> Of(int cell) => Table[cell];

    private static int[] Find(int cell)
    {
        var (x, z) = Math.DivRem(cell, SearchGrid.Size);
        (int X, int Z)[] around = [(x, z - 1), (x, z + 1), (x - 1, z), (x + 1, z)];
        return [.. around.Where(tile => CityGround.Contains(tile.X, tile.Z)).Select(tile => SearchGrid.CellOf(tile.X, tile.Z))];
    }
}
