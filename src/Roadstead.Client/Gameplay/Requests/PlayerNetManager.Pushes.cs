/*
 * Turns messages pushed by the game server into changes of the player's state and events for the
 * UI. RegisterEvents hands the handlers to GameServerClient under numeric command ids; the item
 * handler has to be registered separately through RegistItemMsg. A handler gets raw protobuf bytes
 * and parses them before it changes anything, so a malformed body throws with the state untouched.
 * City handlers apply their specific change first and then pass the push's optional state block
 * through Merge to the shared PlayerData.
 */
using Roadstead.Client.Networking;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Gameplay;

// The server's pushes, applied on top of whatever the client predicted. Any part of a push may be absent.
public static partial class PlayerNetManager
{
    private static bool _eventsRegistered;

    /// <summary>Registers the push handlers, once per process.</summary>
    public static void RegisterEvents()
    {
        if (_eventsRegistered)
            return;

        // Set before the registrations run, so if one of them throws, a later call returns at the
        // guard and does not try the rest again.
        _eventsRegistered = true;
        RegistBuildingMsg();
        RegistRoadMsg();
        RegistResourceMsg();
        RegisterChapterMsg();
        RegisterSettingMsg();
        RegisterPaymentMsg();
        On(ErrorMessageDown.Types.MessageEnum.CommondId, OnErrorMessage);
    }

    /// <summary>
    /// The group methods have no guard of their own: a direct call passes the handlers to
    /// GameServerClient again, whatever the flag says.
    /// </summary>
    public static void RegistBuildingMsg() => On(BuildingBuildDown.Types.MessageEnum.CommondId, OnBuildingDataChange);

    public static void RegistRoadMsg()
    {
        On(BuildRoadDown.Types.MessageEnum.CommondId, OnBuildRoadDown);
        On(ModifyRoadDown.Types.MessageEnum.CommondId, OnModifyRoadDown);
        On(RemoveRoadDown.Types.MessageEnum.CommondId, OnRemoveRoadDown);
    }

    public static void RegistResourceMsg() => On(UpdateResourceDown.Types.MessageEnum.CommondId, OnUpdateResourceDown);

    public static void RegisterChapterMsg()
    {
        On(AwardChapterTaskDown.Types.MessageEnum.CommondId, OnChapterTasksDown);
        On(FinishChapterTaskDown.Types.MessageEnum.CommondId, OnChapterFinish);
    }

    public static void RegisterSettingMsg() => On(GainSettingDataDown.Types.MessageEnum.CommondId, OnSettingChanged);

    public static void RegisterPaymentMsg() => On(PaymentDown.Types.MessageEnum.CommondId, OnPaymentDown);

    /// <summary>Not part of <see cref="RegisterEvents"/>: the prediction of an item's use stands until the next state block.</summary>
    public static void RegistItemMsg() => On(UseItemDown.Types.MessageEnum.CommondId, OnUseItemDown);

    /// <summary>Nothing to register: accounts are bound at the login server.</summary>
    public static void RegistPlatformAccount()
    {
    }

    public static void OnBuildingDataChange(byte[] body)
    {
        var push = BuildingBuildDown.Parser.ParseFrom(body);
        if (push.BuildQueueBaseInfo is { } queue)
        {
            Player.PlayerDataBuildQueueData.AddOrUpdateQueueEntity(
                queue.Bqid, queue.Bid, queue.OperationType, queue.StartTime, queue.OverTime, queue.BuildQueueState, queue.EndTime);
        }

        if (push.BuildingInfo is { } building)
            Player.PlayerDataBuilding.SetBuildingData([building]);

        // The refresh must stay last: connections and rates then reflect the queue, the building
        // and the state block together. It runs even when the push carried none of them.
        Merge(push.SynchDataInfo);
        Player.RefreshConnectionsAndRates();
    }

    public static void OnBuildRoadDown(byte[] body)
    {
        var push = BuildRoadDown.Parser.ParseFrom(body);
        // The push gives only coordinates, so the tiles are entered as movable roads.
        var roads = push.Coordinate.Select(tile => new RoadInfoEntity(tile.X, tile.Z, CityRoadType.Movable)).ToList();
        Player.PlayerDataRoad.AddOrUpdateRoad(roads);
        // Connections are recalculated before the event, so its listeners see the new road
        // network. The state block is merged only afterwards, so they do not yet see its values.
        RoadBuildingManager.UpdateBuildingConnectMainBuilding(Player);
        EventHelper.RoadBuildAction?.Invoke(roads);
        Merge(push.SynchDataInfo);
    }

