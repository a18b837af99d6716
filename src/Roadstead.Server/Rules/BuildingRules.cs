/*
 * Checks a player's building requests against the city's rules and then carries them out. Each
 * request makes its checks first, and a failed one ends it with a result code before the city has
 * changed. An upgrade by vehicle only occupies a queue and leaves the level as it is, while an
 * upgrade at once raises the level directly; both take their conditions from NextLevel.
 */
namespace Roadstead.Server;

/// <summary>Placing, moving and upgrading buildings.</summary>
internal static class BuildingRules
{
    /// <summary>The client chooses the id; any unused one will do.</summary>
    public static void Place(City city, long id, int kindId, Tile corner)
    {
        Require(id > 0 && city.FindBuilding(id) is null, ResultCode.ServerError);
        Require(city.Data.Kinds.TryGetValue(kindId, out var kind), ResultCode.BuildingTypeNotExisted);
        Require(kind.IsMovable, ResultCode.BuildingUnmovable);
        CheckCountLimit(city, kind);
        // Levels is indexed by level, so entry 0 holds the cost and prerequisites of placing the
        // building.
        var site = kind.Levels[0];
        Require(city.Meets(site.Prerequisites), ResultCode.FrontBuildingLevelLimit);
        Require(Costs.CanPay(city, site.Cost), ResultCode.BuildingResourceInsufficient);
        Placement.CheckBuilding(city, kind, corner);

        Costs.Pay(city, site.Cost);
        city.Buildings.Add(new Building(id, kind, corner));
    }

    public static void Move(City city, long id, Tile corner)
    {
        var building = Existing(city, id);
        Require(building.Kind.IsMovable, ResultCode.BuildingUnmovable);
        Placement.CheckBuilding(city, building.Kind, corner, moved: building);

        building.Corner = corner;
    }

    public static void UpgradeByVehicle(City city, long id, long queueId, IReadOnlyList<RoadListInfo> route, long time)
    {
        var building = Existing(city, id);
        var next = NextLevel(city, building);
        var queue = QueueRules.Idle(city, queueId);
        // Population has to be present but is not spent: Costs.Pay leaves it out.
        Require(Costs.HasPopulation(city, next.PopulationNeeded) && Costs.CanPay(city, next.Cost), ResultCode.BuildingResourceInsufficient);
        Require(RoadRules.IsConnected(city, building), ResultCode.RoadEndError);
        // In milliseconds: a level with 30 BuildSeconds adds 30,000 to the travel time. It is
        // worked out before paying, so a failure here costs nothing.
        var duration = Routes.TravelTime(city, route, building) + next.BuildSeconds * TimeSpan.MillisecondsPerSecond;

        Costs.Pay(city, next.Cost);
        QueueRules.Begin(queue, BuildQueueOperationType.Upgrade, building, time, duration);
    }

    public static void UpgradeAtOnce(City city, long id)
    {
        var building = Existing(city, id);
        var next = NextLevel(city, building);
        Require(Costs.HasPopulation(city, next.PopulationNeeded), ResultCode.BuildingResourceInsufficient);

        // PayAtOnce makes the check on diamonds itself, so it has to come before the level is
        // raised.
        Costs.PayAtOnce(city, next);
        building.Level++;
    }

    public static Building Existing(City city, long id) => city.FindBuilding(id) ?? throw new Rejection(ResultCode.BuildingNotExisted);

    /// <summary>
    /// The level above the present one, once it may be begun. MaxLevel is checked before the index
    /// is used: with a maximum of 4, level 3 gives Levels[4] and level 4 is refused.
    /// </summary>
    private static BuildingLevel NextLevel(City city, Building building)
    {
        Require(city.UpgradeOf(building) is null, ResultCode.SpecifiedBuildingQueueIsBusy);
        Require(building.Level < building.Kind.MaxLevel, ResultCode.BuildingLevelUnsatisified);
        var next = building.Kind.Levels[building.Level + 1];
        Require(city.Meets(next.Prerequisites), ResultCode.FrontBuildingLevelLimit);
        return next;
    }

    private static void CheckCountLimit(City city, BuildingKind kind)
    {
        // The first of a kind has no condition, unless a limit is written for exactly one.
        var owned = city.OfKind(kind.Id).Count();
        // The pattern's "or" binds within "is", so both alternatives apply only when none is
        // owned.
        if (owned == 0 && kind.Limits is [] or [{ Count: > 1 }, ..])
            return;

        // Takes the first limit above the number owned, so the table has to list them in ascending
        // order. With limits of 2 and 3 and two owned, the conditions for 3 must be met; with
        // three owned nothing is left and the request is refused. A kind without limits can
        // therefore be owned once.
        var limit = kind.Limits.FirstOrDefault(limit => limit.Count > owned);
        Require(limit is not null && city.Meets(limit.Prerequisites), ResultCode.BuildingNumLimit);
    }
}
