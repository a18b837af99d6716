namespace Roadstead.Server;

/// <summary>The player's items: one stack for each item kind, whose id follows from the kind and so never changes.</summary>
internal sealed class Backpack
{
    private const long StackIdBase = 1L << 32;

    private readonly SortedDictionary<int, int> _counts = [];

    /// <summary>The kinds of which at least one is held.</summary>
    public IEnumerable<int> Kinds => _counts.Where(stack => stack.Value > 0).Select(stack => stack.Key);

    public int this[int kindId]
    {
        get => _counts.GetValueOrDefault(kindId);
        set => _counts[kindId] = value;
    }

    public static long StackId(int kindId) => StackIdBase + kindId;

    /// <summary>The item kind of a stack id, or null when no stack can have that id.</summary>
    public static int? KindOf(long stackId) =>
        stackId is > StackIdBase and <= StackIdBase + int.MaxValue ? (int)(stackId - StackIdBase) : null;

    public void Add(int kindId, int count) => this[kindId] = int.CreateSaturating((long)this[kindId] + count);

    public ItemBaseInfo ToWire(int kindId) => new() { ItemId = StackId(kindId), ItemCfgId = kindId, Count = this[kindId] };
}
