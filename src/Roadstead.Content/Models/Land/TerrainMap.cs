using Roadstead.Client.Gameplay;

namespace Roadstead.Content.Models;

/// <summary>The tile ids of the map's "Terrain" layer.</summary>
internal enum Terrain
{
    Open = 0,
    Water = 3,
    Rock = 4,
    Forest = 5,
}

/// <summary>What covers each tile: the map's own terrain, carried on beyond its edges to the horizon.</summary>
internal sealed class TerrainMap(TmxMap map)
{
    /// <summary>The map's outermost tiles are ragged; what lies this far in is what goes on outside.</summary>
    private const int Rim = 2;

    private readonly TmxLayer _layer = map.Layers.First(layer => layer.Name == "Terrain");

    public int Size => map.Width;

    public Terrain this[int x, int z]
    {
        get
        {
            if (Contains(x, z))
                return (Terrain)_layer[x, z].Gid;

            var point = new Vector2(x, z);
            var distance = Vector2.Distance(point, Vector2.Clamp(point, Vector2.Zero, new Vector2(Size - 1)));
            var wander = (int)((Noise.Hills(point, 9, seed: 1) - 0.5f) * Math.Min(distance * 1.5f, 16));
            if (Inland(x + wander, z + wander) == Terrain.Water)
                return Terrain.Water;

            return Noise.Hills(point, 6, seed: 2) > 0.4f ? Terrain.Forest : Terrain.Open;
        }
    }

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Size && z < Size;

    private Terrain Inland(int x, int z) => (Terrain)_layer[Math.Clamp(x, Rim, Size - 1 - Rim), Math.Clamp(z, Rim, Size - 1 - Rim)].Gid;
}
