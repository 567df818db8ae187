using Cogfield.Engine.UI;
using Cogfield.Game.Scene;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.UI.Hotkeys;

/// <summary>
/// The buttons of the screen the hotkeys press, and the press itself: only what a click could reach now (shown,
/// enabled, not covered by a window or the tutorial's mask), through the button's own click listeners.
/// </summary>
public static class HotkeyButtons
{
    /// <summary>Presses the button when a click at its middle would reach it; false (nothing done) otherwise.</summary>
    public static bool PressIfReachable(Button? button)
    {
        if (!IsReachable(button))
        {
            return false;
        }

        button!.Press();
        return true;
    }

    /// <summary>Shown, enabled and on top at its middle: the topmost UI element there is the button or lies inside it.</summary>
    public static bool IsReachable(Button? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable() || button.Transform is not RectTransform rt)
        {
            return false;
        }

        var bounds = rt.ScreenBounds();
        var hit = EventSystem.Raycast(bounds.Min + bounds.Size * 0.5f);
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (t == button.Transform)
            {
                return true;
            }
        }

        return false;
    }

    public static Button? Collect() => Bottom()?.btnCollect;

    public static Button? Research() => Bottom()?.btnUpgrade;

    public static Button? Shop() => Bottom()?.btnShop;

    public static Button? Missions() => Bottom()?.btnMission;

    public static Button? Achievements() => Bottom()?.btnAchievement;

    public static Button? PreviousFactory() => Bottom()?.btnPre;

    public static Button? NextFactory() => Bottom()?.btnNext;

    public static Button? Wheel() => Top()?.btnSpin;

    public static Button? CEOs() => Top()?.ceoPanelProxy?.btnCEO;

    public static Button? Settings() =>
        WindowMgr.Instance.IsOpen(nameof(TopDataWindow)) ? TopDataWindow.Instance?.btnSetting : null;

    /// <summary>The open floor panel's upgrade button, else the reachable floor card nearest the middle of the screen.</summary>
    public static Button? UpgradeInFocus()
    {
        var main = Main();
        if (main?.FloorUpgradeProxy is { IsOpen: true } panel)
        {
            return panel.FloorUI.btnUpgrade;
        }

        Button? best = null;
        float bestDistance = float.MaxValue;
        var views = FactoryViewMgr.Instance.CurrentFactoryView?.FloorViews;
        float middle = Engine.Input.Input.ScreenSize.Y * 0.5f;
        for (int i = 0; views != null && i < views.Count; i++)
        {
            if (views[i] is FloorView_1_2 { floorUI: FloorOverlay overlay } && IsReachable(overlay.FloorUI.btnUpgrade))
            {
                var bounds = ((RectTransform)overlay.FloorUI.btnUpgrade!.Transform).ScreenBounds();
                float distance = Math.Abs(bounds.Y + bounds.Height * 0.5f - middle);
                if (distance < bestDistance)
                {
                    (best, bestDistance) = (overlay.FloorUI.btnUpgrade, distance);
                }
            }
        }

        return best;
    }

    /// <summary>The "Build a new floor" card's button: the price, or the building permit of a floor that counts down.</summary>
    public static Button? BuildNextFloor()
    {
        if (FactoryViewMgr.Instance.CurrentFactoryView?.FactoryUI is not FactoryOverlay overlay)
        {
            return null;
        }

        var ui = overlay.FactoryUI;
        return ui.btnUnlock is { IsActiveAndEnabled: true } ? ui.btnUnlock : ui.btnBuilding;
    }

    private static MainWindow? Main() => WindowMgr.Instance.IsOpen(nameof(MainWindow)) ? MainWindow.Instance : null;

    private static BottomPanelProxy? Bottom() => Main()?.bottomPanelProxy;

    private static TopPanelProxy? Top() => Main()?.topPanelProxy;
}
