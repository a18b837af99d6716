/*
 * Each call to Act picks one move at random, and the move reads the live city from PlayerModel and
 * calls PlayerNetManager with arguments drawn from the same generator. Some moves filter their
 * choices first, while others leave the refusal to the request layer. What counts as played is
 * judged by the frames that left, not by what a move returns. A city must be loaded before Act is
 * called, since several moves take for granted a building, a road and a queue to pick from.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;

namespace Roadstead.Game.Tests;

/// <summary>Plays at random through the request layer, offering only what the screens would let a player ask for.</summary>
internal sealed class RandomPlayer
{
    private const int SpotsTried = 100;

    private readonly Random _random;
    /// <summary>
    /// A move's chance is its share of the entries. They must stay named methods, because their
    /// names become the keys of Sent and the results of Act.
    /// </summary>
    private readonly Action[] _moves;

    public RandomPlayer(int seed)
    {
        _random = new Random(seed);

        // Growth is listed more often than its undoing, so that the city gets somewhere.
        _moves =
        [
            Build, Build, Connect, Connect, Connect, Upgrade, Upgrade, Upgrade, UpgradeAtOnce, SpeedUpWithItems, SpeedUpWithDiamonds,
            Transport, MoveBuilding, LayRoads, MoveRoad, RemoveRoads, UseItem, ClaimReward,
        ];
    }

    /// <summary>The names of the moves that have never passed the client's checks.</summary>
    public IEnumerable<string> NeverSent => _moves.Select(move => move.Method.Name).Except(Sent.Keys);

    /// <summary>
    /// Counts moves that put a frame on the wire, before any answer from the server, so a refused
    /// request is counted too.
    /// </summary>
    public Dictionary<string, int> Sent { get; } = [];

    /// <summary>
    /// Read anew at each use, so one player can carry on after the game is relaunched.
    /// </summary>
    private static PlayerData Player => PlayerModel.PlayerData;

    private static PlayerDataBuilding Buildings => Player.PlayerDataBuilding;

    private static IEnumerable<TileCoordinateEntity> Roads =>
        Player.PlayerDataRoad.RoadInfoEntityDic.Values.Select(road => road.TileCoordinate);

    private static IEnumerable<ItemBaseInfo> Items => Player.PlayerDataItem.ItemDataArr.Where(item => item.Count > 0);

    /// <summary>Tries one move and gives its name, or null when the client's rules dropped it.</summary>
    public string? Act()
    {
        var move = Pick(_moves)!;
        // Moves report nothing themselves, so the frame counter is compared before and after. This
        // relies on a request being sent within the call, not at a later step.
        var before = Transporter.TotalFramesSent;
        move();
        if (Transporter.TotalFramesSent == before)
            return null;

        Sent[move.Method.Name] = Sent.GetValueOrDefault(move.Method.Name) + 1;
        // Callers compare this text, as the agreement test does with "ClaimReward", so renaming a
        // move's method changes behaviour there.
        return move.Method.Name;
    }

    private void Build()
    {
        var kind = Pick(GdsManager.Instance.GetGds<GdsBuildingBasic>().GetAllItem().Values)!;
        // The client names the new building's id, one above the highest in use.
        if (FindSpot(kind, PlayerDataBuilding.None) is { } spot)
            PlayerNetManager.NotifyBuildingBuild(kind.TypeId, Buildings.BuildingDic.Keys.Max() + 1, spot.X, spot.Z, BuildingBuildType.Gen);
    }

    private void MoveBuilding()
    {
        var building = Pick(Buildings.Buildings)!;
        if (FindSpot(building.BuildingStatic!, building.BuildingId) is { } spot)
            PlayerNetManager.NotifyBuildingMove(building.BuildingId, spot.X, spot.Z);
    }

    private void Upgrade()
    {
        if (IdleQueue() is { } queue)
            PlayerNetManager.NotifyBuildingUpgrade(Pick(Buildings.Buildings)!.BuildingId, queue.bqid, BuildingBuildType.Gen);
    }

    private void UpgradeAtOnce() =>
        PlayerNetManager.NotifyBuildingUpgrade(Pick(Buildings.Buildings)!.BuildingId, 0, BuildingBuildType.ImmediateDiamond);

    private void SpeedUpWithItems()
    {
        if (Pick(Items.Where(IsSpeedUp)) is { } item)
            PlayerNetManager.NotifyBuildingSpeedUp(AnyQueue().bqid, SpeedUpCostType.TypeItem, item.ItemId, SomeOf(item));
    }

    private void SpeedUpWithDiamonds() => PlayerNetManager.NotifyBuildingSpeedUp(AnyQueue().bqid, SpeedUpCostType.TypeRecharge, 0, 0);

    /// <summary>Often sends every last unit that the client believes it has, which is where a strict server would object.</summary>
    private void Transport()
    {
        // An unbuilt target at level 0, or one that carries nothing, is passed over.
        var target = Pick(Buildings.Buildings.Where(building => building is { Level: > 0, CarryResourceDict.Count: > 0 }));
        if (target is null || IdleQueue() is not { } queue)
            return;

        var stocks = Player.PlayerDataResourceData;
        // The divisor is 1, 2 or 3, so a stock of 10 gives 10, 5 or 3. A stock of 2 divided by 3
        // gives 0 and is filtered out. The query is lazy and draws random numbers when read, so it
        // must be enumerated only once.
        var load = target.CarryResourceDict.Keys
            .Select(type => new CurrencyBaseInfo { CurrencyType = type, CurrencyCount = stocks[type] / _random.Next(1, 4) })
            .Where(amount => amount.CurrencyCount > 0);
        PlayerNetManager.NotifyTransportResource(target.BuildingId, queue.bqid, [.. load]);
    }

    private void Connect()
    {
        if (Pick(Buildings.Buildings.Where(building => !building.IsConnectMainBuilding)) is { } building
            && Buildings.GetShortestRoadToBuildInNotConnectedStation(Player, building.BuildingId) is { Count: > 0 } proposal)
        {
            PlayerNetManager.NotifyRoadBuild(proposal);
        }
    }

    private void LayRoads()
    {
        var road = Pick(Roads)!;
        var tiles = Enumerable.Range(0, 3).Select(_ => Near(road, 1)).Distinct();
        if (tiles.Where(tile => AreaManager.CanPlaceRoad(Player, tile.X, tile.Z)).ToList() is { Count: > 0 } chosen)
            PlayerNetManager.NotifyRoadBuild(chosen);
    }

    private void MoveRoad()
    {
        var road = Pick(Roads)!;
        // The target is not checked here and may even be the same tile; the request layer decides.
        PlayerNetManager.NotifyRoadMove(road, Near(road, 2));
    }

    private void RemoveRoads() => PlayerNetManager.NotifyRoadRemove(new[] { Pick(Roads)!, Pick(Roads)! }.Distinct());

    private void UseItem()
    {
        if (Pick(Items.Where(item => !IsSpeedUp(item))) is { } item)
            PlayerNetManager.NotifyUseItem(item.ItemId, SomeOf(item));
    }

    private void ClaimReward()
    {
        const int Finished = 1;
        var chapter = Player.ChapterTask.ChapterBaseInfo!;
        // A finished task is claimed first, one per call; the chapter's own award is tried only
        // when no task is waiting.
        if (Pick(chapter.TaskInfos.Where(task => task.State == Finished)) is { } task)
            PlayerNetManager.RequestChapterAward(chapter.TypeId, ChapterAwardType.Task, [task.TypeId]);
        else if (chapter.State == Finished)
            PlayerNetManager.RequestChapterAward(chapter.TypeId, ChapterAwardType.Chapter, null);
    }

    private TileCoordinateEntity? FindSpot(Tables.BuildingBasic kind, long ownId)
    {
        // A kind that has resource points is tried within one tile of them, any other within four
        // tiles of a road. The search stops at the first spot that fits.
        var points = Player.PlayerDataArea.DicResourcePoints.Where(point => point.Value.BuildingTypeId == kind.TypeId).ToList();
        return Enumerable.Range(0, SpotsTried)
            .Select(_ => points.Count > 0 ? Near(CommonTool.GetTileCoordByIndex(Pick(points).Key), 1) : Near(Pick(Roads)!, 4))
            .FirstOrDefault(tile => AreaManager.CanPlaceBuilding(Player, tile.X, tile.Z, kind.TypeId, ownId));
    }

    private static bool IsSpeedUp(ItemBaseInfo item) => item.GetItemCfg()!.ItemType == (int)UseItemType.BuildingTimeUp;

    private BuildQueueEntity AnyQueue() => Pick(Player.PlayerDataBuildQueueData.Queues)!;

    private BuildQueueEntity? IdleQueue() => Pick(Player.PlayerDataBuildQueueData.Queues.Where(queue => queue.IsCanUse));

    /// <summary>
    /// The upper bound of Next is exclusive, hence the + 1: a count of 2 gives 1 or 2, a count of
    /// 10 gives 1 to 3. The item must have a count above zero.
    /// </summary>
    private int SomeOf(ItemBaseInfo item) => _random.Next(1, Math.Min(item.Count, 3) + 1);

    private TileCoordinateEntity Near(TileCoordinateEntity tile, int reach) =>
        new(tile.X + _random.Next(-reach, reach + 1), tile.Z + _random.Next(-reach, reach + 1));

    /// <summary>
    /// An empty choice gives the default and draws no random number.
    /// </summary>
    private T? Pick<T>(IEnumerable<T> choices) => choices.ToList() is { Count: > 0 } list ? list[_random.Next(list.Count)] : default;
}
