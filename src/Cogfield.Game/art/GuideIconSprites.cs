/*
 * Registers eight 128-pixel badges in an atlas, each under its own name with a callback that
 * paints it. Every callback goes through Badge, which paints the same three discs in the given hue
 * and then hands a darkened version of that hue to the symbol method it was passed. The symbol
 * methods share no state and paint on top of the discs, so each can be changed without touching
 * the others.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>
/// The pictures of the guide tips, one per tip of the table: a coloured badge with what the tip is about
/// (an upgrade arrow, a flask, a trophy, a checklist, a sprout, a shopping bag, a chest, the wheel).
/// </summary>
public static class GuideIconSprites
{
    public const string Upgrade = "guide_upgrade";
    public const string Research = "guide_research";
    public const string Achievement = "guide_achievement";
    public const string Mission = "guide_mission";
    public const string Farm = "guide_farm";
    public const string Shop = "guide_shop";
    public const string Treasure = "guide_treasure";
    public const string Spin = "guide_spin";

    private const int Size = 128;
    /// <summary>
    /// Only the discs and the wheel are placed by this point; the other symbols use literal
    /// coordinates for a 128-pixel square and would not move with it.
    /// </summary>
    private static readonly Vector2 Centre = new(64, 64);

    public static void AddTo(SpriteAtlas atlas)
    {
        atlas.Add(Upgrade, Size, Size, p => Badge(p, Palette.Green, DrawArrow));
        atlas.Add(Research, Size, Size, p => Badge(p, Palette.Blue, DrawFlask));
        atlas.Add(Achievement, Size, Size, p => Badge(p, Palette.Gold, DrawTrophy));
        atlas.Add(Mission, Size, Size, p => Badge(p, Palette.Red, DrawChecklist));
        atlas.Add(Farm, Size, Size, p => Badge(p, Colors.Hex("#10AC84"), DrawSprout));
        atlas.Add(Shop, Size, Size, p => Badge(p, Colors.Hex("#B07CF0"), DrawBag));
        atlas.Add(Treasure, Size, Size, p => Badge(p, Colors.Hex("#FF9F43"), DrawChest));
        atlas.Add(Spin, Size, Size, p => Badge(p, Colors.Hex("#F368E0"), DrawWheel));
    }

    private static void Badge(IPainter p, Vector4 hue, Action<IPainter, Vector4> symbol)
    {
        // The dark disc sits 4 pixels lower and reaches y 126, just inside the sprite's 128.
        p.FillCircle(Centre + new Vector2(0, 4), 58, Colors.Darken(hue, 0.35f));
        p.FillCircle(Centre, 58, hue);
        p.FillCircle(Centre, 47, Colors.Lighten(hue, 0.35f));
        // Must come last, or the discs would cover the symbol. The ink is derived from the hue, so
        // recolouring a badge in AddTo also recolours its outlines.
        symbol(p, Colors.Darken(hue, 0.5f));
    }

    private static void DrawArrow(IPainter p, Vector4 ink)
    {
        p.FillPolygon([new(64, 22), new(98, 60), new(76, 60), new(76, 100), new(52, 100), new(52, 60), new(30, 60)], ink);
        // A smaller arrow inside the dark one, which leaves the dark rim as an outline.
        p.FillPolygon([new(64, 32), new(88, 56), new(70, 56), new(70, 94), new(58, 94), new(58, 56), new(40, 56)], Colors.White);
    }

    private static void DrawFlask(IPainter p, Vector4 ink)
    {
        p.FillPolygon([new(54, 24), new(74, 24), new(74, 50), new(98, 96), new(94, 104), new(34, 104), new(30, 96), new(54, 50)], ink);
        p.FillPolygon([new(60, 30), new(68, 30), new(68, 52), new(90, 96), new(38, 96), new(60, 52)], Colors.White);
        // At y 76 the white glass spans x 48 to 80, and the liquid starts there at 47 to 81, so no
        // white sliver is left at its sides. Its lower edge is the same as the glass's.
        p.FillPolygon([new(47, 76), new(81, 76), new(90, 96), new(38, 96)], Palette.Diamond);
        p.FillCircle(new Vector2(56, 86), 5, Colors.White);
        p.FillCircle(new Vector2(72, 82), 3, Colors.White);
    }

    private static void DrawTrophy(IPainter p, Vector4 ink)
    {
        p.StrokeArc(new Vector2(40, 50), 16, 180, 180, 8, ink);
        p.StrokeArc(new Vector2(88, 50), 16, 0, 180, 8, ink);
        // The cup follows the handles and covers their inner ends, which makes two half circles
        // look attached.
        p.FillPolygon([new(38, 30), new(90, 30), new(84, 66), new(64, 78), new(44, 66)], ink);
        p.FillPolygon([new(44, 36), new(84, 36), new(79, 62), new(64, 71), new(49, 62)], Colors.White);
        p.FillRoundRect(new Rect(56, 76, 16, 16), 3, ink, ink);
        p.FillRoundRect(new Rect(42, 90, 44, 14), 5, ink, ink);
    }

    private static void DrawChecklist(IPainter p, Vector4 ink)
    {
        p.FillRoundRect(new Rect(34, 24, 60, 82), 10, ink, ink);
        p.FillRoundRect(new Rect(40, 30, 48, 70), 6, Colors.White, Colors.White);
        p.FillRoundRect(new Rect(52, 18, 24, 14), 5, ink, ink);
        for (int row = 0; row < 3; row++)
        {
            // The rows fall on y 46, 64 and 82, inside the white sheet that runs from 30 to 100; a
            // fourth at 100 would touch its edge.
            float y = 46 + row * 18;
            p.StrokePolyline([new(46, y), new(51, y + 5), new(58, y - 4)], 5, Palette.GreenDark);
            p.StrokePolyline([new(64, y), new(82, y)], 5, Colors.Lighten(ink, 0.3f));
        }
    }

    private static void DrawSprout(IPainter p, Vector4 ink)
    {
        p.FillEllipse(new Rect(30, 86, 68, 22), Colors.Hex("#8A5A2B"));
        // The stem starts at y 94, inside the soil mound, and is drawn over it so that it seems to
        // grow out of it.
        p.StrokePolyline([new(64, 94), new(64, 52)], 8, ink);
        p.FillPolygon([new(64, 62), new(40, 40), new(28, 50), new(44, 64)], Palette.Green);
        p.FillPolygon([new(64, 54), new(88, 28), new(102, 40), new(84, 58)], Palette.Green);
        // Each vein starts at the stem point where its leaf is attached, y 62 on the left and 54
        // on the right, so move them together.
        p.StrokePolyline([new(64, 62), new(36, 46)], 3, ink);
        p.StrokePolyline([new(64, 54), new(94, 34)], 3, ink);
    }

    private static void DrawBag(IPainter p, Vector4 ink)
    {
        p.StrokeArc(new Vector2(64, 46), 16, -90, 180, 8, ink);
        // The handle's ends lie at y 46 and the bag begins at 44, so painting the bag second hides
        // the joint.
        p.FillRoundRect(new Rect(32, 44, 64, 60), 10, ink, ink);
        p.FillRoundRect(new Rect(38, 50, 52, 48), 6, Colors.White, Colors.Lighten(Palette.Gold, 0.5f));
        p.FillCircle(new Vector2(64, 72), 10, Palette.Gold);
        p.StrokeCircle(new Vector2(64, 72), 10, 3, Palette.GoldDark);
    }

    private static void DrawChest(IPainter p, Vector4 ink)
    {
        // The wood and gold are fixed colours, so of the chest only the keyhole follows the
        // badge's hue.
        var wood = Colors.Hex("#A0622D");
        p.FillRoundRect(new Rect(28, 60, 72, 42), 8, Colors.Darken(wood, 0.1f), Colors.Darken(wood, 0.3f));
        p.FillRoundRect(new Rect(28, 36, 72, 30), 14, Colors.Lighten(wood, 0.15f), wood);
        p.FillRoundRect(new Rect(28, 60, 72, 8), 3, Palette.Gold, Palette.GoldDark);
        p.FillRoundRect(new Rect(56, 56, 16, 18), 4, Palette.Gold, Palette.GoldDark);
        p.FillCircle(new Vector2(64, 64), 3, ink);
        p.FillCircle(new Vector2(40, 30), 5, Colors.White);
        p.FillCircle(new Vector2(92, 26), 4, Colors.White);
    }

    private static void DrawWheel(IPainter p, Vector4 ink)
    {
        Vector4[] slices = [Palette.Gold, Palette.Blue, Palette.Green, Palette.Red];
        for (int i = 0; i < 8; i++)
        {
            // Eight slices of 45 degrees close the circle. Four colours go round twice, so slices
            // 0 and 4 are both gold and no two neighbours match, the last and the first included.
            p.FillPie(Centre, 38, i * 45f, 45f, slices[i % slices.Length]);
        }

        p.StrokeCircle(Centre, 38, 6, ink);
        p.FillCircle(Centre, 9, Colors.White);
        p.StrokeCircle(Centre, 9, 3, ink);
        // The pointer goes over the rim, with its tip at y 34, 8 pixels inside the wheel's top
        // edge at 26.
        p.FillPolygon([new(56, 16), new(72, 16), new(64, 34)], ink);
    }
}
