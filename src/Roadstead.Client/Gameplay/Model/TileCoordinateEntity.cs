namespace Roadstead.Client.Gameplay;

/// <summary>One tile of the city grid. Immutable, so tiles can be shared and compared by value.</summary>
public sealed record TileCoordinateEntity(int X, int Z)
{
    public const int IndexScale = 10000;

    /// <summary>The tile's key in the dictionaries of the player state.</summary>
    public int Index => IndexOf(X, Z);

    public static int IndexOf(int x, int z) => z + x * IndexScale;

    public static TileCoordinateEntity From(Coordinate coordinate) => new(coordinate.X, coordinate.Z);

    public Coordinate ToCoordinate() => new() { X = X, Z = Z };

    public override string ToString() => FormattableString.Invariant($"（{X}_{Z}）");
}
