using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Teaches the floor upgrade: starts when cash first allows the last built floor of the current factory to be upgraded.</summary>
public sealed class GuideUpgrade : GuideChain
{
    public const string KEY = SaveKeys.GuideUpgrade;

    private readonly MsgListeners _messages;

    public GuideUpgrade()
        : base(KEY)
    {
        _messages = new MsgListeners().On(SendType.GoldChange, OnGoldChange);
        Enqueue(new GuideUpgradeNode());
    }

    protected override void DOListen() => _messages.Listen();

    protected override void StopListening() => _messages.Forget();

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
