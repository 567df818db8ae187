namespace Cogfield.Engine.Rendering;

/// <summary>Live items of one kind, kept in a flat list that the renderer walks without touching the scene tree.</summary>
public sealed class RenderRegistry<T>
    where T : class
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        if (!_items.Contains(item))
        {
            _items.Add(item);
        }
    }

    internal void Remove(T item) => _items.Remove(item);

    internal void Clear() => _items.Clear();
}
