/*
 * Draws the two world pictures that UIAtlas.Register adds to the UI atlas, on a 192 by 192 square
 * with y growing downward. Both drawing methods call Ground first, then paint from back to front,
 * so that the buildings stand on the grass and hide the parts behind them. Moving a call changes
 * what is covered.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>The pictures of what a world holds: a conveyor factory or a farm, on its patch of grass.</summary>
public static class WorldSprites
{
    public const string Factory = "world_factory";
    public const string Farm = "world_farm";

    private const int Size = 192;

    private static readonly Vector4 Brick = Colors.Hex("#E8734A");
    private static readonly Vector4 BrickDark = Colors.Hex("#A9472A");
    private static readonly Vector4 Barn = Colors.Hex("#E04848");
    private static readonly Vector4 BarnDark = Colors.Hex("#9C2424");
    private static readonly Vector4 Glass = Colors.Hex("#FFF3B0");
    private static readonly Vector4 Smoke = Colors.Hex("#E9EEF5");

    public static void AddTo(SpriteAtlas atlas)
    {
        atlas.Add(Factory, Size, Size, DrawFactory);
        atlas.Add(Farm, Size, Size, DrawFarm);
    }

    private static void Ground(IPainter p)
    {
        p.FillEllipse(new Rect(8, 140, 176, 44), Palette.GreenDark);
        // Shifted 4 up and inset 4 at the sides, so the dark ellipse shows 8 deep below as the
        // patch's edge.
        p.FillEllipse(new Rect(12, 136, 168, 40), Palette.Green);
    }

    private static void DrawFactory(IPainter p)
    {
        Ground(p);
        p.FillCircle(new Vector2(150, 30), 14, Smoke);
        p.FillCircle(new Vector2(166, 16), 10, Smoke);
        // Drawn before the hall, whose top at y 84 hides the chimney's foot, which reaches down to
        // 110.
        p.FillRoundRect(new Rect(134, 40, 24, 70), 4, Palette.GreyDark, Palette.GreyDark);
        p.FillRoundRect(new Rect(130, 36, 32, 10), 3, Palette.Ink, Palette.Ink);

        // A saw-tooth roof over a brick hall.
        p.FillRoundRect(new Rect(26, 84, 140, 72), 8, BrickDark, BrickDark);
        p.FillRoundRect(new Rect(30, 88, 132, 64), 6, Brick, Colors.Lighten(Brick, 0.15f));
        // The three teeth repeat every 44 units, each with a matching blue pane below; move a
        // tooth and its pane together.
        p.FillPolygon([new(26, 88), new(26, 58), new(68, 88)], Palette.BlueDark);
        p.FillPolygon([new(70, 88), new(70, 58), new(112, 88)], Palette.BlueDark);
        p.FillPolygon([new(114, 88), new(114, 58), new(156, 88)], Palette.BlueDark);
        p.FillPolygon([new(30, 86), new(30, 64), new(62, 86)], Palette.Blue);
        p.FillPolygon([new(74, 86), new(74, 64), new(106, 86)], Palette.Blue);
        p.FillPolygon([new(118, 86), new(118, 64), new(150, 86)], Palette.Blue);
        for (int i = 0; i < 3; i++)
        {
            p.FillRoundRect(new Rect(40 + i * 40, 100, 24, 18), 4, Glass, Palette.Gold);
        }

        p.FillRoundRect(new Rect(82, 124, 28, 32), 4, Palette.Ink, Palette.Ink);
        // Ends at y 156 like the frame behind it, so the frame shows on three sides only.
        p.FillRoundRect(new Rect(86, 128, 20, 28), 3, Palette.GreyDark, Palette.Grey);
    }

    private static void DrawFarm(IPainter p)
    {
        Ground(p);
        for (int i = 0; i < 4; i++)
        {
            // The upper ends at y 146 lie behind the barn wall, which reaches 156, so the rows
            // seem to start at its foot.
            p.StrokePolyline([new(20 + i * 10, 170), new(60 + i * 10, 146)], 5, Colors.Hex("#F2C94C"));
        }

        // A silo beside a red barn.
        p.FillRoundRect(new Rect(134, 60, 36, 96), 16, Palette.GreyDark, Palette.GreyDark);
        p.FillRoundRect(new Rect(138, 64, 28, 92), 14, Palette.Grey, Colors.Lighten(Palette.Grey, 0.2f));
        // Centre 152 and radius 18 match the silo's width, x 134 to 170.
        p.FillPie(new Vector2(152, 66), 18, 270, 180, Palette.RedDark);
        p.FillPolygon([new(20, 92), new(80, 44), new(140, 92)], BarnDark);
        p.FillPolygon([new(28, 92), new(80, 52), new(132, 92)], Barn);
        // Starts 2 above the roof's base at y 92, so no gap opens between roof and wall.
        p.FillRoundRect(new Rect(28, 90, 104, 66), 4, Barn, BarnDark);
        p.FillRoundRect(new Rect(62, 110, 36, 46), 3, Colors.White, Colors.White);
        p.FillRoundRect(new Rect(66, 114, 28, 42), 2, BarnDark, BarnDark);
        // The two braces join opposite corners of the dark door panel, x 66 to 94 and y 114 to
        // 156, and must follow it if it moves.
        p.StrokePolyline([new(66, 114), new(94, 156)], 5, Colors.White);
        p.StrokePolyline([new(94, 114), new(66, 156)], 5, Colors.White);
        p.FillRoundRect(new Rect(70, 68, 20, 16), 3, Glass, Palette.Gold);
    }
}
