/*
 * Pairs a dictionary for lookup with a list for order, each dictionary entry knowing its index in
 * the list. Add appends to both, Remove turns the list slot into a gap, and CloseGaps compacts the
 * list and renumbers the places. Enumeration walks the list, so both collections must change
 * together.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Roadstead.Client.Foundation;

/// <summary>
/// A dictionary that goes through its entries in the order in which they were added, and whose removals cost the same
/// wherever the entry stands. A removed entry leaves a gap in the order, which is closed once the gaps outnumber the entries.
/// </summary>
public sealed class InsertionOrderedMap<TKey, TValue> : IReadOnlyDictionary<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue Value, int Place)> _places = [];
    private readonly List<(TKey Key, TValue Value, bool IsGap)> _order = [];
    private int _gaps;
    /// <summary>
    /// Raised by Add and Remove so that a running enumeration can tell that the map changed.
    /// </summary>
    private int _version;

    public int Count => _places.Count;

    public TValue this[TKey key] => _places[key].Value;

    public IEnumerable<TKey> Keys
    {
        get
        {
            foreach (var entry in this)
                yield return entry.Key;
        }
    }

    public IEnumerable<TValue> Values
    {
        get
        {
            foreach (var entry in this)
                yield return entry.Value;
        }
    }

    /// <exception cref="ArgumentException">The key is there already.</exception>
    public void Add(TKey key, TValue value)
    {
        // The place is the list's length, gaps included, and not Count, which would point at an
        // earlier slot after a removal.
        if (!_places.TryAdd(key, (value, _order.Count)))
            throw new ArgumentException($"An entry with the key {key} is there already.", nameof(key));

        _order.Add((key, value, false));
        _version++;
    }

    public bool Remove(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (!_places.Remove(key, out var held))
        {
            value = default;
            return false;
        }

        value = held.Value;
        // Clearing the value stops the list from keeping it alive; the key stays until the gaps
        // are closed.
        _order[held.Place] = (key, default!, true);
        _version++;
        // From four entries, the second removal leaves 2 gaps to 2 entries and the third 3 to 1,
        // which compacts. Waiting this long spreads the cost over the removals.
        if (++_gaps > _places.Count)
            CloseGaps();
        return true;
    }

    public bool ContainsKey(TKey key) => _places.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = _places.TryGetValue(key, out var held);
        value = held.Value;
        return found;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        // Read at the first MoveNext, since an iterator body does not run before that.
        var version = _version;
        for (var i = 0; i < _order.Count; i++)
        {
            if (version != _version)
                throw new InvalidOperationException("The map changed while it was gone through.");
            if (_order[i] is { IsGap: false } entry)
                yield return KeyValuePair.Create(entry.Key, entry.Value);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < _order.Count; i++)
        {
            if (_order[i] is not { IsGap: false } entry)
                continue;

            // The slot written never lies beyond the one being read, so no unread entry is
            // overwritten.
            _places[entry.Key] = (entry.Value, kept);
            _order[kept++] = entry;
        }

        _order.RemoveRange(kept, _order.Count - kept);
        _gaps = 0;
    }
}
