/*
 * Addresses a cell of the square city grid by whole-number coordinates that may lie outside it.
 */
using Roadstead.Client.Gameplay;

namespace Roadstead.ContentCompiler;

/// <summary>A tile of the city grid.</summary>
internal readonly record struct Tile(int X, int Z)
{
    public bool IsOnMap => X is >= 0 and < CityGround.Size && Z is >= 0 and < CityGround.Size;

    /// <summary>
    /// Not clipped to the map: (0, 0) yields (-1, 0).
    /// </summary>
    public Tile[] Neighbours => [new(X - 1, Z), new(X + 1, Z), new(X, Z - 1), new(X, Z + 1)];

    public override string ToString() => $"({X}, {Z})";
}
