/*
 * Registers the button pictures in an atlas by name, each with a callback that paints it. AddTo
 * passes the five rectangular colours through AddButton, which paints one shared shape from three
 * colours, and describes the two round 96-pixel buttons in place. In both kinds the darker shape
 * goes first and sits lower, so only its bottom edge stays visible as the lip.
 */
using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.Art;

/// <summary>Rounded candy buttons with a darker lip underneath and a soft highlight on top.</summary>
public static class ButtonSprites
{
    public const string Green = "btn_green";
    public const string Gold = "btn_yellow";
    public const string Blue = "btn_blue";
    public const string Red = "btn_red";
    public const string Grey = "btn_grey";
    public const string Close = "btn_close";
    public const string Round = "btn_round";

    public static void AddTo(SpriteAtlas atlas)
    {
        AddButton(atlas, Green, Colors.Lighten(Palette.Green, 0.18f), Palette.Green, Palette.GreenDark);
        AddButton(atlas, Gold, Colors.Lighten(Palette.Gold, 0.3f), Palette.Gold, Palette.GoldDark);
        AddButton(atlas, Blue, Colors.Lighten(Palette.Blue, 0.2f), Palette.Blue, Palette.BlueDark);
        AddButton(atlas, Red, Colors.Lighten(Palette.Red, 0.18f), Palette.Red, Palette.RedDark);
        AddButton(atlas, Grey, Colors.Lighten(Palette.Grey, 0.3f), Palette.Grey, Palette.GreyDark);

        atlas.Add(Close, 96, 96, p =>
        {
            p.FillCircle(new Vector2(48, 52), 42, Palette.RedDark);
            p.FillCircle(new Vector2(48, 46), 42, Palette.Red);
            p.FillCircle(new Vector2(48, 46), 36, Colors.Lighten(Palette.Red, 0.1f));
            // The cross is centred on (48, 46), the middle of the raised face, not on the middle
            // of the 96-pixel sprite.
            p.StrokePolyline([new(32, 30), new(64, 62)], 10, Colors.White);
            p.StrokePolyline([new(64, 30), new(32, 62)], 10, Colors.White);
        });

        atlas.Add(Round, 96, 96, p =>
        {
            p.FillCircle(new Vector2(48, 52), 42, Palette.BlueDark);
            p.FillCircle(new Vector2(48, 46), 42, Palette.Blue);
            p.FillEllipse(new Rect(22, 12, 52, 22), Colors.White.WithAlpha(0.25f));
        });
    }

    private static void AddButton(SpriteAtlas atlas, string name, Vector4 top, Vector4 bottom, Vector4 lip)
    {
        atlas.Add(name, 128, 128, p =>
        {
            p.FillRoundRect(new Rect(2, 12, 124, 114), 44, Colors.Darken(lip, 0.1f), lip);
            // The face ends at y 114 and the lip at 126, so 12 pixels of lip show below.
            p.FillRoundRect(new Rect(2, 2, 124, 112), 44, top, bottom);
            // Radius 17 is half the height of 34, which turns the highlight into a pill.
            p.FillRoundRect(new Rect(16, 9, 96, 34), 17, Colors.White.WithAlpha(0.32f), Colors.White.WithAlpha(0.04f));
        }, new Vector4(50, 56, 50, 50));
    }
}
