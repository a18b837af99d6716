/*
 * Parses the reward rows that KeyedGds indexes by Id, where RewardAble.GetRewards looks up Rid.
 */
using Tables;

namespace Roadstead.Client.Config;

/// <summary>What tasks and chapters pay.</summary>
public sealed class GdsReward() : KeyedGds<int, Reward>(nameof(Reward.Id), row => row.Id)
{
    protected override IEnumerable<Reward> ReadRows() => Parse(Reward_ARRAY.Parser).Items;
}
