/*
 * Registers seven icons under fixed names in the atlas that UIAtlas.Register builds, giving each a
 * drawing method. The methods paint with fixed coordinates on a 128 by 128 square, where y grows
 * downward. Later shapes cover earlier ones, so the order of calls within a method is part of the
 * picture.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>The icons of the settings rows that the shared icons do not cover: UI size, motion, colours and the save's rows.</summary>
public static class SettingIconSprites
{
    public const string UISize = "icon_ui_size";
    public const string Motion = "icon_motion";
    public const string Eye = "icon_eye";
    public const string Export = "icon_export";
    public const string Import = "icon_import";
    public const string Backups = "icon_backups";
    public const string Folder = "icon_folder";

    private const int Size = 128;

    public static void AddTo(SpriteAtlas atlas)
    {
        atlas.Add(UISize, Size, Size, DrawMagnifier);
        atlas.Add(Motion, Size, Size, DrawWaves);
        atlas.Add(Eye, Size, Size, DrawEye);
        atlas.Add(Export, Size, Size, p => DrawTray(p, up: true));
        atlas.Add(Import, Size, Size, p => DrawTray(p, up: false));
        atlas.Add(Backups, Size, Size, DrawStack);
        atlas.Add(Folder, Size, Size, DrawFolder);
    }

    /// <summary>
    /// The handle goes first because its inner end, about 34 from the lens centre, must vanish
    /// under the disc of radius 40. The white disc of radius 30 then leaves a rim 10 wide.
    /// </summary>
    private static void DrawMagnifier(IPainter p)
    {
        p.StrokePolyline([new(78, 78), new(110, 110)], 20, Palette.GoldDark);
        p.FillCircle(new Vector2(54, 54), 40, Palette.TextOutline);
        p.FillCircle(new Vector2(54, 54), 30, Colors.White);
        p.StrokePolyline([new(38, 54), new(70, 54)], 10, Palette.Blue);
        p.StrokePolyline([new(54, 38), new(54, 70)], 10, Palette.Blue);
    }

    private static void DrawWaves(IPainter p)
    {
        Span<Vector2> wave = stackalloc Vector2[9];
        for (int line = 0; line < 3; line++)
        {
            float y = 36 + line * 28;
            for (int i = 0; i < wave.Length; i++)
            {
                // Nine points 12.5 apart run from x 14 to 114, and steps of 45 degrees make that
                // one full sine period. Changing the point count means changing both steps.
                float x = 14 + i * 12.5f;
                wave[i] = new Vector2(x, y + 9f * MathF.Sin(i * MathF.PI / 4f));
            }

            // The same buffer is refilled for the next line, so each wave must be stroked before
            // the loop goes on.
            p.StrokePolyline(wave, 12, line == 1 ? Palette.Blue : Palette.BlueDark);
        }
    }

    private static void DrawEye(IPainter p)
    {
        p.FillEllipse(new Rect(8, 30, 112, 68), Palette.TextOutline);
        p.FillEllipse(new Rect(16, 38, 96, 52), Colors.White);
        p.FillCircle(new Vector2(64, 64), 22, Palette.Blue);
        p.FillCircle(new Vector2(64, 64), 10, Palette.TextOutline);
        p.FillCircle(new Vector2(57, 57), 5, Colors.White);
    }

    /// <summary>
    /// Export and import share the tray; only the arrow differs. Up gives tip 12, wings 38 and a
    /// shaft from 62 to 20; down gives tip 70, wings 44 and a shaft from 18 to 62. The shaft stops
    /// 8 short of the tip so that the triangle forms the point.
    /// </summary>
    private static void DrawTray(IPainter p, bool up)
    {
        p.FillRoundRect(new Rect(14, 70, 100, 44), 12, Palette.BlueDark, Palette.BlueDark);
        p.FillRoundRect(new Rect(14, 66, 100, 42), 12, Palette.Blue, Palette.Blue);
        p.FillRoundRect(new Rect(34, 66, 60, 16), 6, Palette.BlueDark, Palette.BlueDark);
        var color = up ? Palette.GreenDark : Palette.GoldDark;
        float tip = up ? 12 : 70;
        float tail = up ? 62 : 18;
        float wing = up ? tip + 26 : tip - 26;
        p.StrokePolyline([new(64, tail), new(64, tip + (up ? 8 : -8))], 16, color);
        p.FillPolygon([new(64, tip), new(88, wing), new(40, wing)], color);
    }

    private static void DrawStack(IPainter p)
    {
        p.FillRoundRect(new Rect(34, 14, 80, 60), 12, Palette.GreyDark, Palette.GreyDark);
        p.FillRoundRect(new Rect(24, 32, 80, 60), 12, Palette.Grey, Palette.Grey);
        p.FillRoundRect(new Rect(14, 50, 80, 64), 12, Palette.GoldDark, Palette.GoldDark);
        // Four units shorter than the dark card beneath it, which leaves a dark lip along the
        // bottom edge.
        p.FillRoundRect(new Rect(14, 50, 80, 60), 12, Colors.Lighten(Palette.Gold, 0.2f), Palette.Gold);
        p.StrokePolyline([new(30, 72), new(78, 72)], 7, Palette.GoldDark);
        p.StrokePolyline([new(30, 90), new(64, 90)], 7, Palette.GoldDark);
    }

    private static void DrawFolder(IPainter p)
    {
        p.FillRoundRect(new Rect(12, 24, 50, 30), 8, Palette.GoldDark, Palette.GoldDark);
        p.FillRoundRect(new Rect(12, 36, 104, 76), 12, Palette.GoldDark, Palette.GoldDark);
        p.FillRoundRect(new Rect(12, 46, 104, 62), 12, Colors.Lighten(Palette.Gold, 0.25f), Palette.Gold);
    }
}
