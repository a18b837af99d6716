namespace Roadstead.Server;

/// <summary>
/// Amounts of the nine resources, counted in parts so fine that a rate per minute over any number of milliseconds is exact.
/// A stock may be overdrawn (see <see cref="Costs"/>); it then reads as 0 until production has made up for it.
/// </summary>
internal sealed class Stocks
{
    public const long PartsPerUnit = TimeSpan.MillisecondsPerMinute;

    /// <summary>Far beyond anything that play reaches, and small enough that sums of parts cannot wrap.</summary>
    public const long MaxCount = 1_000_000_000_000;

    /// <summary>Indexed by resource type.</summary>
    public long[] Parts { get; } = new long[(int)ResourceType.Diamond + 1];

    public static IEnumerable<ResourceType> Resources =>
        Enumerable.Range((int)ResourceType.Food, (int)ResourceType.Diamond).Select(type => (ResourceType)type);

    /// <summary>Whole units, never below 0.</summary>
    public long this[ResourceType resource]
    {
        get => Math.Max(0, Balance(resource));
        set => Parts[(int)resource] = Math.Clamp(value, 0, MaxCount) * PartsPerUnit;
    }

    /// <summary>Whether vehicles carry the resource and items hold it, which is not so for people and diamonds.</summary>
    public static bool IsGoods(ResourceType resource) => resource is >= ResourceType.Food and <= ResourceType.Gold;

    /// <summary>Whole units; negative when overdrawn.</summary>
    public long Balance(ResourceType resource) => Parts[(int)resource] / PartsPerUnit;

    public void Add(ResourceType resource, long count) =>
        Parts[(int)resource] = Math.Min(Parts[(int)resource] + Math.Min(count, MaxCount) * PartsPerUnit, MaxCount * PartsPerUnit);

    public void Take(ResourceType resource, long count) => Parts[(int)resource] -= count * PartsPerUnit;

    /// <summary>Applies a rate. Growth stops at the limit without cutting a larger stock, and decline stops at 0.</summary>
    /// <returns>Whether the stock changed.</returns>
    public bool Flow(ResourceType resource, double perMinute, long milliseconds, long limit = MaxCount)
    {
        var before = Parts[(int)resource];
        var change = (long)Math.Round(perMinute * milliseconds);
        var after = Math.Clamp(before + change, Math.Min(before, 0), Math.Max(before, limit * PartsPerUnit));
        Parts[(int)resource] = after;
        return after != before;
    }
}
