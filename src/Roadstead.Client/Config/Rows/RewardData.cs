using Roadstead.Client.Config;

namespace Tables;

/// <summary>One entry of a reward: so many of an item or of a resource.</summary>
public sealed record RewardData
{
    public int Count { get; init; }

    public RewardType Type { get; init; }

    /// <summary>An item id or a resource type, depending on <see cref="Type"/>.</summary>
    public int Id { get; init; }

    public Item? GetItem() => Type == RewardType.Item ? GdsManager.Instance.GetGds<GdsItem>().GetItemById(Id) : null;

    /// <summary>Which resource the entry pays. The amount is this entry's <see cref="Count"/>, not the result's.</summary>
    public ResourceData? GetResourceData() => Type == RewardType.Resource ? new ResourceData { Type = (ResourceType)Id } : null;

    /// <summary>The text id of the entry's name; empty for an unknown item or type.</summary>
    public string GetName() =>
        Type == RewardType.Resource ? FormattableString.Invariant($"UI_BuildingList_Resource{Id}") : GetItem()?.Name ?? "";
}
