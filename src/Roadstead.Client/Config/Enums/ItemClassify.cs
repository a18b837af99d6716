namespace Roadstead.Client.Config;

/// <summary>The tabs of the backpack. <see cref="ALL"/> lists every item.</summary>
public enum ItemClassify
{
    ALL = 0,
    RESOURCE = 1,
    SPEEDUP = 2,
    OTHER = 3,
}
