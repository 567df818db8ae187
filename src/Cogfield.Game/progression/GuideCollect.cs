/*
 * Runs a single-step lesson, started by the first FloorEarnCoin heard after the base Init begins
 * listening.
 */
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Teaches the collect button: starts on the first coin a floor earns.</summary>
public sealed class GuideCollect : GuideChain
{
    public const string KEY = SaveKeys.GuideCollect;

    private readonly MsgListeners _messages;

    public GuideCollect()
        : base(KEY)
    {
        _messages = new MsgListeners().On(SendType.FloorEarnCoin, OnFloorEarnCoin);
        Enqueue(new GuideCollectNode());
    }

    protected override void DOListen() => _messages.Listen();

    protected override void StopListening() => _messages.Forget();

    private void OnFloorEarnCoin(object[] objs)
    {
        // Dropped before linking, since another coin would add this chain to the manager's active
        // list again.
        StopListening();
        LinkToMgr();
    }
}
