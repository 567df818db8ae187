using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Teaches the floor upgrade: starts when cash first allows the last built floor of the first factory to be
/// upgraded, in that factory.</summary>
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
        // The lesson is given in the first factory, on the floor its step points at; cash in another factory
        // (a save that skipped it) has nothing there to point at.
        if (FactoryMgr.Instance.CurFactoryID != GuideUpgradeNode.GuideFactoryID)
        {
            return;
        }

        var floor = FactoryMgr.Instance.GetFacotryInfoFromID(GuideUpgradeNode.GuideFactoryID)?.GetLastFloor(true);
        if (floor != null && floor.CanUpgrade())
        {
            StopListening();
            LinkToMgr();
        }
    }
}
