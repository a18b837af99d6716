using Roadstead.Client.Networking;

namespace Roadstead.Client.Gameplay;

/// <summary>
/// Tells the views about changes of the city, synchronously on the main thread.
/// The members are plain delegates rather than events because other classes raise them.
/// </summary>
public static class EventHelper
{
    /// <summary>Asks for a float tip with this text id.</summary>
    public static Action<string>? ShowFloatMsg;

    public static Action<BuildingInfoEntity>? BuildingBeginUpgradeAction;
    public static Action<BuildingInfoEntity>? BuildingFinishUpgradeAction;
    public static Action<BuildingInfoEntity>? BuildingBuiltAction;
    public static Action<BuildingInfoEntity>? BuildingMoveAction;
    public static Action<BuildingInfoEntity>? BuildingSpeedUpAction;

    public static Action<List<RoadInfoEntity>>? RoadBuildAction;
    public static Action? RoadMoveAction;
    public static Action<List<RoadInfoEntity>>? RoadRemoveAction;

    public static Action<BuildQueueEntity>? BuildingQueueBeginUpgradeAction;
    public static Action<BuildQueueEntity>? BuildingQueueFinishUpgradeAction;
    public static Action<BuildQueueEntity>? BuildingQueueBeginTransportAction;
    public static Action<BuildQueueEntity>? BuildingQueueFinishTransportAction;
    public static Action? OnChangeBuildingQueue;
    public static Action<BuildingTask>? BuildingQueueTaskBegin;
    public static Action<BuildingTask>? BuildingQueueTaskFinish;

    /// <summary>A resource step has applied this many seconds of production.</summary>
    public static Action<int>? BuildingResourceProduct;

    /// <summary>The player picked the vehicle with this build-queue id.</summary>
    public static Action<long>? ClickBuildingCarAction;

    public static Action? BindInfoChanged;
    public static Action<GainPlatformInfoDownMessage>? ServerPlatformBindInfo;

    /// <summary>A bind, unbind or account query was refused or got no usable reply.</summary>
    public static Action? BindRequestFailed;

    /// <summary>The server's verdict on the purchase of a store item.</summary>
    public static Action<string, PaymentResultEnum>? ServerVerifyPush;

    public static Action? OnRestartGame;

    /// <summary>Building id, resource type, and whether the building still holds some of that resource.</summary>
    public static Action<long, int, bool>? OnChangeResourceEnoughState;

    public static Action? ItemUpdate;
    public static Action<ItemBaseInfo>? ItemUpdateWithInfo;
}
