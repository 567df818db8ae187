using Cogfield.Engine;
using Cogfield.Game.Foundation;

namespace Cogfield.Game.UI.Windows;

/// <summary>
/// The windows the main screen's buttons lead to, by name. A button whose window has no template in this
/// build is hidden rather than left to fail.
/// </summary>
public static class MainScreenWindows
{
    public const string Shop = "ShopWindow";
    public const string Spin = "SpinWindow";
    public const string Mission = "MissionWindow";
    public const string Achievement = "AchievementWindow";
    public const string Upgrade = "UpgradeWindow";
    public const string CEO = "CEOWindow";
    public const string ResetFloor = "ResetFloorWindow";

    // The panels ask every frame.
    private static readonly PrefixedNames s_templatePaths = new(LocalAssetMgr.basic_ui + "Win_");

    public static bool Exists(string windowName) => Platform.Templates.Has(s_templatePaths.Of(windowName));

    /// <summary>Opens the window when it exists; false (and nothing logged) when it does not.</summary>
    public static bool Open(string windowName)
    {
        if (!Exists(windowName))
        {
            return false;
        }

        WindowMgr.Instance.OpenWindow(windowName);
        return true;
    }
}
