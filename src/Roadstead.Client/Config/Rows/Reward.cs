namespace Tables;

public sealed partial class Reward
{
    private List<RewardData>? _rewardItems;

    /// <summary>One entry per item or resource. The list is shared: only read it.</summary>
    public List<RewardData> GetRewardItems() => _rewardItems ??=
        [.. ItemID.Select((id, index) => new RewardData { Count = Num.ElementAtOrDefault(index), Type = (RewardType)Type, Id = id })];
}
