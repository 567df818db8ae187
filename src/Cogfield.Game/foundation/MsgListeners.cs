namespace Cogfield.Game.Foundation;

/// <summary>
/// The bus listeners of one owner, declared once: <see cref="On"/> names each message and its handler,
/// <see cref="Listen"/> registers them all (an owner's <c>InitMsg</c>), and <see cref="Forget"/> removes exactly
/// the ones that call added, never a listener someone else had registered before (its <c>ClearMsg</c>).
/// </summary>
public sealed class MsgListeners
{
    private readonly List<(SendType Type, BroadcastCallBack Callback)> _declared = [];
    private readonly List<(SendType Type, BroadcastCallBack Callback)> _added = [];

    /// <summary>True between <see cref="Listen"/> and <see cref="Forget"/>.</summary>
    public bool IsListening { get; private set; }

    /// <summary>Declares that <paramref name="callback"/> hears <paramref name="type"/>; heard at once while listening.</summary>
    public MsgListeners On(SendType type, BroadcastCallBack callback)
    {
        _declared.Add((type, callback));
        if (IsListening)
        {
            Add(type, callback);
        }

        return this;
    }

    /// <summary>Registers every declared listener; a second call does nothing.</summary>
    public void Listen()
    {
        if (IsListening)
        {
            return;
        }

        IsListening = true;
        foreach (var (type, callback) in _declared)
        {
            Add(type, callback);
        }
    }

    /// <summary>Removes what <see cref="Listen"/> added; a second call does nothing.</summary>
    public void Forget()
    {
        if (!IsListening)
        {
            return;
        }

        IsListening = false;
        foreach (var (type, callback) in _added)
        {
            Send.UnregisterMsg(type, callback);
        }

        _added.Clear();
    }

    private void Add(SendType type, BroadcastCallBack callback)
    {
        if (!Send.Instance.IsListening(type, callback))
        {
            Send.RegisterMsg(type, callback);
            _added.Add((type, callback));
        }
    }
}
