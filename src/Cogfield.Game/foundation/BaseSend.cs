namespace Cogfield.Game.Foundation;

/// <summary>
/// A message bus keyed by <typeparamref name="T"/>. Listeners are called synchronously in the order they
/// registered; each broadcast works on a snapshot, so a listener added during a broadcast hears only later
/// ones and a listener removed during a broadcast is still called by it.
/// </summary>
public abstract class BaseSend<T, K> : Singleton<K>
    where T : notnull
    where K : BaseSend<T, K>, new()
{
    private readonly Dictionary<T, List<BroadcastCallBack>> broadcastTable = [];

    // Snapshot buffers, one per nesting depth of broadcasts; reused so that a broadcast allocates nothing.
    private readonly List<BroadcastCallBack[]> _snapshots = [];
    private int _depth;

    protected void BaseRegisterMsg(T key, BroadcastCallBack callback)
    {
        if (!broadcastTable.TryGetValue(key, out var list))
        {
            list = [];
            broadcastTable[key] = list;
        }

        if (!list.Contains(callback))
        {
            list.Add(callback);
        }
    }

    protected void BaseUnregisterMsg(T key, BroadcastCallBack callback)
    {
        if (broadcastTable.TryGetValue(key, out var list))
        {
            list.Remove(callback);
        }
    }

    protected void BaseSendMsg(T key, object[] objs)
    {
        if (!broadcastTable.TryGetValue(key, out var list) || list.Count == 0)
        {
            return;
        }

        int count = list.Count;
        var snapshot = RentSnapshot(count);
        list.CopyTo(snapshot);
        _depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                snapshot[i](objs);
            }
        }
        finally
        {
            _depth--;
            Array.Clear(snapshot, 0, count);
        }
    }

    /// <summary>Whether <paramref name="callback"/> (the same receiver and method) listens to <paramref name="key"/>.</summary>
    public bool IsListening(T key, BroadcastCallBack callback) => broadcastTable.TryGetValue(key, out var list) && list.Contains(callback);

    /// <summary>Number of listeners currently registered for <paramref name="key"/>.</summary>
    public int ListenerCount(T key) => broadcastTable.TryGetValue(key, out var list) ? list.Count : 0;

    /// <summary>Removes every listener of every key (tests and a fresh game state).</summary>
    public void ClearAll()
    {
        foreach (var list in broadcastTable.Values)
        {
            list.Clear();
        }
    }

    private BroadcastCallBack[] RentSnapshot(int count)
    {
        if (_snapshots.Count <= _depth)
        {
            _snapshots.Add(new BroadcastCallBack[Math.Max(8, count)]);
        }

        var buffer = _snapshots[_depth];
        if (buffer.Length < count)
        {
            buffer = new BroadcastCallBack[Math.Max(count, buffer.Length * 2)];
            _snapshots[_depth] = buffer;
        }

        return buffer;
    }
}
