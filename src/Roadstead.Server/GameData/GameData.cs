/*
 * Loads the game's tables and map from a content folder into lookups that the rules read. Load
 * calls the private constructor, which parses one protobuf file per table, keys most of them by
 * row id, and joins some: levels and limits go into their building kinds, and the starting rows
 * into a StartingCity. The map is read last, from a TMX file. Expected read and format failures
 * leave Load as a ServerStartException, so a caller gets either complete data or none.
 */
using System.Xml;
using Google.Protobuf;
using Tables;

namespace Roadstead.Server;

/// <summary>The tables and the map, indexed for the rules. Nothing here changes after loading.</summary>
internal sealed class GameData
{
    public const string TableFolder = "Tables";
    public const string MapFile = "Data/InnerCity.tmx";

    private const int SettingRow = 1;

    private GameData(string folder)
    {
        // Each table is a single message whose Items are its rows, stored as the given name plus
        // ".bytes" under the table folder.
        T Read<T>(string file, MessageParser<T> parser) where T : IMessage<T> =>
            parser.ParseFrom(File.ReadAllBytes(Path.Combine(folder, TableFolder, file + ".bytes")));

        // Lookups rather than dictionaries, since a kind has several rows; a kind without rows
        // gets an empty sequence instead of an exception.
        var levels = Read("buildinglevel", BuildingLevel_ARRAY.Parser).Items.ToLookup(row => row.TypeId);
        var limits = Read("buildinglimit", BuildingLimit_ARRAY.Parser).Items.ToLookup(row => row.TypeId);
        Kinds = Read("buildingbasic", BuildingBasic_ARRAY.Parser).Items
            .ToDictionary(row => row.TypeId, row => new BuildingKind(row, levels[row.TypeId], limits[row.TypeId]));
        // First throws InvalidOperationException when the row is absent, which Load reports as
        // unreadable data.
        Setting = Read("setting", Setting_ARRAY.Parser).Items.First(row => row.Id == SettingRow);
        Resources = Read("resourcetypemap", ResourceTypeMap_ARRAY.Parser).Items.ToDictionary(row => row.Id);
        Consumers = Read("costtypemap", CostTypeMap_ARRAY.Parser).Items;
        // The trailing underscore comes from the protobuf generator, because a C# member cannot
        // share its enclosing type's name.
        ExchangeRates = Read("exchange", Exchange_ARRAY.Parser).Items.ToDictionary(row => row.Id, row => row.Exchange_);
        Items = Read("item", Item_ARRAY.Parser).Items.ToDictionary(row => row.Id);
        Chapters = Read("chapter", Chapter_ARRAY.Parser).Items.ToDictionary(row => row.Id);
        Tasks = Read("task", Task_ARRAY.Parser).Items.ToDictionary(row => row.Id);
        Rewards = Read("reward", Reward_ARRAY.Parser).Items.ToDictionary(row => row.Id);
        ShopEntries = Read("iapitem", IapItem_ARRAY.Parser).Items;
        Areas = Read("areaunlcok", AreaUnlcok_ARRAY.Parser).Items.ToDictionary(row => row.Id, row => Prerequisite.Parse(row.UnlockValue));
        // Single requires exactly one pair in Coord: "12;30" becomes the key Tile(12, 30), while
        // "12;30|13;30" fails the load. Two rows for one tile fail it too, as ToDictionary rejects
        // duplicate keys.
        ResourcePoints = Read("resourcepoint", ResourcePoint_ARRAY.Parser).Items
            .ToDictionary(row => Pairs.Parse(row.Coord, (x, z) => new Tile(x, z)).Single(), row => row.BuildingTypeId);

        // Only the first row counts. The starting chapter is not stored itself but found below as
        // the first chapter whose TaskID list contains this task, so Chapters must be filled
        // before this point.
        var firstTask = Read("initdefaulttask", InitDefaultTask_ARRAY.Parser).Items.First().TaskId;
        Start = new StartingCity(
            Read("initdefault", InitDefault_ARRAY.Parser).Items,
            Read("initdefaultitem", InitDefaultItem_ARRAY.Parser).Items,
            Read("initdefaultarea", InitDefaultArea_ARRAY.Parser).Items,
            Read("initdefaultbuild", InitDefaultBuild_ARRAY.Parser).Items,
            Read("initdefaultroad", InitDefaultRoad_ARRAY.Parser).Items,
            Chapters.Values.First(chapter => chapter.TaskID.Contains(firstTask)).Id);

        using var map = File.OpenRead(Path.Combine(folder, MapFile));
        Map = new GroundMap(map);
    }

    public IReadOnlyDictionary<int, BuildingKind> Kinds { get; }

    public Setting Setting { get; }

    /// <summary>By resource type: the kinds that produce and store it.</summary>
    public IReadOnlyDictionary<int, ResourceTypeMap> Resources { get; }

    public IReadOnlyList<CostTypeMap> Consumers { get; }

    /// <summary>How much of a resource, or of a kind of waiting time, one diamond buys.</summary>
    public IReadOnlyDictionary<int, int> ExchangeRates { get; }

    public IReadOnlyDictionary<int, Item> Items { get; }

    public IReadOnlyDictionary<int, Chapter> Chapters { get; }

    public IReadOnlyDictionary<int, Tables.Task> Tasks { get; }

    public IReadOnlyDictionary<int, Reward> Rewards { get; }

    public IReadOnlyList<IapItem> ShopEntries { get; }

    /// <summary>By area id: what unlocks it.</summary>
    public IReadOnlyDictionary<int, List<Prerequisite>> Areas { get; }

    /// <summary>By tile: the building kind that exploits the point.</summary>
    public IReadOnlyDictionary<Tile, int> ResourcePoints { get; }

    public StartingCity Start { get; }

    public GroundMap Map { get; }

    public static GameData Load(string folder)
    {
        try
        {
            return new GameData(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or XmlException or FormatException
            or ArgumentException or InvalidOperationException)
        {
            // A corrupt table also ends up here, since InvalidProtocolBufferException derives from
            // IOException; duplicate ids arrive as ArgumentException.
            throw new ServerStartException($"The game data in {folder} cannot be read: {error.Message}", error);
        }
    }
}
