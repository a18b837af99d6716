namespace Roadstead.Engine;

/// <summary>
/// Members in the order they joined, which may join and leave while the list is gone through. One that leaves leaves a gap
/// until <see cref="CloseGaps"/>, and each member's place is kept with it, so that leaving costs the same in a list of
/// thousands.
/// </summary>
/// <param name="slotOf">Where a member keeps its place, counted from 1; 0 while it is not listed.</param>
internal sealed class GappedList<T>(GappedList<T>.SlotOf slotOf) where T : class
{
    public delegate ref int SlotOf(T member);

    private readonly List<T?> _members = [];
    private int _gaps;

    /// <summary>The members and the gaps: a run that starts now goes up to here.</summary>
    public int Count => _members.Count;

    public bool IsEmpty => _members.Count == _gaps;

    /// <summary>The member at a place, or null for a gap.</summary>
    public T? this[int index] => _members[index];

    /// <summary>False when the member is listed already.</summary>
    public bool Add(T member)
    {
        ref var slot = ref slotOf(member);
        if (slot != 0)
            return false;

        _members.Add(member);
        slot = _members.Count;
        return true;
    }

    /// <summary>False when the member was not listed.</summary>
    public bool Remove(T member)
    {
        ref var slot = ref slotOf(member);
        if (slot == 0)
            return false;

        _members[slot - 1] = null;
        slot = 0;
        _gaps++;
        return true;
    }

    /// <summary>Moves each later member down into the gaps, keeping their order.</summary>
    public void CloseGaps()
    {
        if (_gaps == 0)
            return;

        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i] is not { } member)
                continue;

            _members[kept++] = member;
            slotOf(member) = kept;
        }

        _members.RemoveRange(kept, _members.Count - kept);
        _gaps = 0;
    }
}
