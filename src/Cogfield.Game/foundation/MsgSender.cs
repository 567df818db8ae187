namespace Cogfield.Game.Foundation;

/// <summary>
/// Sends one kind of message with argument arrays it keeps and reuses, one for each nesting depth: a listener that
/// sends the same kind again gets a fresh array and leaves the one the outer broadcast is still reading alone.
/// A typed sender of a kind holds one of these; numbers go into reused boxes, so a steady stream allocates nothing.
/// </summary>
public sealed class MsgSender
{
    private readonly SendType _type;
    private readonly int _count;
    private readonly List<MsgArgs> _byDepth;
    private int _depth;

    public MsgSender(SendType type, int count)
    {
        _type = type;
        _count = count;
        _byDepth = [new MsgArgs(count)];
    }

    /// <summary>The arguments of the next broadcast, to fill and then pass to <see cref="Send"/>.</summary>
    public MsgArgs Begin()
    {
        if (_byDepth.Count == _depth)
        {
            _byDepth.Add(new MsgArgs(_count));
        }

        return _byDepth[_depth++];
    }

    /// <summary>Broadcasts the arguments <see cref="Begin"/> gave; objects put in them are let go afterwards.</summary>
    public void Send(MsgArgs args)
    {
        try
        {
            Foundation.Send.SendMsg(_type, args.Array);
        }
        finally
        {
            _depth--;
            args.ReleaseObjects();
        }
    }
}
