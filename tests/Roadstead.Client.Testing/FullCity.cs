using Google.Protobuf;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Tables;

namespace Roadstead.Testing;

/// <summary>
/// The largest city that the game is built for: 200 buildings on a street grid of 1,000 road tiles that spans the whole map.
/// It takes no notice of the ground, so it fits any map, the shipped one included.
/// </summary>
public static class FullCity
{
    public const int BuildingCount = 200;
    public const int RoadCount = 1000;
    public const long CastleId = 1;

    private const int Castle = (int)BuildingType.BT_Castle;
    private const int CastleSize = 4;
    private const int LotSize = 2;

    /// <summary>From one street to the next; a block holds four lots, each of which touches a street.</summary>
    private const int BlockPitch = 5;
    private const int FirstAvenue = 3;
    private const long Plenty = 1_000_000_000;

    private static readonly TileCoordinateEntity CastleCorner = new(24, 21);

    /// <summary>The two road tiles beside the castle's entrance. Without them no other building is connected.</summary>
    public static IReadOnlyList<TileCoordinateEntity> Lifelines => [new(23, 25), new(25, 25)];

    /// <summary>Just enough tables for the city, for those who do not load the shipped ones.</summary>
    public static IEnumerable<IMessage> Rows()
    {
        const int Mill = (int)BuildingType.BT_Mill;
        const int Granary = (int)BuildingType.BT_Granary;
        return
        [
            new Setting { Id = 1, CarSpeed = 500, CarPark = 2000, RoadSpend = 10 },
            new BuildingBasic { TypeId = Castle, ModelAreaX = CastleSize, ModelAreaY = CastleSize, Unmovable = 1 },
            new BuildingBasic { TypeId = Mill, ModelAreaX = LotSize, ModelAreaY = LotSize },
            new BuildingBasic { TypeId = Granary, ModelAreaX = LotSize, ModelAreaY = LotSize },
            new BuildingLevel { TypeId = Mill, Level = 1, Buff = "1;100", EelectricCost = 1 },
            new BuildingLevel { TypeId = Granary, Level = 1, Buff = "11;100|21;1000", EelectricCost = 1 },
            new ResourceTypeMap { Id = (int)ResourceType.Food, ProcreativeBuilding = { Mill }, StoredBuilding = { Granary } },
        ];
    }

    /// <summary>The city as a state block, made of every loaded building type that fits a lot, with all areas unlocked.</summary>
    /// <param name="cut">Leaves out the <see cref="Lifelines"/>.</param>
    public static SynchDataInfo State(bool cut = false)
    {
        var types = GdsManager.Instance.GetGds<GdsBuildingBasic>().GetAllItem().Values
            .Where(kind => kind is { TypeId: not Castle, ModelAreaX: <= LotSize, ModelAreaY: <= LotSize })
            .Select(kind => kind.TypeId)
            .ToList();
        var lots = Lots().ToList();
        var built = Enumerable.Range(0, BuildingCount - 1).Select(i => lots[i * lots.Count / (BuildingCount - 1)]).ToList();
        var plazas = lots.Except(built).SelectMany(TilesOfLot);
        var roads = Streets().Concat(plazas).Take(RoadCount).Except(cut ? Lifelines : []);

        return new SynchDataInfo
        {
            BuildingBaseInfos =
            {
                Building(CastleId, Castle, CastleCorner),
                built.Select((lot, i) => Building(CastleId + 1 + i, types[i % types.Count], lot)),
            },
            RoadBaseInfos = { roads.Select(Road) },
            BuildQueueBaseInfo = { IdleQueue(1), IdleQueue(2) },
            AreaBaseInfos = { GameTables.AreaIds.Select(id => new AreaBaseInfo { TypeId = id }) },
            CurrencyBaseInfo =
            {
                Enum.GetValues<ResourceType>().Select(type => new CurrencyBaseInfo { CurrencyType = type, CurrencyCount = Plenty }),
            },
        };
    }

    /// <summary>Replaces the player's city by this one, as a login would. The tables must be loaded.</summary>
    public static PlayerData Install(bool cut = false)
    {
        PlayerModel.Clear();
        PlayerModel.IsPlayerDataReady = true;
        PlayerModel.PlayerData.SetPlayerData(State(cut));
        PlayerModel.PlayerData.PlayerDataArea.LoadResourcePoints();
        return PlayerModel.PlayerData;
    }

    private static IEnumerable<TileCoordinateEntity> AllTiles() =>
        from x in Enumerable.Range(0, CityGround.Size)
        from z in Enumerable.Range(0, CityGround.Size)
        select new TileCoordinateEntity(x, z);

    private static IEnumerable<TileCoordinateEntity> Streets() =>
        AllTiles().Where(tile => tile.X % BlockPitch == FirstAvenue || tile.Z % BlockPitch == 0);

    /// <summary>The corners of the lots of every whole block, but for the castle's and the one that touches its entrance.</summary>
    private static IEnumerable<TileCoordinateEntity> Lots() => AllTiles()
        .Where(tile => (tile.X - FirstAvenue) % BlockPitch is 1 or 1 + LotSize && tile.Z % BlockPitch is 1 or 1 + LotSize)
        .Where(tile => tile.X + LotSize < CityGround.Size && tile != new TileCoordinateEntity(CastleCorner.X, CastleCorner.Z + BlockPitch))
        .Where(tile => !(tile.X - CastleCorner.X is >= 0 and < CastleSize && tile.Z - CastleCorner.Z is >= 0 and < CastleSize));

    private static IEnumerable<TileCoordinateEntity> TilesOfLot(TileCoordinateEntity lot) =>
        Enumerable.Range(0, LotSize * LotSize).Select(i => new TileCoordinateEntity(lot.X + i / LotSize, lot.Z + i % LotSize));

    private static BuildingBaseInfo Building(long id, int typeId, TileCoordinateEntity corner) =>
        new() { Bid = id, TypeId = typeId, Level = 1, Coordinate = corner.ToCoordinate() };

    private static RoadBaseInfo Road(TileCoordinateEntity tile) =>
        new() { Coordinate = tile.ToCoordinate(), TypeId = (int)CityRoadType.Movable };

    private static BuildQueueBaseInfo IdleQueue(long id) => new() { Bqid = id, BuildQueueState = BuildQueueEntity.InServiceState };
}
