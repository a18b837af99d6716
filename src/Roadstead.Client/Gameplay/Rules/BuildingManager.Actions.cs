namespace Roadstead.Client.Gameplay;

// What the building actions change, once their checks have passed.
public static partial class BuildingManager
{
    /// <summary>Charges the price of placing a building.</summary>
    public static void SubAllCost(PlayerData player, BuildingBuildUp request) =>
        SubResourceAndDiamondCost(player, request.TypeId, SiteLevel, isInstant: false);

    /// <summary>Charges the price of a building's next level.</summary>
    public static void SubAllCostUpgrade(PlayerData player, BuildingUpgradeUp request)
    {
        if (player.PlayerDataBuilding.GetBuildingInfoEntityById(request.Bid) is not { } building)
            return;

        var isInstant = request.BuildingBuildType == BuildingBuildType.ImmediateDiamond;
        SubResourceAndDiamondCost(player, building.TypeId, building.Level + 1, isInstant);
    }

    /// <summary>Charges a level's resources; an instant action adds diamonds for what was missing and for the build time.</summary>
    public static void SubResourceAndDiamondCost(PlayerData player, int typeId, int level, bool isInstant)
    {
        if (GameTables.Level(typeId, level) is not { } row)
            return;

        var stocks = player.PlayerDataResourceData;
        var shortfalls = stocks.Pay(row.Costs);
        if (!isInstant)
            return;

        var diamonds = PlayerDataResource.DiamondsFor(shortfalls) + PlayerDataResource.GetTimeNeedDiamond(player, typeId, level);
        stocks.CostResource(ResourceType.Diamond, diamonds);
    }

    public static BuildingInfoEntity CreateBuilding(PlayerData player, BuildingBuildUp request)
    {
        var buildings = player.PlayerDataBuilding;
        var building = buildings.addOneBuild(request.Buildingid, request.TypeId, SiteLevel, request.Coordinate.X, request.Coordinate.Z);
        building.IsConnectMainBuilding = buildings.IsConnectedWithCastle(player, building.BuildingId);
        return building;
    }

    /// <summary>Sets the level of an instant upgrade. With a vehicle, the level rises only when its work is done.</summary>
    public static void UpgradeBuilding(PlayerData player, long buildingId, int level, bool isInstant)
    {
        if (isInstant
            && player.PlayerDataBuilding.GetBuildingInfoEntityById(buildingId) is { } building
            && GameTables.Level(building.TypeId, level) is not null)
        {
            building.Level = level;
        }
    }

    /// <summary>Moves the building and updates its own connection; null for an unknown building.</summary>
    public static BuildingInfoEntity? MoveBuilding(PlayerData player, BuildingMoveUp request)
    {
        var buildings = player.PlayerDataBuilding;
        if (buildings.GetBuildingInfoEntityById(request.Bid) is not { } building)
            return null;

        buildings.Move(building, request.Coordinate.X, request.Coordinate.Z);
        building.IsConnectMainBuilding = buildings.IsConnectedWithCastle(player, building.BuildingId);
        return building;
    }

    /// <summary>Shortens a queue's work and charges for it. True when that ends the work on the spot.</summary>
    public static bool SpeedUpBuilding(PlayerData player, BuildingSpeedUp request)
    {
        if (player.PlayerDataBuildQueueData.GetBuildQueueById(request.Bqid) is not { IsBusy: true } queue)
            return false;

        switch (request.SpeedUpCostType)
        {
            case SpeedUpCostType.TypeItem:
                return SpeedUpWithItems(player, queue, request);
            case SpeedUpCostType.TypeRecharge:
                player.PlayerDataResourceData.CostResource(ResourceType.Diamond, GetFinishPrice(queue, request.UpTime));
                queue.overTime = request.UpTime;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Does nothing: the client charges no items for buildings.</summary>
    public static void SubItemCost(PlayerData player, int typeId, int level)
    {
    }

    /// <summary>Does nothing: moving is free.</summary>
    public static void SubAllCostMove(PlayerData player, BuildingMoveUp request)
    {
    }

    /// <summary>Does nothing: <see cref="BuildingUpgradeSyncEventData"/> applies an upgrade request.</summary>
    public static void UpgradeBuilding(PlayerData player, BuildingUpgradeUp request)
    {
    }

    /// <summary>Items that save exactly the remaining time leave the finish to the clock, which reports it to the server.</summary>
    private static bool SpeedUpWithItems(PlayerData player, BuildQueueEntity queue, BuildingSpeedUp request)
    {
        long secondsEach = player.PlayerDataItem.GetItemById(request.ItemId)?.GetItemCfg()?.Param1 ?? 0;
        var saved = secondsEach * request.Num * TimeUnits.MillisecondsPerSecond;
        var left = queue.overTime - request.UpTime;

        queue.overTime -= Math.Min(saved, left);
        player.PlayerDataItem.CostItem(request.ItemId, request.Num);
        return saved > left;
    }
}
