/*
 * Gives the protocol's command numbers names, split by direction. Each value is taken from the
 * CommondId constant nested in a generated message type, so a number is set by the message
 * definition and not here. On the wire the command is a plain int: Connection casts Up.Login to
 * int to recognise a login among incoming frames, and Frame's constructor takes a Down and casts
 * it when an answer is built.
 */
namespace Roadstead.Server;

/// <summary>The ids of the commands that the server handles.</summary>
internal enum Up
{
    Login = UserLoginUp.Types.MessageEnum.CommondId,
    Payment = PaymentUp.Types.MessageEnum.CommondId,
    UseItem = UseItemUp.Types.MessageEnum.CommondId,
    LayRoads = BuildRoadUp.Types.MessageEnum.CommondId,
    MoveRoad = ModifyRoadUp.Types.MessageEnum.CommondId,
    RemoveRoads = RemoveRoadUp.Types.MessageEnum.CommondId,
    PlaceBuilding = BuildingBuildUp.Types.MessageEnum.CommondId,
    Upgrade = BuildingUpgradeUp.Types.MessageEnum.CommondId,
    MoveBuilding = BuildingMoveUp.Types.MessageEnum.CommondId,
    SpeedUp = BuildingSpeedUp.Types.MessageEnum.CommondId,
    Transport = TranportResourceUp.Types.MessageEnum.CommondId,
    FinishJob = FinishBuildQueueUp.Types.MessageEnum.CommondId,
    Sync = UpdateResourceUp.Types.MessageEnum.CommondId,
    Claim = AwardChapterTaskUp.Types.MessageEnum.CommondId,
    SaveSettings = SaveSettingDataUp.Types.MessageEnum.CommondId,
    Console = DebugCommonUp.Types.MessageEnum.CommondId,
}

/// <summary>The ids of the commands that the server sends.</summary>
internal enum Down
{
    Login = UserLoginDown.Types.MessageEnum.CommondId,
    Payment = PaymentDown.Types.MessageEnum.CommondId,
    RoadsLaid = BuildRoadDown.Types.MessageEnum.CommondId,
    RoadMoved = ModifyRoadDown.Types.MessageEnum.CommondId,
    RoadsRemoved = RemoveRoadDown.Types.MessageEnum.CommondId,
    /// <summary>
    /// The only Down id here built on a building message; PlaceBuilding, Upgrade, MoveBuilding and
    /// SpeedUp have no counterparts of their own.
    /// </summary>
    Building = BuildingBuildDown.Types.MessageEnum.CommondId,
    State = UpdateResourceDown.Types.MessageEnum.CommondId,
    Award = AwardChapterTaskDown.Types.MessageEnum.CommondId,
    Chapter = FinishChapterTaskDown.Types.MessageEnum.CommondId,
    Error = ErrorMessageDown.Types.MessageEnum.CommondId,
    Console = DebugCommonDown.Types.MessageEnum.CommondId,
}
