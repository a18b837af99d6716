namespace Tables;

/// <summary>What the entries of a reward are.</summary>
public enum RewardType
{
    Item = 1,
    Resource = 2,
}
