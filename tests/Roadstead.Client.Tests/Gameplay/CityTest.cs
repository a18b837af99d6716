/*
 * Builds the small city that the gameplay tests share, and gives them helpers to change it and to
 * read it. The constructor sets up the engine rig, tables, map and clock in that order, then
 * delivers the castle, street and vehicles as a server message. Helpers such as Add and AddItems
 * send further messages of that kind, which pass no game rules, while Try validates an action and
 * then applies it. Both Try and AdvanceTo end in PlayerState.UpdateState, so timed work runs on
 * the same path as in an action.
 */
using Google.Protobuf;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Tables;

namespace Roadstead.Client.Tests.Gameplay;

/// <summary>
/// A small city on small tables. The castle stands at (20, 20) with its entrance at (20, 24), and a street runs from
/// there to (29, 24). Two vehicles are idle, every stock is 0, and the server clock reads <see cref="T"/>.
/// </summary>
public abstract class CityTest : IDisposable
{
    /// <summary>
    /// Times are in milliseconds, while BuildTime in the tables is in seconds: 60 there moves a
    /// finish by 60,000 here.
    /// </summary>
    protected const long T = 1_000_000;

    protected const int Castle = (int)BuildingType.BT_Castle;
    protected const int Mill = (int)BuildingType.BT_Mill;
    protected const int Granary = (int)BuildingType.BT_Granary;
    protected const int Well = (int)BuildingType.BT_Well;
    protected const int OilPlant = (int)BuildingType.BT_FuelPowerPlant;
    protected const int House = (int)BuildingType.BT_FolkHouse;
    protected const int Restaurant = (int)BuildingType.BT_BuffetRestaurant;
    protected const int Bank = (int)BuildingType.BT_Bank;

    protected const long CastleId = 1;
    /// <summary>
    /// These are item kinds from the table, not ids of owned stacks; AddItems takes both, the stack
    /// id first.
    /// </summary>
    protected const int WoodPack = 50;
    protected const int MinuteSaver = 51;

    /// <summary>
    /// A derived class may hand in a rig it has prepared; this class then disposes of it.
    /// </summary>
    protected CityTest(EngineRig? rig = null)
    {
        Rig = rig ?? new();
        UseTables();
        new TestMap().Install();
        Utility.SetSeverTime(T);
        PlayerModel.IsPlayerDataReady = true;
        Player.SetPlayerData(new SynchDataInfo
        {
            BuildingBaseInfos = { BuildingInfo(CastleId, Castle, 20, 20) },
            RoadBaseInfos = { Row(20, 29, z: 24).Select(RoadInfo) },
            BuildQueueBaseInfo = { QueueInfo(1), QueueInfo(2) },
        });
        // Predictions start from the clock's time. An action stamped earlier than UpdateTime is
        // dropped as stale, and work due by a new time is run when the state advances to it.
        Player.UpdateTime = T;
    }

    protected EngineRig Rig { get; }

    /// <summary>
    /// Read from PlayerModel on each use, so no test holds on to a player that has been replaced.
    /// </summary>
    protected static PlayerData Player => PlayerModel.PlayerData;

    protected static PlayerDataBuilding Buildings => Player.PlayerDataBuilding;

    protected static PlayerDataResource Stocks => Player.PlayerDataResourceData;

    protected static PlayerDataResourceProperty Rates => Player.PlayerDataResourceProperty;

