namespace Roadstead.Server;

// Stocks, items, rewards, purchases and settings.
internal sealed partial class PlayerSession
{
    private const int MaxSettingLength = 4096;

    /// <summary>Items stay out: receiving them closes the backpack's item panel.</summary>
    private void Sync(UpdateResourceUp _, List<BuildQueue> settled)
    {
        var buildings = city.Buildings.Where(building => building.Kind.Supplies.Length > 0).Union(settled.Select(queue => queue.Target!));
        SendState(Block().WithQueues(settled).WithBuildings(buildings));
    }

    /// <summary>The client does not listen for the item message's own answer.</summary>
    private void UseItem(UseItemUp request)
    {
        Attempt(() => ItemRules.Use(city, request.ItemId, request.Count));
        SendState(Block().WithStack(request.ItemId));
    }

    private void Claim(AwardChapterTaskUp request)
    {
        if (!Attempt(() => ChapterRules.Claim(city, request)))
        {
            SendState(Block().WithChapter());
            return;
        }

        Send(Down.Award, new AwardChapterTaskDown
        {
            AwardType = request.AwardType,
            ChapterTypeId = request.ChapterTypeId,
            TaskTypeId = { request.TaskTypeId },
            SynchDataInfo = Block().WithItems(city.Backpack.Kinds).WithChapter().Message,
        });
    }

    /// <summary>The diamonds go ahead of the verdict, so that they show when the shop announces them.</summary>
    private void Redeem(PaymentUp request)
    {
        var (verdict, entry) = receipts.Redeem(new Receipt(request.SignData, request.Sign), userId);
        if (verdict == PaymentResultEnum.Valid)
        {
            city.Stocks.Add(ResourceType.Diamond, entry!.Diamond);
            SendState(Block());
        }

        Send(Down.Payment, new PaymentDown { Status = verdict, StoreSkuId = entry?.ProductId ?? "" });
    }

    /// <summary>Not answered: the client restarts at once and finds its settings in the next login reply.</summary>
    private void SaveSettings(SaveSettingDataUp request) => Attempt(() =>
    {
        foreach (var setting in request.UserSettingInfos)
            Require(Enum.IsDefined(setting.UsesettingType) && setting.SettingData.Length <= MaxSettingLength, ResultCode.ServerError);
        foreach (var setting in request.UserSettingInfos)
            city.Settings[setting.UsesettingType] = setting.SettingData;
    });

    private void RunConsole(DebugCommonUp request)
    {
        var changes = new StateBlock(city);
        Attempt(() =>
        {
            if (!options.Dev)
                throw new Rejection(ResultCode.ServerError, "the console needs a server started with --dev");
            new DevConsole(city, changes).Run(request.Params);
        });
        Send(Down.Console, new DebugCommonDown { SynchDataInfo = changes.Message });
    }

    private void SendState(StateBlock block) => Send(Down.State, new UpdateResourceDown { SynchDataInfo = block.Message, UpTime = _now });
}
