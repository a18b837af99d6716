namespace Roadstead.Server;

/// <summary>A rectangle of tiles, from its corner with the lowest X and Z.</summary>
internal readonly record struct Footprint(Tile Corner, int Width, int Depth)
{
    public IEnumerable<Tile> Tiles
    {
        get
        {
            for (var x = 0; x < Width; x++)
            {
                for (var z = 0; z < Depth; z++)
                    yield return new Tile(Corner.X + x, Corner.Z + z);
            }
        }
    }

    /// <summary>The tiles outside that share an edge with the rectangle.</summary>
    public IEnumerable<Tile> Border
    {
        get
        {
            for (var x = Corner.X; x < Corner.X + Width; x++)
            {
                yield return new Tile(x, Corner.Z - 1);
                yield return new Tile(x, Corner.Z + Depth);
            }

            for (var z = Corner.Z; z < Corner.Z + Depth; z++)
            {
                yield return new Tile(Corner.X - 1, z);
                yield return new Tile(Corner.X + Width, z);
            }
        }
    }

    public bool Contains(Tile tile) => tile.X >= Corner.X && tile.X < Corner.X + Width && tile.Z >= Corner.Z && tile.Z < Corner.Z + Depth;
}
