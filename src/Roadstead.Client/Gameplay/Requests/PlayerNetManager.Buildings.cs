using Roadstead.Client.Foundation;

namespace Roadstead.Client.Gameplay;

// Actions on buildings and build queues.
public static partial class PlayerNetManager
{
    public static void NotifyBuildingBuild(int buildingTypeId, long buildingId, int x, int z, BuildingBuildType buildingBuildType)
    {
        var message = new BuildingBuildUp
        {
            Buildingid = buildingId,
            Coordinate = new Coordinate { X = x, Z = z },
            TypeId = buildingTypeId,
            BuildingBuildType = buildingBuildType,
            UpTime = Utility.GetServerTime(),
        };
        if (TryPredict(new BuildingBuildSyncEventData(message), message.UpTime))
            Send(BuildingBuildUp.Types.MessageEnum.CommondId, message);
    }

    /// <param name="bqid">The vehicle that does the work; 0 for an upgrade paid with diamonds.</param>
    /// <returns>Whether the upgrade passed the local rules, so that it was applied and sent.</returns>
    public static bool NotifyBuildingUpgrade(long buildingId, long bqid, BuildingBuildType prt_BuildingBuildType)
    {
        if (Player.PlayerDataBuilding.BuildingDic.GetValueOrDefault(buildingId) is not { } building
            || GameTables.Level(building.TypeId, building.Level + 1) is not { } nextLevel)
        {
            return false;
        }

        var trip = Trip.Plan(Player, buildingId, nextLevel.Costs.Select(cost => cost.Type));

        // No vehicle drives for an instant upgrade, so any trip with a stop will do, however much of it was found.
        var isInstant = prt_BuildingBuildType == BuildingBuildType.ImmediateDiamond;
        if (!trip.IsDrivable && !(isInstant && trip.HasStops))
        {
            EventHelper.ShowFloatMsg?.Invoke(trip.Hindrance!);
            return false;
        }

        var message = new BuildingUpgradeUp
        {
            Bid = buildingId,
            Bqid = bqid,
            BuildingBuildType = prt_BuildingBuildType,
            RoadList = { trip.Legs },
            UpTime = Utility.GetServerTime(),
        };
        if (!TryPredict(new BuildingUpgradeSyncEventData(message), message.UpTime))
            return false;

        Send(BuildingUpgradeUp.Types.MessageEnum.CommondId, message);
        return true;
    }

    public static void NotifyBuildingMove(long buildingId, int x, int z)
    {
        var message = new BuildingMoveUp
        {
            Bid = buildingId,
            Coordinate = new Coordinate { X = x, Z = z },
            UpTime = Utility.GetServerTime(),
        };
        if (TryPredict(new BuildingMoveSyncEventData(message), message.UpTime))
        {
            message.RoadList = ConnectionOf(buildingId);
            Send(BuildingMoveUp.Types.MessageEnum.CommondId, message);
        }
    }

    /// <param name="itemId">The id of the player's item stack, not of its table row; 0 when diamonds pay.</param>
    public static void NotifyBuildingSpeedUp(long bqid, SpeedUpCostType speedUpCostType, long itemId, int num)
    {
        var message = new BuildingSpeedUp
        {
            Bqid = bqid,
            SpeedUpCostType = speedUpCostType,
            ItemId = itemId,
            Num = num,
            UpTime = Utility.GetServerTime(),
        };
        if (TryPredict(new BuildingSpeedUpSyncEventData(message), message.UpTime))
            Send(BuildingSpeedUp.Types.MessageEnum.CommondId, message);
    }

    public static void NotifyTransportResource(long buildingId, long bqid, IReadOnlyList<CurrencyBaseInfo> listRes)
    {
        var trip = Trip.Plan(Player, buildingId, listRes.Select(load => load.CurrencyType));
        if (trip.Hindrance is { } hindrance)
        {
            EventHelper.ShowFloatMsg?.Invoke(hindrance);
            return;
        }

        var message = new TranportResourceUp
        {
            Bid = buildingId,
            Bqid = bqid,
            CurrencyBaseInfo = { listRes },
            RoadList = { trip.Legs },
            UpTime = Utility.GetServerTime(),
        };
        if (TryPredict(new BuildingTransportSyncEventData(message), message.UpTime))
            Send(TranportResourceUp.Types.MessageEnum.CommondId, message);
    }

    /// <summary>Tells the server that a queue's work has reached its finish time.</summary>
    public static void NotifyBuildQueueEnd(long bqid) =>
        Send(FinishBuildQueueUp.Types.MessageEnum.CommondId, new FinishBuildQueueUp { Bqid = bqid });
}
