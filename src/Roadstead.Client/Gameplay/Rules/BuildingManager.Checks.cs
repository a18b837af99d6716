namespace Roadstead.Client.Gameplay;

/// <summary>The rules of the building actions. The checks change nothing and report nothing; a missing table row fails them.</summary>
public static partial class BuildingManager
{
    /// <summary>The level at which a building is placed.</summary>
    public const int SiteLevel = 0;

    /// <summary>Item costs are neither compared with the backpack nor paid; a count above this makes a level unreachable.</summary>
    private const int LargestItemCost = 10000;

    public static bool CheckBuildingBuildConditions(PlayerData player, BuildingBuildUp request) =>
        request.Coordinate is { } tile
        && !player.PlayerDataBuilding.BuildingDic.ContainsKey(request.Buildingid)
        && CheckBuildingTypeIdValid(player, request.TypeId)
        && CheckBuildingPositionVaild(player, request.TypeId, tile.X, tile.Z, PlayerDataBuilding.None);

    /// <summary>Whether the player may place another building of this type somewhere.</summary>
    public static bool CheckBuildingTypeIdValid(PlayerData player, int typeId) =>
        CheckBuildingMoveVaild(typeId)
        && CheckBuildingMaxNum(player, typeId)
        && CheckFrontBuilding(player, typeId, SiteLevel)
        && CheckItemEnough(player, typeId, SiteLevel)
        && CheckResourceEnough(player, typeId, SiteLevel);

    public static bool CheckBuildingPositionVaild(PlayerData player, int typeId, int x, int z, long ownBuildingId) =>
        AreaManager.CanBuildOrPlace(player, x, z, typeId, ownBuildingId);

    /// <summary>An unmovable type can be neither moved nor placed.</summary>
    public static bool CheckBuildingMoveVaild(int typeId) => GameTables.Building(typeId) is { Unmovable: not 1 };

    /// <summary>Whether the count limits allow one more building: the first row in file order with room for it decides.</summary>
    public static bool CheckBuildingMaxNum(PlayerData player, int typeId)
    {
        var owned = player.PlayerDataBuilding.GetBuildingCountByTypeId(typeId);
        var limits = GameTables.Limits(typeId);

        // The first building is free of conditions unless the walk begins with a row of its own.
        if (owned == 0 && limits is [] or [{ Count: > 1 }, ..])
            return true;

        return limits.FirstOrDefault(limit => limit.Count > owned) is { } deciding && AreMet(player, deciding.Prerequisites);
    }

    public static bool CheckFrontBuilding(PlayerData player, int typeId, int level) =>
        GameTables.Level(typeId, level) is { } row && AreMet(player, row.Prerequisites);

    public static bool CheckItemEnough(PlayerData player, int typeId, int level) =>
        GameTables.Level(typeId, level) is { } row && row.ItemCosts.All(cost => cost.Count <= LargestItemCost);

    public static bool CheckResourceEnough(PlayerData player, int typeId, int level) =>
        GameTables.Level(typeId, level) is { } row && player.PlayerDataResourceData.CanAfford(row.Costs);

    public static bool CheckMaxLevel(int typeId, int level) => GameTables.Building(typeId)?.MaxLevel >= level;

    /// <summary>The full upgrade check. The queue may be <see cref="BuildQueueManager.AnyQueue"/>; an instant upgrade needs none.</summary>
    public static bool CheckBuildingCanUpgrade(PlayerData player, long buildingId, long queueId, BuildingBuildType buildType)
    {
        if (buildType != BuildingBuildType.ImmediateDiamond)
            return BuildQueueManager.FindFreeQueue(player, queueId) is not null && CheckBuildingUpgradeConditionsOnUI(player, buildingId);

        return FindUpgradable(player, buildingId) is { } building
            && PlayerDataResource.CheckDiamondEnough(player, building.TypeId, building.Level + 1);
    }

    public static bool CheckBuildingUpgradeConditions(PlayerData player, BuildingUpgradeUp request) =>
        CheckBuildingCanUpgrade(player, request.Bid, request.Bqid, request.BuildingBuildType);

