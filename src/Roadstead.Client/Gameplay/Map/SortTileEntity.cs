namespace Roadstead.Client.Gameplay;

/// <summary>One node of the road search. As a comparer it gives the order in which nodes are expanded.</summary>
public sealed class SortTileEntity(int x, int z) : IComparer<SortTileEntity>
{
    public int X { get; } = x;

    public int Z { get; } = z;

    public int Index => TileCoordinateEntity.IndexOf(X, Z);

    /// <summary>The node from which this one was reached; null for the start.</summary>
    public SortTileEntity? FatherTile { get; set; }

    public int F => G + H;

    /// <summary>The cost from the start.</summary>
    public int G { get; set; }

    /// <summary>The estimate of the cost to the goal.</summary>
    public int H { get; set; }

    internal int Cell { get; } = SearchGrid.CellOf(x, z);

    /// <summary>F and then the tile's index, packed into one number. The dearest possible route still fits.</summary>
    internal int SortKey => F * SearchGrid.CellCount + Cell;

    /// <summary>The smaller F comes first, and among equals the smaller tile index.</summary>
    public int Compare(SortTileEntity? a, SortTileEntity? b) => Nullable.Compare(a?.SortKey, b?.SortKey);
}
