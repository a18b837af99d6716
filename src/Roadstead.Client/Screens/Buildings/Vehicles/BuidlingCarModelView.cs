using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The vehicle list's cells, and whether it was opened to pick one.</summary>
public class BuidlingCarModelView : WindowModelViewBase
{
    /// <summary>The cells made so far, by queue id.</summary>
    public Dictionary<long, BuildingCarCellUIModelView> DicBuildingQueues { get; } = [];

    /// <summary>Whether an idle vehicle may be sent out.</summary>
    public bool IsCanOption { get; private set; }

    /// <summary>Announces nothing: being enabled has already asked for the first refresh.</summary>
    public override void SetData(object? param) => IsCanOption = (bool)param!;

    public int GetUnlockCount() => GetBuildQueueDic().Count;

    public IReadOnlyDictionary<long, BuildQueueEntity> GetBuildQueueDic() => PlayerModel.PlayerData.PlayerDataBuildQueueData.BuildQueueDic;
}
