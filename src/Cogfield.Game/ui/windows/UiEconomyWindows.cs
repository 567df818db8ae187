using Cogfield.Game.Economy;
using Cogfield.Game.Templates;

namespace Cogfield.Game.UI.Windows;

/// <summary>The economy's three windows on the window framework.</summary>
public sealed class UiEconomyWindows : IEconomyWindows
{
    /// <summary>Covering and uncovering take a second each.</summary>
    public const float FadeSpeed = 1f;

    /// <summary>Registers the three window templates and lets the economy open the windows.</summary>
    public static void Install()
    {
        EconomyWindowTemplates.Register();
        EconomyWindows.Current = new UiEconomyWindows();
    }

    public void OpenBlack(Action whileCovered)
    {
        var window = BlackWindow.Instance;
        if (window == null)
        {
            whileCovered();
            return;
        }

        window.OpenBlack(whileCovered, true, FadeSpeed);
    }

    public void OpenOffline(OfflineRewardOffer offer) => OfflineWindow.Instance?.OpenWindow(offer);

    public void OpenAgainGame() => WindowMgr.Instance.OpenWindow<AgainGameWindow>();
}
