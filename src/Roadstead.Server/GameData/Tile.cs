namespace Roadstead.Server;

/// <summary>One cell of the city grid.</summary>
internal readonly record struct Tile(int X, int Z)
{
    public const int GridSize = 50;

    public bool IsOnGrid => X is >= 0 and < GridSize && Z is >= 0 and < GridSize;

    /// <summary>The four tiles that share an edge with this one, on the grid or not.</summary>
    public Tile[] Neighbours => [new(X, Z - 1), new(X, Z + 1), new(X - 1, Z), new(X + 1, Z)];

    /// <summary>A coordinate that a request left out lies off the grid.</summary>
    public static Tile From(Coordinate? coordinate) => coordinate is null ? new(-1, -1) : new(coordinate.X, coordinate.Z);

    public Coordinate ToWire() => new() { X = X, Z = Z };
}
