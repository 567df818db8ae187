/*
 * Paints the stretchable parts that windows are built from and registers them in a SpriteAtlas
 * under the constant names. AddTo does all of it, with AddBar supplying the shape the three
 * coloured bars share. Pieces with four margins keep their corners and stretch in the middle;
 * switches and circles have none and are plain pictures. AddTo has to run before the names are
 * looked up in that atlas.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>Window bodies, title bars, list rows, bars and switches: nine-sliced rounded shapes.</summary>
public static class PanelSprites
{
    public const string Panel = "panel";
    public const string TitleBar = "title_bar";
    public const string RowBg = "row";
    public const string Inset = "inset";
    public const string BarBack = "bar_bg";
    public const string BarGreen = "bar_green";
    public const string BarGold = "bar_gold";
    public const string BarBlue = "bar_blue";
    public const string SwitchOn = "switch_on";
    public const string SwitchOff = "switch_off";
    public const string SwitchKnob = "switch_knob";
    public const string Circle = "circle";

    /// <summary>A circle painted large, for the wheel: the small circle blurs when stretched that far.</summary>
    public const string Disc = "disc";
    public const string Toast = "toast";
    public const string Glow = "glow";

    public static void AddTo(SpriteAtlas atlas)
    {
        atlas.Add(Panel, 120, 120, p =>
        {
            p.FillRoundRect(new Rect(2, 6, 116, 112), 44, Colors.Darken(Palette.PaperEdge, 0.15f), Colors.Darken(Palette.PaperEdge, 0.15f));
            p.FillRoundRect(new Rect(2, 2, 116, 110), 44, Palette.Paper, Palette.Paper);
            // The line sits 3 pixels inside the body, so its radius is 44 - 3 = 41. The corner
            // ends at 2 + 44 = 46, inside the margin of 50.
            p.StrokeRoundRect(new Rect(5, 5, 110, 104), 41, 4, Palette.PaperEdge);
        }, new Vector4(50, 50, 50, 50));

        atlas.Add(TitleBar, 120, 120, p =>
        {
            p.FillRoundRect(new Rect(0, 8, 120, 112), 44, Palette.HeaderDark, Palette.HeaderDark);
            p.FillRoundRect(new Rect(0, 0, 120, 110), 44, Colors.Lighten(Palette.Header, 0.15f), Palette.Header);
            // The gloss fades from 0.22 to 0.02 alpha and ends at y 38, above the 50-pixel margin,
            // so a taller title bar does not stretch it downward.
            p.FillRoundRect(new Rect(14, 8, 92, 30), 15, Colors.White.WithAlpha(0.22f), Colors.White.WithAlpha(0.02f));
        }, new Vector4(50, 50, 50, 50));

        atlas.Add(RowBg, 96, 96, p =>
        {
            p.FillRoundRect(new Rect(0, 4, 96, 92), 30, Palette.RowEdge, Palette.RowEdge);
            p.FillRoundRect(new Rect(0, 0, 96, 90), 30, Palette.Row, Palette.Row);
        }, new Vector4(36, 36, 36, 36));

        atlas.Add(Inset, 64, 64, p =>
        {
            p.FillRoundRect(new Rect(0, 0, 64, 64), 22, Colors.Hex("#EFE4D0"), Colors.Hex("#F6EEDF"));
        }, new Vector4(26, 26, 26, 26));

        atlas.Add(Toast, 96, 96, p =>
        {
            p.FillRoundRect(new Rect(0, 0, 96, 96), 40, Colors.Rgba(0.13f, 0.16f, 0.25f, 0.94f), Colors.Rgba(0.09f, 0.11f, 0.18f, 0.94f));
            p.StrokeRoundRect(new Rect(2, 2, 92, 92), 38, 3, Colors.White.WithAlpha(0.18f));
        }, new Vector4(44, 44, 44, 44));

        // Radius and margins are both half the height of 40, so the ends are full half circles.
        // The margins use up the whole height, and only 64 - 40 = 24 columns are left to stretch.
        atlas.Add(BarBack, 64, 40, p =>
        {
            p.FillRoundRect(new Rect(0, 0, 64, 40), 20, Colors.Darken(Palette.BarBack, 0.25f), Palette.BarBack);
        }, new Vector4(20, 20, 20, 20));

        AddBar(atlas, BarGreen, Colors.Lighten(Palette.Green, 0.2f), Palette.GreenDark);
        AddBar(atlas, BarGold, Colors.Lighten(Palette.Gold, 0.25f), Palette.GoldDark);
        AddBar(atlas, BarBlue, Colors.Lighten(Palette.Blue, 0.2f), Palette.BlueDark);

        atlas.Add(SwitchOn, 128, 72, p =>
        {
            // A radius of 36 is half the height, which makes a full pill. The "off" picture has
            // the same shape and size, so swapping them moves nothing.
            p.FillRoundRect(new Rect(0, 0, 128, 72), 36, Palette.GreenDark, Palette.Green);
        });
        atlas.Add(SwitchOff, 128, 72, p =>
        {
            p.FillRoundRect(new Rect(0, 0, 128, 72), 36, Palette.GreyDark, Palette.Grey);
        });
        atlas.Add(SwitchKnob, 64, 64, p =>
        {
            // A faint black circle, slightly larger and 3 pixels lower, serves as the knob's
            // shadow.
            p.FillCircle(new Vector2(32, 34), 28, Colors.Rgba(0, 0, 0, 0.25f));
            p.FillCircle(new Vector2(32, 31), 27, Colors.White);
        });

        atlas.Add(Circle, 128, 128, p => p.FillCircle(new Vector2(64, 64), 62, Colors.White));
        // Four times the small circle's size in each direction, with the same 2-pixel gap to the
        // edge.
        atlas.Add(Disc, 512, 512, p => p.FillCircle(new Vector2(256, 256), 254, Colors.White));

        atlas.Add(Glow, 128, 128, p =>
        {
            // Twelve faint circles with radii from 63.6 down to 5.3 lie on top of each other. The
            // rim is under one and the centre under all twelve, which blends to about 1 - 0.95^12
            // = 0.46 alpha. A thirteenth would reach 68.9 and be cut off at the edge.
            for (int i = 12; i >= 1; i--)
            {
                p.FillCircle(new Vector2(64, 64), 5.3f * i, Colors.White.WithAlpha(0.05f));
            }
        });
    }

    /// <summary>
    /// The gloss runs from x 10 to 54, across both 20-pixel end caps, so its round tips keep their
    /// shape while its middle stretches with the bar.
    /// </summary>
    private static void AddBar(SpriteAtlas atlas, string name, Vector4 top, Vector4 bottom)
    {
        atlas.Add(name, 64, 40, p =>
        {
            p.FillRoundRect(new Rect(0, 0, 64, 40), 20, top, bottom);
            p.FillRoundRect(new Rect(10, 5, 44, 10), 5, Colors.White.WithAlpha(0.35f), Colors.White.WithAlpha(0.1f));
        }, new Vector4(20, 20, 20, 20));
    }
}
