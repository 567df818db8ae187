namespace Cogfield.Game.Foundation;

/// <summary>Spare plain objects, handed out oldest first; the caller resets what it takes.</summary>
public sealed class Pool<T>
    where T : class, new()
{
    private readonly Queue<T> items = new();

    public int SpareCount => items.Count;

    public T Get() => items.Count > 0 ? items.Dequeue() : new T();

    public void Recycle(T obj) => items.Enqueue(obj);

    public void Clear() => items.Clear();
}
