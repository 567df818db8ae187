/*
 * Rearranges the parts of an existing floor panel or next-floor card into a full or a compact
 * layout. FloorPanel and FactoryCard list a place for each part by its path, Price handles the
 * buttons with an icon and an amount, and all of them end in Lay, which writes the rect. Nothing
 * is created or hidden, and the panel's own size is left to the caller, for whom the size fields
 * are public. Both forms cover the same parts, so a panel can be switched back and forth; a part
 * added to one form must be added to the other, or it keeps its old place.
 */
using System.Numerics;
using Cogfield.Engine.Scene;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Templates;

/// <summary>
/// The two forms of the panels over the 3D floors: the full, wide one, and the compact one, about half as wide
/// and a little taller, that fits beside a floor on a narrow screen. Both arrange the same parts, so the
/// panels' code never knows which form is shown.
/// </summary>
public static class OverlayForms
{
    public static readonly Vector2 FloorFull = OverlayPrefabs.Size;
    /// <summary>
    /// The compact positions below are worked out for this size. For example, the 214 wide upgrade
    /// button leaves 8 on each side of the 230.
    /// </summary>
    public static readonly Vector2 FloorCompact = new(230, 136);
    public static readonly Vector2 CardFull = OverlayPrefabs.Size;
    public static readonly Vector2 CardCompact = new(290, 176);

