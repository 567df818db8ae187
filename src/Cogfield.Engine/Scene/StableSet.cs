using System.Runtime.InteropServices;

namespace Cogfield.Engine.Scene;

/// <summary>
/// A set that keeps the order items were added in, with adding, removing and finding in constant time: a removed
/// item leaves a gap that readers skip, and the gaps are closed in one pass (keeping the order) once they are many,
/// or when the owner asks between two walks. While a walk runs (<see cref="BeginWalk"/>), slots never move.
/// Items are told apart by reference.
/// </summary>
public sealed class StableSet<T>
    where T : class
{
    private const int MinGapsToClose = 16;

    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);
    private T?[] _items = new T?[16];
    private int _walks;

    /// <summary>Slots in use, gaps included; walk 0 to SlotCount and skip the nulls.</summary>
    public int SlotCount { get; private set; }

    /// <summary>Items in the set.</summary>
    public int Count => _slots.Count;

    public int Gaps => SlotCount - _slots.Count;

    /// <summary>The item in a slot, or null for a gap.</summary>
    public T? this[int slot] => _items[slot];

    public bool Contains(T item) => _slots.ContainsKey(item);

    /// <summary>Adds the item at the end; false when it is already in the set.</summary>
    public bool Add(T item)
    {
        if (!_slots.TryAdd(item, SlotCount))
        {
            return false;
        }

        if (SlotCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[SlotCount++] = item;
        return true;
    }

    public bool Remove(T item)
    {
        if (!_slots.Remove(item, out int slot))
        {
            return false;
        }

        _items[slot] = null;
        if (_walks == 0 && Gaps >= MinGapsToClose && Gaps * 2 > SlotCount)
        {
            CloseGaps();
        }

        return true;
    }

    /// <summary>Starts a walk over the slots: until <see cref="EndWalk"/>, removals leave gaps and nothing moves.</summary>
    public void BeginWalk() => _walks++;

    public void EndWalk() => _walks = Math.Max(0, _walks - 1);

    /// <summary>Moves the items down over the gaps, keeping their order. Not during a walk.</summary>
    public void CloseGaps()
    {
        if (_walks > 0 || Gaps == 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < SlotCount; i++)
        {
            var item = _items[i];
            if (item == null)
            {
                continue;
            }

            if (kept != i)
            {
                _items[kept] = item;
                CollectionsMarshal.GetValueRefOrNullRef(_slots, item) = kept;
            }

            kept++;
        }

        Array.Clear(_items, kept, SlotCount - kept);
        SlotCount = kept;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, SlotCount);
        SlotCount = 0;
        _slots.Clear();
    }
}
