using Roadstead.Client.Config;

namespace Tables;

/// <summary>A row that pays a reward.</summary>
public class RewardAble
{
    private Reward? _chapterReward;

    /// <summary>The id of the reward row.</summary>
    public virtual int Rid { get; set; }

    /// <summary>The reward's entries; null when there is no such reward.</summary>
    public List<RewardData>? GetRewards() =>
        (_chapterReward ??= GdsManager.Instance.GetGds<GdsReward>()?.GetItemById(Rid))?.GetRewardItems();
}
