using Roadstead.Client.City;

namespace Roadstead.Content.Models;

/// <summary>A square of land the size of a lock area, in world space: its level ground, and what grows and lies on it.</summary>
internal sealed record LandChunk(Mesh Ground, Mesh Cover)
{
    public const int Tiles = 10;

    private const float TileSize = 2;
    private const float Haziness = 0.3f;

    private static readonly Color Mist = Color.Hex(0xb4cfc6);
    private static readonly Color[] Needles = [Paint.Pine, Paint.Pine.Shade(0.86f), Paint.Leaf, Color.Lerp(Paint.Pine, Paint.Leaf, 0.5f)];
    private static readonly Mesh[] Trees =
        [.. Needles.Select(color => Shape(m => m.Pine(color))), Shape(m => m.RoundTree(Paint.Lawn.Shade(0.92f)))];
    private static readonly Mesh Crag = Shape(m => m.Boulder(1, Paint.Rock));
    private static readonly Mesh Scrub = Shape(m => m.Dome(0.45f, 0.55f, Paint.Pine.Shade(1.1f), 4));
    private static readonly Mesh[] Tufts =
        [.. ((Color[])[Paint.White, Paint.Wheat]).Select(color => Shape(m => Flowers(m, color))), Shape(Grass)];

    /// <summary>The world position of the map's first tile corner; columns run to +x and rows to -z.</summary>
    public static Vector3 MapOrigin => CityView.GetWorldPosFromCityDataPos(0, 0);

    /// <summary>The chunk that a world position lies in.</summary>
    public static (int X, int Z) Containing(Vector3 position) =>
        ((int)MathF.Floor((position.X - MapOrigin.X) / TileSize / Tiles), (int)MathF.Floor((MapOrigin.Z - position.Z) / TileSize / Tiles));

    /// <param name="isWild">Hazy and overgrown.</param>
    /// <param name="step">Tiles to a cell: more for distant land, which gets fewer and larger shapes.</param>
    public static LandChunk Build(TerrainMap terrain, (int X, int Z) chunk, bool isWild, int step)
    {
        Func<Color, Color> tint = isWild ? color => Color.Lerp(color, Mist, Haziness) : color => color;
        var (ground, cover) = (new ModelBuilder(), new ModelBuilder());
        var painter = new GroundPainter(terrain, ground.At(MapOrigin.X, 0, MapOrigin.Z).Scale(TileSize, 1, -TileSize), tint);
        for (var x = chunk.X * Tiles; x < (chunk.X + 1) * Tiles; x += step)
        {
            for (var z = chunk.Z * Tiles; z < (chunk.Z + 1) * Tiles; z += step)
            {
                painter.Cell(new Vector2(x, z), step);
                if (Choose(terrain, x, z, isWild, step) is not var (mesh, size))
                    continue;

                // Beside ground that may be built on, cover keeps to its own tile, so that no road or lot runs through it.
                var isEdge = terrain.Contains(x, z) && BordersOpenGround(terrain, x, z);
                if (isEdge)
                    size = Math.Min(size, TileSize / 2 / Reach(mesh));

                var (across, down) = (x + 0.5f + Jitter(11) * step, z + 0.5f + Jitter(12) * step);
                cover.At(MapOrigin.X + across * TileSize, 0, MapOrigin.Z - down * TileSize).Turn(Jitter(13) * 720).Scale(size)
                    .Copy(mesh, tint);

                float Jitter(int seed) => isEdge ? 0 : (Noise.Pick(x, z, seed) - 0.5f) * 0.5f;
            }
        }

        return new LandChunk(ground.ToMesh(), cover.ToMesh());
    }

    private static (Mesh Mesh, float Size)? Choose(TerrainMap terrain, int x, int z, bool isWild, int step)
    {
        var (chance, variety, growth) = (Noise.Pick(x, z, 14), Noise.Pick(x, z, 15), Noise.Pick(x, z, 16));
        var tree = (Trees[(int)(variety * (Trees.Length - 0.5f))], (1.05f + growth * 0.6f) * MathF.Sqrt(step));
        var isOnMap = terrain.Contains(x, z);
        return terrain[x, z] switch
        {
            // On the map a tile without a tree would look free to build on.
            Terrain.Forest when (isOnMap && !isWild) || chance < (step == 1 ? 0.7f : 0.5f) => tree,
            Terrain.Rock => (Crag, 0.8f + growth * 0.35f + Neighbours(terrain, x, z, Terrain.Rock) * growth * 0.2f),
            Terrain.Open when Neighbours(terrain, x, z, Terrain.Water) > 0 => null,
            Terrain.Open when isWild && isOnMap && chance < 0.14f => (tree.Item1, tree.Item2 * 0.7f),
            Terrain.Open when isWild && isOnMap && chance < 0.5f => (variety < 0.2f ? Crag : Scrub, variety < 0.2f ? 0.35f : 0.7f + growth),
            Terrain.Open when !isWild && chance < 0.2f => (Tufts[Math.Min((int)(variety * 5), 2)], 1),
            _ => null,
        };
    }

    private static bool BordersOpenGround(TerrainMap terrain, int x, int z) =>
        terrain[x, z] != Terrain.Open
        && Enumerable.Range(-1, 3).Any(dx => Enumerable.Range(-1, 3).Any(dz => terrain.Contains(x + dx, z + dz) && terrain[x + dx, z + dz] == Terrain.Open));

    /// <summary>How far a shape spreads from its foot, at its own size.</summary>
    private static float Reach(Mesh mesh) => mesh.Vertices.Max(vertex => float.Hypot(vertex.Position.X, vertex.Position.Z));

    private static int Neighbours(TerrainMap terrain, int x, int z, Terrain kind) =>
        ((Terrain[])[terrain[x - 1, z], terrain[x + 1, z], terrain[x, z - 1], terrain[x, z + 1]]).Count(next => next == kind);

    // Tufts lie flat, below any road or plinth that is put on their tile.
    private static void Flowers(ModelBuilder m, Color color)
    {
        for (var i = 0; i < 3; i++)
            m.Turn(i * 130).At(0.1f + i * 0.07f, 0.02f, 0).Disc(0.065f, color, 4);
    }

    private static void Grass(ModelBuilder m)
    {
        for (var i = 0; i < 3; i++)
            m.Turn(i * 115).At(0.08f + i * 0.08f, 0.02f, 0).Disc(0.13f, Paint.Lawn.Shade(0.96f), 3);
    }

    private static Mesh Shape(Action<ModelBuilder> draw) => Model.Build(draw).Body;
}
