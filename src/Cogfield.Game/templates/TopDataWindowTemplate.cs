/*
 * Builds the bar at the top of the screen that shows the two currencies, the income and the
 * settings button. Register stores Build as the factory for the window's resource name. Build lays
 * out the strip "up", lets Currency and Income fill its left part, and puts btnSet and btnClose at
 * its right end. The numbers start as placeholders, and the TopDataWindow component is added last.
 */
using System.Numerics;
using Cogfield.Engine;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;
using Cogfield.Game.Art;
using Cogfield.Game.Foundation;
using Cogfield.Game.UI;
using Cogfield.Game.UI.Windows;

namespace Cogfield.Game.Templates;

/// <summary>"Win_TopDataWindow": two dark pills for cash and diamonds with their plus buttons, and the settings gear.</summary>
public static class TopDataWindowTemplate
{
    public static void Register() =>
        Platform.Templates.Register(LocalAssetMgr.basic_ui + "Win_" + nameof(TopDataWindow), Build);

    private static SceneObject Build(Transform? parent)
    {
        var (window, info) = UIBuild.Window("Win_" + nameof(TopDataWindow), parent);

        // Above the main screen and the full-screen windows, below the popups whose backdrops shade it.
        info.windowType = WindowType.Modal;
        info.escapeClose = false;
        var root = UIBuild.Fill("Root", window.Transform);
        // Hangs from the top edge and covers 31 to 161 units below it.
        var up = UIBuild.Rect("up", root, new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(1040, 130));
        var bg = UIBuild.Fill("BG", up);
        // Positions count from the strip's left edge to the pill's centre: cash covers 30 to 470
        // and diamonds 526 to 906, which stays clear of the settings button starting at 919.
        // Widening a pill means checking these sums again.
        Currency(bg, "Coin", IconSprites.Cash, new Vector2(250, 0), 440);
        Currency(bg, "Diamond", IconSprites.Diamond, new Vector2(716, 0), 380);
        Income(bg);

        var settings = UIBuild.Rect("btnSet", up, new Vector2(1, 0.5f), new Vector2(-62, 0), new Vector2(118, 118));
        UIBuild.Button(settings, ButtonSprites.Round, null);
        var gear = UIBuild.Fill("icon", settings, 18);
        // A smaller inset at the top than the 18 at the bottom moves the gear's centre 3 units up
        // on the button's face.
        gear.OffsetMax = new Vector2(-18, -12);
        UIBuild.Image(gear, IconSprites.Settings).RaycastTarget = false;

        // Takes exactly the place of btnSet and, as the later sibling, covers it while both are
        // active.
        var close = UIBuild.Rect("btnClose", up, new Vector2(1, 0.5f), new Vector2(-62, 0), new Vector2(118, 118));
        UIBuild.Button(close, ButtonSprites.Close, null);

        window.AddComponent<TopDataWindow>();
        return window;
    }

    /// <summary>The income per second of every factory under the cash pill; a tap opens where it comes from.</summary>
    private static void Income(RectTransform bg)
    {
        // Shares the cash pill's centre line at 250. Its top edge is 57 below the strip's middle
        // and the cash pill ends at 50, so 7 units separate them; it reaches below the strip
        // itself.
        var pill = UIBuild.Rect("btnIncome", bg, new Vector2(0, 0.5f), new Vector2(250, -86), new Vector2(300, 58));
        UIBuild.Image(pill, MainScreenSprites.Pill, Colors.White.WithAlpha(0.85f));
        var button = pill.SceneObject.AddComponent<Button>();
        button.PressScale = 0.96f;
        var text = UIBuild.Rect("Text", pill, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(270, 50));
        var label = UIBuild.Outlined(UIBuild.Plain(text, "0/s", 36, Colors.Hex("#A8F28C")), 3f);
        // The text lets taps through to the pill behind it, which carries the button.
        label.RaycastTarget = false;
    }

    /// <summary>
    /// Makes one currency pill in which only BtnAdd is a button; pill, icon and number are taken
    /// out of raycasts.
    /// </summary>
    private static void Currency(RectTransform bg, string name, string icon, Vector2 at, float width)
    {
        var pill = UIBuild.Rect(name, bg, new Vector2(0, 0.5f), at, new Vector2(width, 100));
        UIBuild.Image(pill, MainScreenSprites.Pill).RaycastTarget = false;
        var iconRect = UIBuild.Rect("imgIcon", pill, new Vector2(0, 0.5f), new Vector2(34, 4), new Vector2(118, 118));
        UIBuild.Image(iconRect, icon).RaycastTarget = false;
        // The 210 units taken off leave room for the icon and the plus button. At width 440 the
        // number covers 109 to 339, between the icon ending at 93 and the button starting at 353.
        var text = UIBuild.Rect("Text", pill, new Vector2(0.5f, 0.5f), new Vector2(4, 0), new Vector2(width - 210, 84));
        var label = UIBuild.Outlined(UIBuild.Plain(text, "0", 56, Colors.White), 4f);
        label.RaycastTarget = false;
        var add = UIBuild.Rect("BtnAdd", pill, new Vector2(1, 0.5f), new Vector2(-46, 0), new Vector2(82, 82));
        UIBuild.Image(add, IconSprites.Plus);
        add.SceneObject.AddComponent<Button>();
    }
}
