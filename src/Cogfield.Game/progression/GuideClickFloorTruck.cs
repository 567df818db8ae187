/*
 * Runs a two-step lesson in factory 2, first the truck and then the upgrade button. While its key
 * is unset, the base Init starts listening, and each GoldChange tests the trigger until it holds.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Teaches the crop floor's truck: starts when factory 2 is on screen and its last built floor can be upgraded.</summary>
public sealed class GuideClickFloorTruck : GuideChain
{
    public const string KEY = SaveKeys.GuideClickFloorTruck;
    public const int GuideFactoryID = 2;

    private readonly MsgListeners _messages;

    public GuideClickFloorTruck()
        : base(KEY)
    {
        _messages = new MsgListeners().On(SendType.GoldChange, OnGoldChange);
        Enqueue(new GuideClickFloorTruckNode());
        Enqueue(new GuideUpgradeFloorTruckNode());
    }

    protected override void DOListen() => _messages.Listen();

    protected override void StopListening() => _messages.Forget();

    private void OnGoldChange(object[] objs)
    {
        var factories = FactoryMgr.Instance;
        if (factories.CurFactoryID != GuideFactoryID)
        {
            return;
        }

        // A missing factory or floor gives null, and the chain simply waits for the next
        // GoldChange.
        var floor = factories.GetFacotryInfoFromID(GuideFactoryID)?.GetLastFloor(true);
        if (floor != null && floor.CanUpgrade())
        {
            // Listening ends before the chain starts, so later gold changes cannot link it twice.
            StopListening();
            LinkToMgr();
        }
    }
}
