using Google.Protobuf;

namespace Roadstead.Server;

/// <summary>Everything that one player owns. Times are milliseconds since 1970-01-01.</summary>
internal sealed class City(GameData data)
{
    public GameData Data => data;

    /// <summary>In the order of building, which decides who counts as the first restaurant.</summary>
    public List<Building> Buildings { get; } = [];

    public List<BuildQueue> Queues { get; } = [];

    public Dictionary<Tile, RoadType> Roads { get; } = [];

    public Stocks Stocks { get; } = new();

    public Backpack Backpack { get; } = new();

    public SortedSet<int> UnlockedAreas { get; } = [];

    public ChapterProgress Chapter { get; set; } = new(0);

    /// <summary>Encoded values, which only the client reads.</summary>
    public Dictionary<UseSettingType, ByteString> Settings { get; } = [];

    /// <summary>The moment that the stocks stand at.</summary>
    public long ProducedUntil { get; set; }

    public Building Castle => OfKind(BuildingKind.Castle).First();

    /// <summary>The tile before the castle's gate, where every route begins.</summary>
    public Tile Entrance => Castle.Corner with { Z = Castle.Corner.Z + Castle.Footprint.Depth };

    public long NextBuildingId => Buildings.Select(building => building.Id).DefaultIfEmpty().Max() + 1;

    public Building? FindBuilding(long id) => Buildings.Find(building => building.Id == id);

    public Building? BuildingAt(Tile tile) => Buildings.Find(building => building.Footprint.Contains(tile));

    public BuildQueue? FindQueue(long id) => Queues.Find(queue => queue.Id == id);

    public BuildQueue? UpgradeOf(Building building) =>
        Queues.Find(queue => queue.Operation == BuildQueueOperationType.Upgrade && queue.Target == building);

    public IEnumerable<Building> OfKind(int kindId) => Buildings.Where(building => building.Kind.Id == kindId);

    public int HighestLevel(int kindId) => OfKind(kindId).Select(building => building.Level).DefaultIfEmpty().Max();

    public bool Meets(IEnumerable<Prerequisite> prerequisites) => prerequisites.All(need => HighestLevel(need.KindId) >= need.Level);

    public void EnsureQueues(int count)
    {
        while (Queues.Count < count)
            Queues.Add(new BuildQueue(Queues.Count + 1));
    }
}
