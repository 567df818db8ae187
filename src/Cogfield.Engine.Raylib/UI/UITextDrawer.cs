using System.Numerics;
using Cogfield.Engine.Raylib.Diagnostics;
using Cogfield.Engine.Raylib.Text;
using Cogfield.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using UIText = Cogfield.Engine.UI.Text;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>
/// Draws texts line by line from pictures rendered at the pixel size they appear at. An element scaled
/// against its canvas (a popup growing open, a pressed button) is rendered at that scale rounded to an
/// eighth and stretched the rest of the way, so an animation makes a handful of pictures, not one a frame.
/// </summary>
internal sealed class UITextDrawer(FontLibrary fonts, TextTextureCache texts)
{
    private const float ScaleSteps = 8f;

    public void Draw(in UIDrawItem item, UIText text, float canvasScale)
    {
        if (text.Value.Length == 0)
        {
            return;
        }

        var box = ScreenBox.From(item);
        var r = item.LocalRect;
        text.EnsureLayout(r.Width, r.Height);
        if (box.ScaleY <= 0f || canvasScale <= 0f)
        {
            return;
        }

        float relative = box.ScaleY / canvasScale;
        float steps = Math.Max(1f / ScaleSteps, MathF.Round(relative * ScaleSteps) / ScaleSteps);
        float scale = canvasScale * steps;
        float stretch = box.ScaleY / scale;
        bool exact = MathF.Abs(stretch - 1f) < 0.001f;
        int px = Math.Max(1, (int)MathF.Round(text.LaidFontSize * scale));
        float lineHeight = text.LineHeight;
        var lines = text.Lines;
        float total = lines.Count * lineHeight;
        float top = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.Height - total,
            _ => (r.Height - total) * 0.5f,
        };

        var color = text.DrawColor;
        float alpha = color.W * item.Alpha;
        var tint = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255));
        int outline = text.OutlineWidth > 0 ? Math.Max(1, (int)MathF.Round(text.OutlineWidth * scale)) : 0;
        var shadow = text.ShadowOffset;
        int shadowX = (int)MathF.Round(shadow.X * scale);
        int shadowY = (int)MathF.Round(-shadow.Y * scale);
        uint fill = Pack(color.WithAlpha(1f));
        uint outlineColor = Pack(text.OutlineColor);
        uint shadowColor = Pack(text.ShadowColor);
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Length == 0)
            {
                continue;
            }

            var key = new TextKey(lines[i], px, fill, outlineColor, outline, shadowColor, shadowX, shadowY, fonts.Generation);
            var picture = texts.Get(key);
            float widthUnits = picture.Width / scale;
            float left = text.Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.Width - widthUnits,
                _ => (r.Width - widthUnits) * 0.5f,
            };

            float x = left * box.ScaleX - picture.Padding * stretch;
            float y = (top + i * lineHeight) * box.ScaleY - picture.Padding * stretch;
            var tex = picture.Texture;
            var src = new Rectangle(0, 0, tex.Width, tex.Height);
            float w = tex.Width * stretch;
            float h = tex.Height * stretch;
            RenderStats.UseUITexture(tex.Id);
            if (box.Angle == 0f && exact)
            {
                var at = new Vector2(MathF.Round(box.TopLeft.X + x), MathF.Round(box.TopLeft.Y + y));
                RL.DrawTexturePro(tex, src, new Rectangle(at.X, at.Y, w, h), Vector2.Zero, 0f, tint);
            }
            else if (box.Angle == 0f)
            {
                RL.DrawTexturePro(tex, src, new Rectangle(box.TopLeft.X + x, box.TopLeft.Y + y, w, h), Vector2.Zero, 0f, tint);
            }
            else
            {
                RL.DrawTexturePro(tex, src, new Rectangle(box.TopLeft.X, box.TopLeft.Y, w, h), new Vector2(-x, -y), box.Angle, tint);
            }
        }
    }

    private static uint Pack(Vector4 c) =>
        ((uint)Colors.ToByte(c.X) << 24) | ((uint)Colors.ToByte(c.Y) << 16) | ((uint)Colors.ToByte(c.Z) << 8) | Colors.ToByte(c.W);
}
