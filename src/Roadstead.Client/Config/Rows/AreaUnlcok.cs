using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;

namespace Tables;

public sealed partial class AreaUnlcok
{
    /// <summary>The building levels that unlocking needs, each with the player's present progress.</summary>
    public List<BaseCondition> GetComputeCondition() =>
    [
        .. CompoundText.Pairs(UnlockValue)
            .Select(need => ConditionManager.GetBaseCondition((int)ConditionType.BuildingAndLevel, need.Id, need.Value)),
    ];

    public bool CheckCondition() => GetComputeCondition().All(condition => condition.Success);
}
