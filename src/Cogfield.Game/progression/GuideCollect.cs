using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Teaches the collect button: starts on the first coin a floor earns.</summary>
public sealed class GuideCollect : GuideChain
{
    public const string KEY = SaveKeys.GuideCollect;

    private readonly BroadcastCallBack _onFloorEarnCoin;

    public GuideCollect()
        : base(KEY)
    {
        _onFloorEarnCoin = OnFloorEarnCoin;
        Enqueue(new GuideCollectNode());
    }

    protected override void DOListen() => Send.RegisterMsg(SendType.FloorEarnCoin, _onFloorEarnCoin);

    protected override void StopListening() => Send.UnregisterMsg(SendType.FloorEarnCoin, _onFloorEarnCoin);

    private void OnFloorEarnCoin(object[] objs)
    {
        StopListening();
        LinkToMgr();
    }
}
