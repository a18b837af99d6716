using Google.Protobuf;

namespace Roadstead.Server;

/// <summary>
/// Turns one player's requests into changes of the city and answers. The client predicts and never rolls back, so a request is
/// answered with the true records of what it touched, whether it was accepted or not.
/// </summary>
internal sealed partial class PlayerSession(long userId, City city, Receipts receipts, ServerOptions options)
{
    /// <summary>How far, in milliseconds, the time stamp of an action may lie from the server's clock.</summary>
    private const long MaxClockGap = 10_000;

    /// <summary>How long, in milliseconds, a finished job waits for the client's report, which alone raises its events.</summary>
    private const long ReportGrace = 5_000;

    // The request being handled.
    private List<Frame> _answers = [];
    private Up _command;
    private long _now;

    public long UserId => userId;

    public City City => city;

    /// <summary>Catches up on the time away and gives the login reply.</summary>
    public Frame Welcome(long now)
    {
        QueueRules.Settle(city, now);
        Production.AdvanceTo(city, now);
        ChapterRules.Evaluate(city);
        Placement.UnlockAreas(city);
        return new Frame(Down.Login, new UserLoginDown { UserId = userId, ServerTime = now, SynchDataInfo = StateBlock.Whole(city) });
    }

    public List<Frame> Handle(Frame request, long now)
    {
        (_answers, _command, _now) = ([], (Up)request.Command, now);
        var settled = _command == Up.Sync ? QueueRules.Settle(city, now - ReportGrace) : [];
        Production.AdvanceTo(city, now);
        Dispatch(request.Body, settled);
        if (ChapterRules.Evaluate(city))
            Send(Down.Chapter, new FinishChapterTaskDown { ChapterBaseInfo = city.Chapter.ToWire() });
        return _answers;
    }

    private void Dispatch(byte[] body, List<BuildQueue> settled)
    {
        Action? handle = _command switch
        {
            Up.PlaceBuilding => () => PlaceBuilding(BuildingBuildUp.Parser.ParseFrom(body)),
            Up.Upgrade => () => Upgrade(BuildingUpgradeUp.Parser.ParseFrom(body)),
            Up.MoveBuilding => () => MoveBuilding(BuildingMoveUp.Parser.ParseFrom(body)),
            Up.SpeedUp => () => SpeedUp(BuildingSpeedUp.Parser.ParseFrom(body)),
            Up.Transport => () => Transport(TranportResourceUp.Parser.ParseFrom(body)),
            Up.FinishJob => () => FinishJob(FinishBuildQueueUp.Parser.ParseFrom(body)),
            Up.LayRoads => () => LayRoads(BuildRoadUp.Parser.ParseFrom(body)),
            Up.MoveRoad => () => MoveRoad(ModifyRoadUp.Parser.ParseFrom(body)),
            Up.RemoveRoads => () => RemoveRoads(RemoveRoadUp.Parser.ParseFrom(body)),
            Up.UseItem => () => UseItem(UseItemUp.Parser.ParseFrom(body)),
            Up.Sync => () => Sync(UpdateResourceUp.Parser.ParseFrom(body), settled),
            Up.Claim => () => Claim(AwardChapterTaskUp.Parser.ParseFrom(body)),
            Up.SaveSettings => () => SaveSettings(SaveSettingDataUp.Parser.ParseFrom(body)),
            Up.Payment => () => Redeem(PaymentUp.Parser.ParseFrom(body)),
            Up.Console => () => RunConsole(DebugCommonUp.Parser.ParseFrom(body)),
            _ => null,
        };
        handle?.Invoke();
    }

    /// <summary>Applies a rule, or reports why not.</summary>
    private bool Attempt(Action rule)
    {
        try
        {
            rule();
            return true;
        }
        catch (Rejection rejection)
        {
            options.Log($"Rejected {_command} of user {userId}: {rejection.Code}");
            Send(Down.Error, rejection.ToWire(_command));
            return false;
        }
    }

    private bool AttemptAt(long upTime, Action rule) => Attempt(() =>
    {
        Require(upTime >= _now - MaxClockGap && upTime <= _now + MaxClockGap, ResultCode.ClientServerTimestampGapTooBig);
        rule();
    });

    /// <summary>The stocks go with nearly every answer; receiving them is also what makes the client redraw its buildings.</summary>
    private StateBlock Block() => new StateBlock(city).WithStocks();

    private void Send(Down command, IMessage message) => _answers.Add(new Frame(command, message));
}
