/*
 * Writes a small but complete set of game data to disk: one protobuf file for each table and a 50
 * by 50 map in XML. WriteTo is the way in; it serializes the messages that AllTables builds and
 * fills the map layers through Layer. AllTables expands Kinds into the building rows and asks
 * Level for the cost and conditions of each level. The rows, the map and the constants refer to
 * one another by id, so they have to change together.
 */
using Google.Protobuf;
using Tables;

namespace Roadstead.Server.Tests;

/// <summary>
/// Tables and a map with round numbers. The castle stands at (10, 10) with fixed roads at its entrance (10, 12) and at (11, 12).
/// Rock lies at (5, 5), a field at (20, 14), and everything from x = 40 on is locked until the castle reaches level 2.
/// </summary>
internal static class SmallGame
{
    /// <summary>
    /// Castle's 101 is also spelled out in the "101;2" conditions of Level, the granary limit and
    /// the area row, so a new value has to be changed there too.
    /// </summary>
    public const int Castle = 101, Mill = 201, Granary = 202, FuelPlant = 207, Restaurant = 215, Bank = 216;
    public const int WoodItem = 1001, MinuteItem = 1008;
    public const long CastleId = 1;
    public const string Product = "diamond_small";

    /// <summary>
    /// Size is the side of a square footprint. Buff takes a level from 0 to 3 and returns
    /// "id;value" pairs joined by '|': the mill at level 2 gives "1;200", the fuel plant at level 1
    /// "4;30|121;30".
    /// </summary>
    private static readonly (int Id, int Size, Func<int, string> Buff)[] Kinds =
    [
        (Castle, 2, _ => "40;200|42;60"),
        (Mill, 1, level => $"1;{100 * level}"),
        (Granary, 1, level => $"21;{1000 * level}"),
        (FuelPlant, 1, level => $"4;{30 * level}|121;{30 * level}"),
        (Restaurant, 2, _ => ""),
        (Bank, 1, level => $"43;{50 * level}"),
    ];

