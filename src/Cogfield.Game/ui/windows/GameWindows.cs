using Cogfield.Game.Economy;

namespace Cogfield.Game.UI.Windows;

/// <summary>Connects the game's windows to what opens them outside the main screen's buttons: the floor panels' restart button.</summary>
public static class GameWindows
{
    public static void Install() => ResetFloorOffer.Open = OpenResetFloor;

    public static void OpenResetFloor(BaseFloorInfo floor)
    {
        WindowMgr.Instance.OpenWindow<ResetFloorWindow>();
        ResetFloorWindow.Instance?.SetData(floor);
    }
}