    public static void OnModifyRoadDown(byte[] body)
    {
        var push = ModifyRoadDown.Parser.ParseFrom(body);
        // A move needs both ends. With either one unset, the roads, connections and event are
        // skipped, but the state block is still merged.
        if (push is { SourceCoordinate: { } source, TargetCoordinate: { } target })
        {
            Player.PlayerDataRoad.ModifyRoadByCoord(TileCoordinateEntity.From(source).Index, TileCoordinateEntity.From(target).Index);
            RoadBuildingManager.UpdateBuildingConnectMainBuilding(Player);
            EventHelper.RoadMoveAction?.Invoke();
        }

        Merge(push.SynchDataInfo);
    }

    public static void OnRemoveRoadDown(byte[] body)
    {
        var push = RemoveRoadDown.Parser.ParseFrom(body);
        var removed = Player.PlayerDataRoad.RemoveRoadByCoords(push.Coordinate);
        RoadBuildingManager.UpdateBuildingConnectMainBuilding(Player);
        // Listeners get what RemoveRoadByCoords returned, not the coordinates listed in the push.
        EventHelper.RoadRemoveAction?.Invoke(removed);
        Merge(push.SynchDataInfo);
    }

    /// <summary>
    /// An empty body parses to a message without a state block, so it changes nothing.
    /// </summary>
    public static void OnUpdateResourceDown(byte[] body) => Merge(UpdateResourceDown.Parser.ParseFrom(body).SynchDataInfo);

    public static void OnUseItemDown(byte[] body) => Merge(UseItemDown.Parser.ParseFrom(body).SynchDataInfo);

    public static void OnChapterTasksDown(byte[] body)
    {
        var push = AwardChapterTaskDown.Parser.ParseFrom(body);
        // Merged first, so that the reward window and the award listeners work on the state after
        // the award.
        Merge(push.SynchDataInfo);
        // Only an award for the whole chapter swaps the task window for the reward window; other
        // award types just raise the event below.
        if (push.AwardType == ChapterAwardType.Chapter)
        {
            GameWindowManager.Instance.CloseWindow(UiEnum.ChapterTaskView);
            GameWindowManager.Instance.Open(UiEnum.ChapterTaskRewardView, push.ChapterTypeId, WindowLayer.Window, WindowAni.DefaultOpen);
        }

        NetEventHelper.OnChapterTaskAward?.Invoke(push);
    }

    public static void OnChapterFinish(byte[] body)
    {
        if (FinishChapterTaskDown.Parser.ParseFrom(body).ChapterBaseInfo is { } chapter)
            Player.ChapterTask.InitChapterTask(chapter);
    }

    public static void OnSettingChanged(byte[] body) =>
        Player.SettingInfo.SetSettingData(Player, GainSettingDataDown.Parser.ParseFrom(body).UserSettingInfos);

    public static void OnPaymentDown(byte[] body)
    {
        var push = PaymentDown.Parser.ParseFrom(body);
        // Changes no player state: the outcome reaches only the subscribers, and without one it is
        // dropped.
        EventHelper.ServerVerifyPush?.Invoke(push.StoreSkuId, push.Status);
    }

    public static void OnErrorMessage(byte[] body)
    {
        var push = ErrorMessageDown.Parser.ParseFrom(body);
        var text = FormattableString.Invariant(
            $"errorType:{push.ErrorType} errorDetail:{push.ErrorDetail} commandId:{push.CommandId} clientparams:{push.Clientparams}");
        EngineLog.Error(text);
        NoticeBox.Show(text);
    }

    /// <summary>
    /// Each message type nests its own MessageEnum, so the parameter is the base type Enum, and
    /// Convert turns the boxed value into the number used as the key.
    /// </summary>
    private static void On(Enum command, Action<byte[]> handler) => GameServerClient.Instance.On(Convert.ToInt32(command), handler);

    private static void Merge(SynchDataInfo? state)
    {
        // An unset protobuf message field reads as null; the local state, predictions included,
        // then stands as it is.
        if (state is not null)
            Player.SetPlayerData(state);
    }
}