    /// <summary>Whether nothing but a vehicle and the price stands between the building and its next level.</summary>
    public static bool CheckBuildingUpgradeAllowed(PlayerData player, long buildingId) => FindUpgradable(player, buildingId) is not null;

    /// <summary>Whether the building could be upgraded from the stocks once a vehicle is free.</summary>
    public static bool CheckBuildingUpgradeConditionsOnUI(PlayerData player, long buildingId) =>
        FindUpgradable(player, buildingId) is { } building && CheckResourceEnough(player, building.TypeId, building.Level + 1);

    public static bool CheckBuildingMoveConditions(PlayerData player, BuildingMoveUp request)
    {
        var typeId = player.PlayerDataBuilding.GetTypeIdByBuildingId(request.Bid);
        return request.Coordinate is { } tile
            && CheckBuildingMoveVaild(typeId)
            && CheckBuildingPositionVaild(player, typeId, tile.X, tile.Z, request.Bid);
    }

    public static bool CheckBuildingSpeedUpConditions(PlayerData player, BuildingSpeedUp request)
    {
        if (player.PlayerDataBuildQueueData.GetBuildQueueById(request.Bqid) is not { operationType: BuildQueueOperationType.Upgrade } queue)
            return false;

        return request.SpeedUpCostType switch
        {
            SpeedUpCostType.TypeItem => player.PlayerDataItem.GetItemById(request.ItemId) is { } item
                && request.Num >= 0
                && request.Num <= item.Count
                && item.GetItemCfg()?.ItemType == (int)UseItemType.BuildingTimeUp,
            SpeedUpCostType.TypeRecharge => player.PlayerDataResourceData.Diamond >= GetFinishPrice(queue, request.UpTime),
            _ => false,
        };
    }

    /// <summary>Tests the vehicle and the load; the target and the route are the sender's concern.</summary>
    public static bool CheckBuildingTransportConditions(PlayerData player, TranportResourceUp request) =>
        player.PlayerDataBuildQueueData.CheckBuildingQueueCountVaild(request.Bqid) && CheckTransportCondition(player, request);

    /// <summary>Whether the stocks cover the load of a transport.</summary>
    public static bool CheckTransportCondition(PlayerData player, TranportResourceUp request) =>
        request.CurrencyBaseInfo.All(load =>
            load.CurrencyCount >= 0 && ResourceManager.CheckResourceEnoughByType(player, load.CurrencyType, load.CurrencyCount));

    /// <summary>The diamonds that end a queue's work at the given time. Fractions of a second are free.</summary>
    public static int GetFinishPrice(BuildQueueEntity queue, long now)
    {
        var seconds = Math.Max(0, queue.overTime - now) / TimeUnits.MillisecondsPerSecond;
        return PlayerDataResource.TimeExchangeToDiamond(Prt_SpeedType.Building, int.CreateSaturating(seconds));
    }

    /// <summary>The building, when nothing but a vehicle and the price stands between it and its next level.</summary>
    private static BuildingInfoEntity? FindUpgradable(PlayerData player, long buildingId)
    {
        if (player.PlayerDataBuilding.GetBuildingInfoEntityById(buildingId) is not { } building || building.IsUpgrade(player))
            return null;

        var next = building.Level + 1;
        var isAllowed = CheckMaxLevel(building.TypeId, next)
            && CheckFrontBuilding(player, building.TypeId, next)
            && PlayerDataResource.CheckPopulation(player, building.TypeId, next);
        return isAllowed ? building : null;
    }

    /// <remarks>A loop, since every building's view asks this of its next level whenever it redraws.</remarks>
    private static bool AreMet(PlayerData player, IReadOnlyList<(int TypeId, int Level)> prerequisites)
    {
        for (var i = 0; i < prerequisites.Count; i++)
        {
            if (player.PlayerDataBuilding.GetBuildingMaxLevelFromTypeId(prerequisites[i].TypeId) < prerequisites[i].Level)
                return false;
        }

        return true;
    }
}
