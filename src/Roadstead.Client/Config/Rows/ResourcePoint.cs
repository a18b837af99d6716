using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;

namespace Tables;

public sealed partial class ResourcePoint
{
    private int[]? _coordinate;

    /// <summary>The point's tile: x, then z.</summary>
    /// <exception cref="FormatException"><see cref="Coord"/> is not "x;z".</exception>
    public int[] Coordinate => _coordinate ??= CompoundText.Pairs(Coord) is [var (x, z)]
        ? [x, z]
        : throw new FormatException($"Resource point {Id} has no tile: \"{Coord}\".");

    /// <summary>The key of the point's tile.</summary>
    public int Index => Coordinate[1] + (Coordinate[0] * TileCoordinateEntity.IndexScale);
}
