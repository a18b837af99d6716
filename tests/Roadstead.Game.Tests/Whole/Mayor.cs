/*
 * Picks the next move in a playthrough from the client's state and has Hands carry it out. Act
 * tries claims, roads, the restaurant and energy in that order, then the chapter's open tasks, and
 * stops at the first that leads to an action. A task that cannot be done yet turns into its needs:
 * Raise, Place, Upgrade, Obtain and Attract call one another until one of them can act. False
 * means that there is nothing to do but let time pass. Apart from the kinds considered during one
 * Act, no plan is remembered.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Screens;
using Tables;
using static Roadstead.Client.Gameplay.BuildingEffectType;

namespace Roadstead.Game.Tests.Whole;

/// <summary>Decides what the town needs next: the chapter's tasks, and whatever holds them up. Spends no item and no diamond.</summary>
internal sealed class Mayor(GameRig game, Hands hands)
{
    private const int Restaurant = (int)BuildingType.BT_BuffetRestaurant;
    private const int PatienceMinutes = 2;
    /// <summary>
    /// Kept back when a building is paid for, because a site is of no use until it has its road.
    /// </summary>
    private const int GoldForARoad = 60;
    private const int WorthATrip = 200;
    private static readonly Vector2 Crossroads = new(24, 25);

    /// <summary>The kinds already looked at for the present action, so that needs which feed each other end.</summary>
    private readonly HashSet<int> _considered = [];

    public ChapterBaseInfo Chapter => game.Player.ChapterTask.ChapterBaseInfo!;

    private static IEnumerable<BuildingModelView> Buildings => CityModelView.CityBuildingModelViewDic.Values;

    /// <summary>
    /// Must hold before Hands is asked to supply or upgrade, since it picks an idle vehicle without
    /// checking.
    /// </summary>
    private bool HasIdleTruck => game.Player.PlayerDataBuildQueueData.GetCanUseBuildingQueue() is not null;

    /// <summary>Takes one action, if any is worth taking. So does each method below, and says whether it did.</summary>
    public bool Act()
    {
        _considered.Clear();
        var open = Chapter.TaskInfos.Where(task => task.State == (int)TaskProcessState.NotFinish)
            .Select(task => GdsManager.Instance.GetGds<GdsTask>().GetItemById(task.TypeId)!);
        // The order is the priority, and evaluation stops at the first action. A task of another
        // type than BuildAndCount is taken as a wish for a higher level of its building.
        return Claim() || ConnectSites() || StockRestaurant() || KeepLightsOn()
            || open.Any(task => task.TaskType == (int)ConditionType.BuildAndCount ? Place(task.Para1) : Raise(task.Para1));
    }

    private static List<BuildingModelView> OfKind(int typeId) => [.. Buildings.Where(building => building.BuildingTypeId == typeId)];

    /// <summary>
    /// The highest level of the kind, and 0 when there is none, so a missing building fails a need
    /// just as a bare site does.
    /// </summary>
    private static int LevelOf(int typeId) => OfKind(typeId).Select(building => building.Level).DefaultIfEmpty().Max();

    /// <summary>
    /// Sums one effect over the town, from the first matching buff of each building. A building
    /// without the effect is expected to count as 0.
    /// </summary>
    private static int Total(BuildingEffectType effect) =>
        Buildings.Sum(building => CompoundText.Pairs(building.GdsBuildingLevel.Buff).Find(buff => buff.Id == (int)effect).Value);

    /// <summary>
    /// Each pair names a kind and the level it must have. A need for level 2 is listed while the
    /// best building of that kind has level 1.
    /// </summary>
    private static List<int> Unmet(BuildingLevel level) =>
        [.. CompoundText.Pairs(level.FrontBuildingIds).Where(need => LevelOf(need.Id) < need.Value).Select(need => need.Id)];

    private long Stock(ResourceType type) => game.Player.PlayerDataResourceData[type];

    private bool Claim()
    {
        var done = Chapter.TaskInfos.Where(task => task.State == (int)TaskProcessState.Finish).Select(task => task.TypeId).ToList();
        var endsChapter = Chapter.State == (int)TaskProcessState.Finish;
        if (done.Count == 0 && !endsChapter)
            return false;

        hands.Claim(Chapter.TypeId, done, endsChapter);
        return true;
    }

    /// <summary>
    /// When the road costs more than the gold at hand, Connect returns false and Act goes on to its
    /// next concern.
    /// </summary>
    private bool ConnectSites() =>
        Stock(ResourceType.Gold) >= GoldForARoad && Buildings.FirstOrDefault(site => !site.IsAroundRoad) is { } cutOff
            && hands.Connect(cutOff);

    private bool KeepLightsOn()
    {
        var demand = Buildings.Sum(building => building.GdsBuildingLevel.EelectricCost);
        // Acts when both the stock and the production are below the demand. With a demand of 50, a
        // stock of 30 and a production of 60 it waits, as the stock recovers by itself.
        return Stock(ResourceType.Energy) < demand && Total(EnergyProductSpeed) < demand && MakeMore(ResourceType.Energy);
    }

    private bool StockRestaurant()
    {
        if (OfKind(Restaurant) is not [{ Level: > 0 } restaurant, ..] || !HasIdleTruck || IsBusy(restaurant))
            return false;

        var pantry = restaurant.getBuildingInfoEntity().CarryResourceDict;
        ResourceType[] fare = [ResourceType.Food, ResourceType.Water];
        // Enough means more than an eighth of the storage of both goods: with 800, over 100 each.
        // A good that is absent compares as false and so counts as short.
        if (fare.All(type => pantry.GetValueOrDefault(type)?.CurrencyCount > Total(RestaurantWaterStorage) / 8))
            return false;
        // A truck is not sent for less than 200 of either good. The time is used to get more of
        // what is short.
        if (fare.Any(type => Stock(type) < WorthATrip))
            return fare.Any(type => Obtain(type, WorthATrip));

        hands.Supply(restaurant);
        return true;
    }

    private bool IsBusy(BuildingModelView building) =>
        game.Player.PlayerDataBuildQueueData.Queues.Any(queue => queue.IsBusy && queue.bid == building.Id);

    private bool Raise(int typeId) => OfKind(typeId).MaxBy(building => building.Level) is { } best ? Upgrade(best) : Place(typeId);

    private bool MakeMore(ResourceType type) => GameTables.ResourceKind(type)!.ProcreativeBuilding.Any(Expand);

    private bool StoreMore(ResourceType type) => GameTables.ResourceKind(type)!.StoredBuilding.Any(Expand);

    /// <summary>Finishes a site, or else adds a building, or else upgrades the smallest.</summary>
    private bool Expand(int typeId)
    {
        // The castle is not built for the sake of a resource. Add returns false for a kind already
        // tried in this Act, which ends circles such as a store that needs the very resource it is
        // to hold.
        if (typeId == (int)BuildingType.BT_Castle || !_considered.Add(typeId))
            return false;

        var smallest = OfKind(typeId).MinBy(building => building.Level);
        // A second building is added when no site of the kind waits, level 1 has its needs met and
        // the limit leaves room. With none built yet, the first check passes as well.
        var canAdd = smallest is not { IsSite: true } && Unmet(GameTables.Level(typeId, 1)!).Count == 0
            && OfKind(typeId).Count < game.Player.PlayerDataBuilding.GetNextUnlockBuildingLimitCount(typeId);
        return (canAdd && Place(typeId)) || (smallest is not null && Upgrade(smallest));
    }

    private bool Place(int typeId)
    {
        // What the site needs comes first. Any stops at the first need that leads to an action.
        if (Unmet(GameTables.Level(typeId, 0)!) is { Count: > 0 } unmet)
            return unmet.Any(Raise);

        var people = GameTables.Level(typeId, 1)!.PopulationLimit;
        var price = CompoundText.Pairs(GameTables.Level(typeId, 0)!.ResourceCost).Sum(cost => cost.Value);
        if (Stock(ResourceType.Population) < people)
            return Attract(people);
        // A building that costs 500 waits for 560, so that its road can follow. A free one skips
        // the check.
        if (price > 0 && Stock(ResourceType.Gold) < price + GoldForARoad)
            return Obtain(ResourceType.Gold, price + GoldForARoad);

        var kind = GameTables.Building(typeId)!;
        // Numbers the tiles row by row, so 1274 is column 24 of row 25, the crossroads itself.
        // They are sorted by distance from there, and the placement checks run lazily, up to the
        // first lot that passes.
        var lots = Enumerable.Range(0, 50 * 50).Select(tile => new Vector2(tile % 50, tile / 50))
            .OrderBy(tile => Vector2.Distance(tile, Crossroads)).Select(tile => (X: (int)tile.X, Z: (int)tile.Y))
            .Where(lot => AreaManager.CanPlaceBuilding(game.Player, lot.X, lot.Z, typeId, 0) && LeavesALane(kind, lot.X, lot.Z));
        if (lots.Take(1).ToList() is not [var (x, z)])
            return false;

        hands.Place(kind, x, z);
        return true;
    }

    /// <summary>
    /// The strict comparisons leave a free tile between neighbours on at least one axis, where a
    /// road can run. Beside a building at 10 that is 3 wide, the next may start at 14, and tile 13
    /// stays open.
    /// </summary>
    private static bool LeavesALane(BuildingBasic kind, int x, int z) => Buildings.All(other =>
        x > other.XCoord + other.Width || other.XCoord > x + kind.ModelAreaX || z > other.YCoord + other.Height
            || other.YCoord > z + kind.ModelAreaY);

    private bool Upgrade(BuildingModelView building)
    {
        if (IsBusy(building) || !building.IsAroundRoad || GameTables.Level(building.BuildingTypeId, building.Level + 1) is not { } next)
            return false;

        // A margin of people, because some leave while the window is open.
        var (unmet, people) = (Unmet(next), next.PopulationLimit == 0 ? 0 : next.PopulationLimit + 2);
        var lacking = CompoundText.Pairs(next.ResourceCost).FindAll(cost => Stock((ResourceType)cost.Id) < cost.Value);
        // Takes the first need that can be acted on. False here often means that the goods or
        // people are already on their way.
        if (unmet.Count > 0 || lacking.Count > 0 || Stock(ResourceType.Population) < people)
            return unmet.Any(Raise) || Attract(people) || lacking.Any(cost => Obtain((ResourceType)cost.Id, cost.Value));
        // Checked last, so that needs are still worked on while all trucks are out.
        if (!HasIdleTruck)
            return false;

        hands.Upgrade(building);
        return true;
    }

    /// <summary>
    /// True when an action was taken towards the amount. False may also mean that waiting will
    /// bring it.
    /// </summary>
    private bool Obtain(ResourceType type, int amount)
    {
        // The base store plus the depots built. The difference from Food shifts the effect to the
        // depot of the wanted type, so both enums must list these in the same order.
        var limit = GameTables.Setting.BaseResources[(int)type - 1] + Total(FoodDepotCapacity + (type - ResourceType.Food));
        if (limit < amount && StoreMore(type))
            return true;

        // Gold comes from people who find a place as customers, so the smaller number counts. For
        // other types the production effect has the same number as the resource.
        var (people, customers) = (Stock(ResourceType.Population), Total(RankPopulationDepotCapacity));
        var output = type == ResourceType.Gold ? Math.Min(people, customers) * GameTables.Setting.PopMoney
            : Total((BuildingEffectType)type);
        // Acts when the shortfall exceeds what two minutes bring. With 400 missing, an output of
        // 150 covers 300 and calls for more, while 200 covers it and the mayor waits.
        return amount - Stock(type) > output * PatienceMinutes
            && (type == ResourceType.Gold && people < customers ? Attract(customers) : MakeMore(type));
    }

    /// <summary>
    /// People need a restaurant first, and then room to live. When both suffice but people are
    /// still short, it returns false and leaves it to time.
    /// </summary>
    private bool Attract(int people) => Stock(ResourceType.Population) < people
        && ((LevelOf(Restaurant) == 0 && Expand(Restaurant))
            || (Total(PopulationUpperLimit) < people && StoreMore(ResourceType.Population)));
}
