namespace Cogfield.Engine.UI;

/// <summary>A list of listeners without arguments (a button's click). Listeners may be added or removed while it fires.</summary>
public sealed class UIEvent
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener)
    {
        int index = Array.IndexOf(_listeners, listener);
        if (index >= 0)
        {
            var copy = new List<Action>(_listeners);
            copy.RemoveAt(index);
            _listeners = [.. copy];
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            snapshot[i]();
        }
    }
}
