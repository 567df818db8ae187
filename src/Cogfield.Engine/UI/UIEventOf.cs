/*
 * Keeps listeners in an array that adding or removing replaces rather than edits, so Invoke can
 * finish the array it started with.
 */
namespace Cogfield.Engine.UI;

/// <summary>A list of listeners taking one value (a toggle's new state, a scroll position).</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // A listener added twice runs twice, and one removal drops only the first entry.
        int index = Array.IndexOf(_listeners, listener);
        if (index >= 0)
        {
            var copy = new List<Action<T>>(_listeners);
            copy.RemoveAt(index);
            _listeners = [.. copy];
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        // If A removes B during this call, B still runs now but not next time.
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](value);
        }
    }
}
