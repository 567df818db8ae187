/*
 * Puts the game's managers into a state worth showing, so that the tour's windows have data to
 * draw. WindowsDemoTour calls Prepare once, 20 frames before its first window, after the start-up
 * is done.
 */
using Cogfield.Game.Economy;
using Cogfield.Game.Progression;

namespace Cogfield.Desktop.Demos;

/// <summary>A small running game for the window tour: three floors, some cash and diamonds, two CEOs and a few research levels.</summary>
public static class WindowsDemoSetup
{
    public static void Prepare()
    {
        var factory = FactoryMgr.Instance.GetCurrentFactory();
        for (int i = 0; i < 3 && factory?.GetLastFloor(false) is { } floor; i++)
        {
            // Gold is assigned the floor's exact cost on each pass, so the unlock is affordable
            // whatever the earlier ones cost.
            CurrencyMgr.Instance.Gold = floor.GetUnlockCost();
            floor.TryUnlock(true, false);
        }

        CurrencyMgr.Instance.Gold = 25000;
        Cogfield.Game.UI.WindowMgr.Instance.CloseWindow(nameof(Cogfield.Game.UI.Windows.NewFloorWindow));
        CurrencyMgr.Instance.Diamond = 60;
        CEOMgr.Instance.RandomHire(true);
        CEOMgr.Instance.RandomHire(true);
        var research = UpgradeMgr.Instance.GetTypeList(Cogfield.Game.RefData.UpgradeType.Common, FactoryMgr.Instance.CurWorldID);
        for (int i = 0; i < research.Count && i < 2; i++)
        {
            research[i].Upgrade(true);
            research[i].Upgrade(true);
        }

        foreach (var data in AchievementMgr.Instance.GetDataList())
        {
            // Half the target gives a partly filled progress bar.
            data.CurValue = data.GetCondition() / 2;
        }
    }
}
