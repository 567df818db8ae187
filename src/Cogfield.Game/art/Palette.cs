/*
 * Holds the shared interface colours that the sprite classes read while painting. Most hues come
 * with a darker partner, used for lips, edges and shadows, so a pair should be changed together.
 * The fields are readonly and none is computed from another, so their order does not matter.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>The colours of the game's interface: warm cream panels, saturated rounded buttons, dark ink.</summary>
public static class Palette
{
    public static readonly Vector4 Ink = Colors.Hex("#3B3F58");
    public static readonly Vector4 InkSoft = Colors.Hex("#7A7F99");
    public static readonly Vector4 Paper = Colors.Hex("#FFF8EC");
    public static readonly Vector4 PaperEdge = Colors.Hex("#E8D9BF");
    public static readonly Vector4 Row = Colors.Hex("#FFFFFF");
    public static readonly Vector4 RowEdge = Colors.Hex("#EADFCB");
    public static readonly Vector4 Header = Colors.Hex("#4C8BF5");
    public static readonly Vector4 HeaderDark = Colors.Hex("#2F66CC");
    /// <summary>
    /// Written as components from 0 to 1 because it needs an alpha: at 0.62, about 38 per cent of
    /// what lies behind still shows through.
    /// </summary>
    public static readonly Vector4 Backdrop = new(0.05f, 0.07f, 0.12f, 0.62f);
    public static readonly Vector4 TextOutline = Colors.Hex("#24304A");
    public static readonly Vector4 Gold = Colors.Hex("#FFC83D");
    public static readonly Vector4 GoldDark = Colors.Hex("#D98E04");
    public static readonly Vector4 Green = Colors.Hex("#5CCB5F");
    public static readonly Vector4 GreenDark = Colors.Hex("#2E8A35");
    /// <summary>
    /// Also the upper colour of the "on" switch's gradient and the lower one of the green bar's.
    /// </summary>
    public static readonly Vector4 Blue = Colors.Hex("#4AA3FF");
    public static readonly Vector4 BlueDark = Colors.Hex("#1F5FB0");
    public static readonly Vector4 Red = Colors.Hex("#FF6B6B");
    public static readonly Vector4 RedDark = Colors.Hex("#B23030");
    public static readonly Vector4 Grey = Colors.Hex("#C9CED6");
    public static readonly Vector4 GreyDark = Colors.Hex("#8D94A0");
    public static readonly Vector4 Diamond = Colors.Hex("#4FE3F0");
    public static readonly Vector4 DiamondDark = Colors.Hex("#1E9FC4");
    public static readonly Vector4 BarBack = Colors.Hex("#2B3550");
    public static readonly Vector4 ScreenTop = Colors.Hex("#5AA9F0");
    public static readonly Vector4 ScreenBottom = Colors.Hex("#9ED8C6");
}
