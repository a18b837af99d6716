namespace Roadstead.Client.Foundation;

// The main-thread action queue: the one part of the host that other threads may touch.
public partial class Utility
{
    /// <summary>A queued action with a label that tells, in a debugger, who queued it.</summary>
    public readonly record struct ActionWithName(Action<object?>? TheAction, string? TheName);

    private static readonly Lock Lock = new();
    private static readonly List<(bool Taken, object? Argument)> BoolObjectKeyValueList = [];
    private static readonly Queue<(int Slot, ActionWithName Action)> IndexActionKeyValueList = [];

    /// <summary>Every slot below this one is taken. A redraw of the road grid queues thousands of actions at once.</summary>
    private static int _searchFrom;

    /// <summary>Runs <paramref name="action"/> with <paramref name="obj"/> in the host's next late-update pass, in arrival order.</summary>
    /// <remarks>Safe on any thread. It does not create the host: entries wait until one exists.</remarks>
    public static void ActionOnLateUpdate(object? obj, Action<object?>? action, string? name = null)
    {
        lock (Lock)
        {
            var slot = AssignBoolObjectKeyValueListIndex();
            BoolObjectKeyValueList[slot] = (true, obj);
            IndexActionKeyValueList.Enqueue((slot, new ActionWithName(action, name)));
        }
    }

    /// <inheritdoc cref="ActionOnLateUpdate(object?, Action{object?}?, string?)"/>
    public static void ActionOnLateUpdate(Action action, string? name = null) =>
        ActionOnLateUpdate(action, static queued => ((Action)queued!)(), name);

    /// <summary>Entries leave the queue one by one, so those queued meanwhile run in this pass and a failure loses no other.</summary>
    protected override void OnLateUpdate()
    {
        while (true)
        {
            (int Slot, ActionWithName Action) next;
            lock (Lock)
            {
                if (!IndexActionKeyValueList.TryDequeue(out next))
                    return;
            }

            ActionWithData(next.Slot, next.Action);
        }
    }

    /// <summary>The lowest free argument slot; the caller holds the lock.</summary>
    protected static int AssignBoolObjectKeyValueListIndex()
    {
        var slot = BoolObjectKeyValueList.FindIndex(_searchFrom, static candidate => !candidate.Taken);
        _searchFrom = slot >= 0 ? slot : BoolObjectKeyValueList.Count;
        if (slot >= 0)
            return slot;

        BoolObjectKeyValueList.Add(default);
        return BoolObjectKeyValueList.Count - 1;
    }

    protected static void ActionWithData(int slot, ActionWithName action)
    {
        object? argument;
        lock (Lock)
        {
            argument = BoolObjectKeyValueList[slot].Argument;
            BoolObjectKeyValueList[slot] = default;
            _searchFrom = Math.Min(_searchFrom, slot);
        }

        SafePostEvent(action.TheAction, argument);
    }

    private static void ClearQueue()
    {
        lock (Lock)
        {
            BoolObjectKeyValueList.Clear();
            IndexActionKeyValueList.Clear();
            _searchFrom = 0;
        }
    }
}
