using System.Numerics;
using Cogfield.Engine.Raylib.Diagnostics;
using Cogfield.Engine.Raylib.Text;
using Cogfield.Engine.UI;
using Raylib_cs;
using SkiaSharp;
using RL = Raylib_cs.Raylib;
using UIText = Cogfield.Engine.UI.Text;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>
/// Draws texts glyph by glyph from the glyph atlas, shaped at the pixel size they appear at: first every glyph's
/// shadow, then its outline, then its fill, so outlines never cover a neighbour's face. An element scaled against
/// its canvas (a popup growing open, a pressed button) is shaped at that scale rounded to an eighth and stretched
/// the rest of the way, so an animation makes a handful of glyph sizes, not one a frame.
/// </summary>
internal sealed class UITextDrawer(FontLibrary fonts, ShapedLineCache lines, GlyphAtlas glyphs)
{
    private const float ScaleSteps = 8f;

    private readonly Dictionary<int, float> _baselines = [];

    public void Draw(in UIDrawItem item, UIText text, float canvasScale)
    {
        if (text.Chars.IsEmpty)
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
        var look = new Look
        {
            Stretch = box.ScaleY / scale,
            PixelSize = Math.Max(1, (int)MathF.Round(text.LaidFontSize * scale)),
        };
        look.Exact = MathF.Abs(look.Stretch - 1f) < 0.001f && box.Angle == 0f;
        float lineHeight = text.LineHeight;
        int lineCount = text.LineCount;
        float total = lineCount * lineHeight;
        float top = text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => r.Height - total,
            _ => (r.Height - total) * 0.5f,
        };

        var color = text.DrawColor;
        float alpha = color.W * item.Alpha;
        int outline = text.OutlineWidth > 0 ? Math.Max(1, (int)MathF.Round(text.OutlineWidth * scale)) : 0;
        var shadow = text.ShadowOffset;
        int shadowX = (int)MathF.Round(shadow.X * scale);
        int shadowY = (int)MathF.Round(-shadow.Y * scale);
        float baseline = Baseline(look.PixelSize);
        for (int i = 0; i < lineCount; i++)
        {
            var chars = text.Line(i);
            if (chars.IsEmpty)
            {
                continue;
            }

            var line = lines.Get(chars, look.PixelSize, fonts.Generation);
            float widthUnits = line.Width / scale;
            float left = text.Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.Width - widthUnits,
                _ => (r.Width - widthUnits) * 0.5f,
            };

            // The pen's start on the baseline, from the box's top-left corner, in screen pixels.
            var pen = new Vector2(left * box.ScaleX, (top + i * lineHeight) * box.ScaleY + baseline * look.Stretch);
            if (look.Exact)
            {
                pen = new Vector2(MathF.Round(box.TopLeft.X + pen.X), MathF.Round(box.TopLeft.Y + pen.Y)) - box.TopLeft;
            }

            if (shadowX != 0 || shadowY != 0)
            {
                DrawLayer(box, line, look, outline, text.ShadowColor, alpha, pen + new Vector2(shadowX, shadowY) * look.Stretch);
            }

            if (outline > 0)
            {
                DrawLayer(box, line, look, outline, text.OutlineColor, alpha, pen);
            }

            DrawLayer(box, line, look, 0, color.WithAlpha(1f), alpha, pen);
        }
    }

    private void DrawLayer(in ScreenBox box, GlyphLine line, in Look look, int outline, Vector4 color, float alpha, Vector2 pen)
    {
        float a = color.W * alpha;
        if (a <= 0f)
        {
            return;
        }

        var tint = new Raylib_cs.Color(Colors.ToByte(color.X), Colors.ToByte(color.Y), Colors.ToByte(color.Z), Colors.ToByte(a));
        for (int g = 0; g < line.Count; g++)
        {
            float x = pen.X + line.X(g) * look.Stretch;
            float y = pen.Y + line.Y(g) * look.Stretch;
            int phase = 0;
            if (look.Exact)
            {
                // Whole pixels on screen, the quarter pixel in the picture, as the text engine places pens.
                float whole = MathF.Floor(box.TopLeft.X + x);
                phase = Math.Min(GlyphAtlas.Phases - 1, (int)((box.TopLeft.X + x - whole) * GlyphAtlas.Phases));
                x = whole - box.TopLeft.X;
                y = MathF.Round(box.TopLeft.Y + y) - box.TopLeft.Y;
            }

            var slot = glyphs.Get(new GlyphKey(line.Face(g), line.Glyph(g), look.PixelSize, phase, outline));
            if (slot.IsEmpty)
            {
                continue;
            }

            var page = glyphs.Page(slot.Page);
            RenderStats.UseUITexture(page.Id);
            var src = new Rectangle(slot.X, slot.Y, slot.Width, slot.Height);
            float qx = x + slot.OffsetX * look.Stretch;
            float qy = y + slot.OffsetY * look.Stretch;
            float w = slot.Width * look.Stretch;
            float h = slot.Height * look.Stretch;
            if (box.Angle == 0f)
            {
                RL.DrawTexturePro(page, src, new Rectangle(box.TopLeft.X + qx, box.TopLeft.Y + qy, w, h), Vector2.Zero, 0f, tint);
            }
            else
            {
                RL.DrawTexturePro(page, src, new Rectangle(box.TopLeft.X, box.TopLeft.Y, w, h), new Vector2(-qx, -qy), box.Angle, tint);
            }
        }
    }

    /// <summary>Where the baseline sits below the top of a line at a pixel size: the line's room shared above and below the Latin face.</summary>
    private float Baseline(int pixelSize)
    {
        if (_baselines.TryGetValue(pixelSize, out float baseline))
        {
            return baseline;
        }

        using var font = new SKFont(fonts.Latin, pixelSize);
        font.GetFontMetrics(out var metrics);
        float ascent = -metrics.Ascent;
        float descent = metrics.Descent;
        baseline = (pixelSize * SkiaTextMeasurer.LineFactor - (ascent + descent)) * 0.5f + ascent;
        _baselines[pixelSize] = baseline;
        return baseline;
    }

    private struct Look
    {
        public float Stretch;
        public int PixelSize;
        public bool Exact;
    }
}
