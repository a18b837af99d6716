namespace Tables;

/// <summary>An amount of one resource.</summary>
public sealed record ResourceData
{
    public ResourceType Type { get; init; }

    public int Count { get; init; }
}
