using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Teaches the floor upgrade: starts when cash first allows the last built floor of the current factory to be upgraded.</summary>
public sealed class GuideUpgrade : GuideChain
{
    public const string KEY = SaveKeys.GuideUpgrade;

    private readonly BroadcastCallBack _onGoldChange;

    public GuideUpgrade()
        : base(KEY)
    {
        _onGoldChange = OnGoldChange;
        Enqueue(new GuideUpgradeNode());
    }

    protected override void DOListen() => Send.RegisterMsg(SendType.GoldChange, _onGoldChange);

    protected override void StopListening() => Send.UnregisterMsg(SendType.GoldChange, _onGoldChange);

    private void OnGoldChange(object[] objs)
    {
        var floor = FactoryMgr.Instance.GetCurrentFactory()?.GetLastFloor(true);
        if (floor != null && floor.CanUpgrade())
        {
            StopListening();
            LinkToMgr();
        }
    }
}
