using Cogfield.Engine.Scene;

namespace Cogfield.Engine.Rendering;

/// <summary>
/// Live items of one kind, kept in a flat list that the renderer walks without touching the scene tree. Adding and
/// removing take constant time; the gaps removals leave are closed when the list is next read.
/// </summary>
public sealed class RenderRegistry<T>
    where T : class
{
    private readonly StableSet<T> _items = new();

    /// <summary>The number of live items; reading it closes the gaps, so that the indexer sees only live items.</summary>
    public int Count
    {
        get
        {
            _items.CloseGaps();
            return _items.SlotCount;
        }
    }

    /// <summary>The item at an index below <see cref="Count"/>.</summary>
    public T this[int index] => _items[index]!;

    internal void Add(T item) => _items.Add(item);

    internal void Remove(T item) => _items.Remove(item);

    internal void Clear() => _items.Clear();
}
