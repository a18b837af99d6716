using Roadstead.Client.Gameplay;

namespace Roadstead.Content.Models;

/// <summary>Draws the land of the city map and the wilderness round it. Its owner must stand at the world's origin.</summary>
public sealed class Landscape : Component
{
    /// <summary>Rings of chunks round the map: enough to fill the widest view from the highest camera.</summary>
    private const int Surroundings = 6;

    private static Task<Land>? _prepared;

    private readonly Dictionary<(int X, int Z), (MeshRenderer Ground, MeshRenderer Cover)> _chunks = [];
    private TerrainMap _terrain = null!;

    /// <summary>The land, its sun and the haze of distance.</summary>
    public static SceneObject Build() => new("Landscape")
    {
        new Landscape(),
        new Haze { Color = Color.Hex(0xcfe5e2), Start = 115, End = 260, Strength = 0.8f },
    };

    /// <summary>Starts shaping the next landscape's meshes off the main thread.</summary>
    public static void Prepare() => _prepared = StartShaping();

    /// <summary>Lets the lock area at a world position run wild.</summary>
    internal void Overgrow(Vector3 position) => Reshape(position, isWild: true);

    /// <summary>Clears the wilds of an area that has been unlocked, so that roads and buildings find open ground.</summary>
    internal void Tame(Vector3 position) => Reshape(position, isWild: false);

    private void Reshape(Vector3 position, bool isWild)
    {
        var chunk = LandChunk.Containing(position);
        if (_chunks.TryGetValue(chunk, out var renderers))
            (renderers.Ground.Mesh, renderers.Cover.Mesh) = LandChunk.Build(_terrain, chunk, isWild, step: 1);
    }

    protected override void OnWake()
    {
        (_terrain, var chunks) = (_prepared ?? StartShaping()).GetAwaiter().GetResult();
        _prepared = null;
        foreach (var (place, chunk) in chunks)
            _chunks[place] = (Show("Ground", chunk.Ground, castsShadow: false), Show("Cover", chunk.Cover, castsShadow: true));
    }

    private static Task<Land> StartShaping()
    {
        var map = AssetLibrary.Load<DataAsset>(ContentCatalog.MapPath);
        return Task.Run(() => Shape(map!.Bytes));
    }

    private static Land Shape(byte[] map)
    {
        var terrain = new TerrainMap(TmxMap.Load(new MemoryStream(map)));
        var last = terrain.Size / LandChunk.Tiles - 1;
        var span = Enumerable.Range(-Surroundings, last + 1 + 2 * Surroundings);
        var chunks =
            from x in span.AsParallel().AsOrdered().WithDegreeOfParallelism(Math.Max(Environment.ProcessorCount / 2, 1))
            from z in span
            let ring = Math.Max(Math.Max(-x, x - last), Math.Max(-z, z - last))
            select ((x, z), LandChunk.Build(terrain, (x, z), isWild: ring > 0, step: ring > 1 ? 2 : 1));
        return new Land(terrain, [.. chunks]);
    }

    private MeshRenderer Show(string name, Mesh mesh, bool castsShadow) =>
        Owner.Add(new SceneObject(name)).Add(new MeshRenderer { Mesh = mesh, CastsShadow = castsShadow });

    private sealed record Land(TerrainMap Terrain, ((int X, int Z) Place, LandChunk Chunk)[] Chunks);
}
