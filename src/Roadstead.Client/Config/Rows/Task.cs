using Roadstead.Client.Gameplay;

namespace Tables;

public sealed partial class Task : RewardAble
{
    public override int Rid => RewardId;

    /// <summary>The task's condition with the player's present progress.</summary>
    public BaseCondition GetTaskCondition() => ConditionManager.GetBaseCondition(TaskType, Para1, Para2);
}