    public static void WriteTo(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, GameData.TableFolder));
        foreach (var table in AllTables())
        {
            // The file name follows the protobuf message name as it stands: BuildingBasic_ARRAY
            // becomes buildingbasic.bytes, and AreaUnlcok_ARRAY becomes areaunlcok.bytes.
            var name = table.Descriptor.Name.Replace("_ARRAY", "").ToLowerInvariant();
            File.WriteAllBytes(Path.Combine(folder, GameData.TableFolder, name + ".bytes"), table.ToByteArray());
        }

        // The map path may have folders of its own, which WriteAllText would not create.
        var map = Path.Combine(folder, GameData.MapFile);
        Directory.CreateDirectory(Path.GetDirectoryName(map)!);
        // Id 7 ties the second layer to the AreaUnlcok row with the same id. Its columns 40 to 49
        // get a 2, which locks 500 cells, and the other cells get 0.
        File.WriteAllText(map, $"""
            <map width="50" height="50">
              <layer name="Ground">{Layer((x, z) => (x, z) == (5, 5) ? 1 : 2)}</layer>
              <layer name="LockArea7"><properties><property name="Id" value="7"/></properties>{Layer((x, _) => x >= 40 ? 2 : 0)}</layer>
            </map>
            """);
    }

    /// <summary>
    /// Cells run row by row with x changing fastest: index 255 is (5, 5), as 255 % 50 and 255 / 50
    /// are both 5. The 50 and 2500 must agree with the width and height in the map.
    /// </summary>
    private static string Layer(Func<int, int, int> gid) =>
        $"<data encoding=\"csv\">{string.Join(',', Enumerable.Range(0, 2500).Select(i => gid(i % 50, i / 50)))}</data>";

    /// <summary>A site costs 50 gold and every level 500 food and two minutes. Level 2 needs 20 people, level 3 a level-2 castle.</summary>
    private static Tables.BuildingLevel Level(int kind, int level, string buff) => new()
    {
        TypeId = kind,
        Level = level,
        ResourceCost = level == 0 ? "7;50" : "1;500",
        BuildTime = 120,
        PopulationLimit = level == 2 ? 20 : 0,
        FrontBuildingIds = level == 3 || (kind, level) == (Bank, 0) ? "101;2" : "",
        EelectricCost = kind == Mill ? 60 * level : 0,
        Buff = buff,
    };

    /// <summary>
    /// Building levels come to 24 rows, six kinds with levels 0 to 3, where 0 is the site. Fields
    /// left out read back as protobuf defaults, so chapter 2 has NextId 0 and task 21 has RewardId
    /// 0. Rows link by id: chapter 1 lists tasks 12 and 11, which each name reward 1, while the
    /// chapter itself names reward 2.
    /// </summary>
    private static IMessage[] AllTables() =>
    [
        new BuildingBasic_ARRAY
        {
            // MaxLevel 3 has to match the level rows below, whose Range(0, 4) ends at 3.
            Items =
            {
                Kinds.Select(kind => new BuildingBasic
                {
                    TypeId = kind.Id, MaxLevel = 3, ModelAreaX = kind.Size, ModelAreaY = kind.Size,
                    IsResource = kind.Id == Mill ? 1 : 0, Unmovable = kind.Id == Castle ? 1 : 0,
                }),
            },
        },
        new BuildingLevel_ARRAY
        {
            Items = { Kinds.SelectMany(kind => Enumerable.Range(0, 4).Select(level => Level(kind.Id, level, kind.Buff(level)))) },
        },
        new BuildingLimit_ARRAY
        {
            Items =
            {
                new BuildingLimit { TypeId = Granary, Count = 2 },
                new BuildingLimit { TypeId = Granary, Count = 3, FrontBuildingIds = "101;2" },
            },
        },
        new Setting_ARRAY
        {
            Items =
            {
                new Setting
                {
                    // The nested initializer adds to the repeated field, giving seven entries of
                    // 2000.
                    Id = 1, CarSpeed = 500, CarPark = 2000, RoadSpend = 10, PopFood = 60, PopWater = 60, PopReduce = 500, PopMoney = 2,
                    BaseResources = { Enumerable.Repeat(2000, 7) },
                },
            },
        },
        new ResourceTypeMap_ARRAY
        {
            Items =
            {
                new ResourceTypeMap { Id = 1, ProcreativeBuilding = { Mill }, StoredBuilding = { Granary } },
                new ResourceTypeMap { Id = 4, ProcreativeBuilding = { FuelPlant } },
            },
        },
        new CostTypeMap_ARRAY
        {
            Items =
            {
                new CostTypeMap { Id = 1, CostBuilding = { Restaurant } },
                new CostTypeMap { Id = 2, CostBuilding = { Restaurant } },
                new CostTypeMap { Id = 3, CostBuilding = { FuelPlant } },
            },
        },
        new Exchange_ARRAY { Items = { new Exchange { Id = 1, Exchange_ = 100 }, new Exchange { Id = 12, Exchange_ = 60 } } },
        new Item_ARRAY
        {
            Items = { new Item { Id = WoodItem, ItemType = 5, Param1 = 500 }, new Item { Id = MinuteItem, ItemType = 101, Param1 = 60 } },
        },
        new Chapter_ARRAY
        {
            Items =
            {
                new Chapter { Id = 1, NextId = 2, TaskID = { 12, 11 }, RewardId = 2 },
                new Chapter { Id = 2, TaskID = { 21 }, RewardId = 2 },
            },
        },
        new Task_ARRAY
        {
            Items =
            {
                new Tables.Task { Id = 11, TaskType = 1, Para1 = Granary, Para2 = 1, RewardId = 1 },
                new Tables.Task { Id = 12, TaskType = 2, Para1 = Granary, Para2 = 1, RewardId = 1 },
                new Tables.Task { Id = 21, TaskType = 2, Para1 = Castle, Para2 = 1 },
            },
        },
        new Reward_ARRAY
        {
            Items =
            {
                new Reward { Id = 1, Type = 2, ItemID = { 6 }, Num = { 70 } },
                new Reward { Id = 2, Type = 1, ItemID = { WoodItem }, Num = { 2 } },
            },
        },
        new IapItem_ARRAY
        {
            Items = { new IapItem { ProductId = Product, Diamond = 60, IsAvailable = 1 }, new IapItem { ProductId = "diamond_retired" } },
        },
        new AreaUnlcok_ARRAY { Items = { new AreaUnlcok { Id = 7, UnlockValue = "101;2" } } },
        new ResourcePoint_ARRAY { Items = { new ResourcePoint { Coord = "20;14", BuildingTypeId = Mill } } },
        new InitDefault_ARRAY
        {
            Items =
            {
                new InitDefault { Value = (int)ResourceType.Food, Count = 1000 },
                new InitDefault { Value = (int)ResourceType.Energy, Count = 1000 },
                new InitDefault { Value = (int)ResourceType.Gold, Count = 1000 },
                new InitDefault { Value = (int)ResourceType.Diamond, Count = 10 },
            },
        },
        new InitDefaultItem_ARRAY
        {
            Items = { new InitDefaultItem { Value = WoodItem, Count = 3 }, new InitDefaultItem { Value = MinuteItem, Count = 3 } },
        },
        new InitDefaultArea_ARRAY { Items = { new InitDefaultArea { Value = 1 } } },
        new InitDefaultBuild_ARRAY { Items = { new InitDefaultBuild { TypeId = Castle, AeraX = 10, AeraY = 10 } } },
        new InitDefaultRoad_ARRAY { Items = { new InitDefaultRoad { AeraX = 11, AeraY = 12 } } },
        new InitDefaultTask_ARRAY { Items = { new InitDefaultTask { TaskId = 11 } } },
    ];
}
