using Cogfield.Game.Economy;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.Progression;

/// <summary>Teaches the crop floor's truck: starts when factory 2 is on screen and its last built floor can be upgraded.</summary>
public sealed class GuideClickFloorTruck : GuideChain
{
    public const string KEY = SaveKeys.GuideClickFloorTruck;
    public const int GuideFactoryID = 2;

    private readonly BroadcastCallBack _onGoldChange;

    public GuideClickFloorTruck()
        : base(KEY)
    {
        _onGoldChange = OnGoldChange;
        Enqueue(new GuideClickFloorTruckNode());
        Enqueue(new GuideUpgradeFloorTruckNode());
    }

    protected override void DOListen() => Send.RegisterMsg(SendType.GoldChange, _onGoldChange);

    protected override void StopListening() => Send.UnregisterMsg(SendType.GoldChange, _onGoldChange);

    private void OnGoldChange(object[] objs)
    {
        var factories = FactoryMgr.Instance;
        if (factories.CurFactoryID != GuideFactoryID)
        {
            return;
        }

        var floor = factories.GetFacotryInfoFromID(GuideFactoryID)?.GetLastFloor(true);
        if (floor != null && floor.CanUpgrade())
        {
            StopListening();
            LinkToMgr();
        }
    }
}