    public void Dispose()
    {
        Rig.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Loads the tables; the given rows come first and so replace the standard rows with their keys.</summary>
    protected static void UseTables(params IMessage[] rows) => TestTables.Install([.. rows, .. StandardRows()]);

    /// <summary>
    /// Points get their index as id, starting at 0. Only these rows and the standard ones are
    /// passed on, so rows given to an earlier UseTables call must be given again if a test needs
    /// both.
    /// </summary>
    protected static void UsePoints(params (int X, int Z, int ExploitedBy)[] points)
    {
        UseTables([.. points.Select((point, id) =>
            new ResourcePoint { Id = id, Coord = $"{point.X};{point.Z}", BuildingTypeId = point.ExploitedBy })]);
        // The player's area data takes its points from the table, so it is loaded after the new
        // rows are in.
        Player.PlayerDataArea.LoadResourcePoints();
    }

    /// <summary>Adds a building as the server would. At z = 25 it touches the street.</summary>
    protected static BuildingInfoEntity Add(int type, int x, int z = 25, int level = 1)
    {
        // The castle has id 1, so the first building added gets 2. The id is free only as long as
        // the ids run from 1 without gaps.
        long id = Buildings.BuildingDic.Count + 1;
        // No cost, limit or free ground is checked here, so a test can place a building where a
        // request would be refused. A message with one list leaves the rest of the city as it is.
        Player.SetPlayerData(new SynchDataInfo { BuildingBaseInfos = { BuildingInfo(id, type, x, z, level) } });
        return Buildings.BuildingDic[id];
    }

    protected static void AddRoads(IEnumerable<Coordinate> tiles) =>
        Player.SetPlayerData(new SynchDataInfo { RoadBaseInfos = { tiles.Select(RoadInfo) } });

    protected static void AddItems(long id, int kind, int count) =>
        Player.SetPlayerData(new SynchDataInfo { ItemBaseInfos = { new ItemBaseInfo { ItemId = id, ItemCfgId = kind, Count = count } } });

    protected static BuildQueueEntity Queue(long id) => Player.PlayerDataBuildQueueData.BuildQueueDic[id];

    /// <summary>Predicts an action now, as the request layer does; false when it is refused.</summary>
    protected static bool Try(SyncEventData action)
    {
        // The stamp comes first because the action is applied at that time. Validation comes
        // before UpdateState, so a refused action never reaches it.
        action.UpdateTime = Utility.GetServerTime();
        if (!action.IsEventValid(Player))
            return false;

        PlayerState.UpdateState(Player, action, action.UpdateTime);
        return true;
    }

    protected static void AdvanceTo(long time)
    {
        Utility.SetSeverTime(time);
        // Without an action only the work that is due by this time is run. Calling it again with
        // the same time repeats no finish.
        PlayerState.UpdateState(Player, null, time);
    }

    protected static Coordinate At(int x, int z) => new() { X = x, Z = z };

    /// <summary>
    /// Both ends are included: 20 to 29 gives ten tiles. An end one below the start gives none, and
    /// a lower one makes Enumerable.Range throw.
    /// </summary>
    protected static IEnumerable<Coordinate> Row(int fromX, int toX, int z) =>
        Enumerable.Range(fromX, toX - fromX + 1).Select(x => At(x, z));

    protected static IEnumerable<Coordinate> Column(int x, int fromZ, int toZ) =>
        Enumerable.Range(fromZ, toZ - fromZ + 1).Select(z => At(x, z));

    /// <summary>Tiles as "x,z x,z", which makes an expected route readable.</summary>
    protected static string? Show(IEnumerable<TileCoordinateEntity>? tiles) =>
        tiles is null ? null : string.Join(' ', tiles.Select(tile => $"{tile.X},{tile.Z}"));

    protected static CurrencyBaseInfo Amount(ResourceType type, long count) => new() { CurrencyType = type, CurrencyCount = count };

    protected static BuildingBaseInfo BuildingInfo(long id, int type, int x, int z, int level = 1) =>
        new() { Bid = id, TypeId = type, Level = level, Coordinate = At(x, z) };

    /// <summary>
    /// With the defaults the vehicle is idle. It is always in service, so a test that wants a
    /// parked one changes BuildQueueState afterwards.
    /// </summary>
    protected static BuildQueueBaseInfo QueueInfo(long id, BuildQueueOperationType job = default, long buildingId = 0, long overTime = 0) =>
        new() { Bqid = id, Bid = buildingId, OperationType = job, OverTime = overTime, BuildQueueState = BuildQueueEntity.InServiceState };

    private static RoadBaseInfo RoadInfo(Coordinate tile) => new() { Coordinate = tile, TypeId = (int)CityRoadType.Movable };

    /// <summary>
    /// Costs are written as "type;amount", so "7;100" is 100 gold and "1;500" is 500 food. A cost
    /// or BuildTime belongs to the level being reached, and level 0 holds the price of a new site.
    /// Several tests derive their expected numbers from these rows, so a change here reaches far.
    /// </summary>
    private static IEnumerable<IMessage> StandardRows() =>
    [
        new Tables.Setting
        {
            // A vehicle needs CarSpeed milliseconds for each listed tile and waits CarPark
            // milliseconds at a depot: four tiles take 2,000 and the stop another 2,000.
            Id = 1, CarSpeed = 500, CarPark = 2000, RoadSpend = 10, BaseResources = { 1000, 2000 },
            PopFood = 2, PopWater = 3, PopProtect = 2000, PopReduce = 100, PopMoney = 2,
        },
        new BuildingBasic { TypeId = Castle, MaxLevel = 2, ModelAreaX = 4, ModelAreaY = 4, Unmovable = 1 },
        new BuildingBasic { TypeId = Well, MaxLevel = 2, ModelAreaX = 1, ModelAreaY = 1, IsResource = 1 },
        .. new[] { Mill, Granary, OilPlant, House, Restaurant, Bank }
            .Select(type => new BuildingBasic { TypeId = type, MaxLevel = 2, ModelAreaX = 2, ModelAreaY = 2 }),
        new BuildingLevel { TypeId = Castle, Level = 1, Buff = "40;1000|42;25" },
        new BuildingLevel { TypeId = House, Level = 0, ResourceCost = "7;100" },
        new BuildingLevel { TypeId = House, Level = 1, BuildTime = 60 },
        new BuildingLevel { TypeId = House, Level = 2, BuildTime = 120, ResourceCost = "1;500" },
        new BuildingLevel { TypeId = Mill, Level = 1, Buff = "1;100", EelectricCost = 60 },
        new BuildingLevel { TypeId = Granary, Level = 1, Buff = "11;50|21;500" },
        new BuildingLevel { TypeId = OilPlant, Level = 1, Buff = "4;30|120;400|121;30" },
        new BuildingLevel { TypeId = Bank, Level = 1, Buff = "43;150" },
        new ResourceTypeMap { Id = (int)ResourceType.Food, ProcreativeBuilding = { Mill }, StoredBuilding = { Granary } },
        new ResourceTypeMap { Id = (int)ResourceType.Energy, ProcreativeBuilding = { OilPlant } },
        new CostTypeMap { Id = (int)ResourceType.Food, CostBuilding = { Restaurant } },
        new CostTypeMap { Id = (int)ResourceType.Water, CostBuilding = { Restaurant } },
        new CostTypeMap { Id = (int)ResourceType.Oil, CostBuilding = { OilPlant } },
        new Exchange { Id = (int)ResourceType.Food, Exchange_ = 100 },
        new Exchange { Id = (int)ResourceType.Population, Exchange_ = 1 },
        new Exchange { Id = (int)Prt_SpeedType.Building, Exchange_ = 60 },
        new Item { Id = WoodPack, ItemType = (int)UseItemType.ResWood, Param1 = 500, Classify = 1, Sort = 10 },
        new Item { Id = MinuteSaver, ItemType = (int)UseItemType.BuildingTimeUp, Param1 = 60, Classify = 2, Sort = 30 },
    ];
}