    /// <summary>The card's waiting pill above it in each form: its centre from the card's top middle, and its size.</summary>
    public static readonly (Vector2 At, Vector2 Size) WaitingFull = (new(0, 50), new(520, 76));
    /// <summary>
    /// Narrower than the full pill, as wide as the compact card, and taller to give the wrapped
    /// text room. It hovers from 8 to 104 above the card's top edge.
    /// </summary>
    public static readonly (Vector2 At, Vector2 Size) WaitingCompact = (new(0, 56), new(290, 96));

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 BottomLeft = new(0, 0);
    private static readonly Vector2 Left = new(0, 0.5f);
    private static readonly Vector2 Right = new(1, 0.5f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Vector2 BottomRight = new(1, 0);

    /// <summary>A built floor's panel: level, stars, income and the upgrade (or restart) button.</summary>
    public static void FloorPanel(SceneObject panel, bool compact)
    {
        var t = panel.Transform;
        if (!compact)
        {
            Lay(t, "Ranking", TopLeft, new(40, -38), new(52, 52));
            Lay(t, "level", TopLeft, new(140, -38), new(128, 54), 40);
            // The scale of 1 is needed even though it is the normal value: it undoes the 0.55 left
            // by the compact form.
            Lay(t, "stars", TopLeft, new(288, -38), new(140, 30), scale: 1f);
            Lay(t, "incomeIcon", BottomLeft, new(52, 42), new(52, 52));
            Lay(t, "TextEfficiency", BottomLeft, new(172, 42), new(174, 56), 40);
            Lay(t, "btnAmount", BottomLeft, new(310, 42), new(90, 44));
            Lay(t, "btnAmount/Text", Middle, new(0, 2), new(80, 36), 28);
            Lay(t, "btnAmount/icon", Middle, new(0, 2), new(34, 34));
            Lay(t, "btnUpgrade", Right, new(-104, 0), new(190, 120));
            Lay(t, "btnUpgrade/title", Top, new(0, -34), new(160, 40), 30);
            Lay(t, "btnUpgrade/Text", Bottom, new(0, 46), new(164, 54), 42);
            Lay(t, "btnRestart", Right, new(-104, 0), new(190, 120));
            Lay(t, "btnRestart/Text", Middle, new(0, 5), new(142, 86), 36);
            return;
        }

        Lay(t, "Ranking", TopLeft, new(22, -22), new(34, 34));
        Lay(t, "level", TopLeft, new(82, -22), new(92, 36), 30);
        // The stars are shrunk as a group, so the slots inside keep their own positions. At 0.55
        // the 140 wide row takes 77 and ends near 221 of the 230.
        Lay(t, "stars", TopLeft, new(182, -22), new(140, 30), scale: 0.55f);
        Lay(t, "incomeIcon", TopLeft, new(26, -52), new(30, 30));
        Lay(t, "TextEfficiency", TopLeft, new(101, -52), new(118, 32), 28);
        Lay(t, "btnAmount", TopLeft, new(196, -52), new(64, 32));
        Lay(t, "btnAmount/Text", Middle, new(0, 1), new(58, 28), 20);
        Lay(t, "btnAmount/icon", Middle, new(0, 1), new(24, 24));
        Lay(t, "btnUpgrade", Bottom, new(0, 31), new(214, 56));
        Lay(t, "btnUpgrade/title", Top, new(0, -12), new(190, 22), 20);
        Lay(t, "btnUpgrade/Text", Bottom, new(0, 17), new(190, 32), 28);
        Lay(t, "btnRestart", Bottom, new(0, 31), new(214, 56));
        Lay(t, "btnRestart/Text", Middle, new(0, 3), new(190, 40), 28);
    }

    /// <summary>The next floor's card: its price, or the building permit and the count-down with its skips.</summary>
    public static void FactoryCard(SceneObject card, bool compact)
    {
        var t = card.Transform;
        if (!compact)
        {
            Lay(t, "icon", Left, new(58, 4), new(84, 84));
            // The plain price and the building permit are two groups with the same inner parts, so
            // one loop gives them the same layout.
            foreach (var group in new[] { "Lock", "TimeLock/BuildingPermit" })
            {
                Lay(t, group + "/title", Left, new(206, 0), new(196, 120), 30);
                Price(t, group + "/btnUpgrade", Right, new(-134, 0), 240, 112, 40);
            }

            Lay(t, "TimeLock/BuildingPermitPending/clock", Left, new(130, 0), new(44, 44));
            Lay(t, "TimeLock/BuildingPermitPending/TextTime", Left, new(214, 0), new(120, 54), 34);
            // The skip button covers 180 to 276 from the right edge and the diamond button 12 to
            // 168, which leaves 12 between them.
            Lay(t, "TimeLock/BuildingPermitPending/btnSkip", Right, new(-228, 0), new(96, 112));
            Price(t, "TimeLock/BuildingPermitPending/btnDiamond", Right, new(-90, 0), 156, 112, 40);
            Lay(t, "waiting", Top, WaitingFull.At, WaitingFull.Size);
            Lay(t, "waiting/Text", Middle, Vector2.Zero, new(500, 64), 28);
            return;
        }

        Lay(t, "icon", TopLeft, new(36, -38), new(50, 50));
        foreach (var group in new[] { "Lock", "TimeLock/BuildingPermit" })
        {
            Lay(t, group + "/title", Top, new(22, -38), new(222, 64), 26);
            // Here the button goes under the title instead of beside it: 262 of the card's 290,
            // from 6 to 86 above the bottom edge.
            Price(t, group + "/btnUpgrade", Bottom, new(0, 46), 262, 80, 36);
        }

        Lay(t, "TimeLock/BuildingPermitPending/clock", TopLeft, new(80, -38), new(40, 40));
        Lay(t, "TimeLock/BuildingPermitPending/TextTime", TopLeft, new(176, -38), new(150, 48), 32);
        Lay(t, "TimeLock/BuildingPermitPending/btnSkip", BottomLeft, new(64, 46), new(104, 80));
        Price(t, "TimeLock/BuildingPermitPending/btnDiamond", BottomRight, new(-82, 46), 148, 80, 34);
        Lay(t, "waiting", Top, WaitingCompact.At, WaitingCompact.Size);
        Lay(t, "waiting/Text", Middle, Vector2.Zero, new(270, 84), 24);
    }

    /// <summary>A price button: its icon on the left, the amount beside it.</summary>
    private static void Price(Transform root, string path, Vector2 anchor, Vector2 at, float width, float height, int font)
    {
        Lay(root, path, anchor, at, new(width, height));
        // Limits the icon to 50 and keeps 30 of the height free. Heights of 112 and 80 both give
        // 50; a button of 60 would get 30.
        float icon = MathF.Min(50, height - 30);
        Lay(root, path + "/icon", Left, new(icon * 0.5f + 14, 4), new(icon, icon));
        // The text begins 6 after the icon and ends 20 before the right edge, whatever the width.
        // At a width of 240 the icon covers 14 to 64 and the text 70 to 220.
        Lay(root, path + "/Text", Middle, new(icon * 0.5f, 4), new(width - icon - 40, height - 28), font);
    }

    /// <summary>
    /// Places one part by its path under the root. A font or scale of 0 means leave it as it is, so
    /// a value changed in one form has to be given in the other as well.
    /// </summary>
    private static void Lay(Transform root, string path, Vector2 anchor, Vector2 at, Vector2 size, int font = 0, float scale = 0f)
    {
        // A path that is not found is skipped without a message, so a panel may lack a part, but a
        // misspelled path also shows up only as a part that does not move.
        if (root.Find(path) is not RectTransform rect)
        {
            return;
        }

        // Both anchors are set to one point, which makes the size delta the part's real size,
        // independent of the panel's.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        if (scale > 0f)
        {
            rect.LocalScale = new Vector3(scale);
        }

        if (font > 0 && rect.SceneObject.GetComponent<Text>() is { } text)
        {
            text.FontSize = font;
            // The smallest size follows the font at half its value, but not below 12: 42 gives 21,
            // and 20 gives 12 instead of 10.
            text.MinFontSize = Math.Max(12, font / 2);
        }
    }
}
