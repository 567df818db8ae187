using System.Numerics;
using Cogfield.Engine.Raylib.Hosting;
using Cogfield.Engine.Raylib.Text;
using Cogfield.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using UIImage = Cogfield.Engine.UI.Image;
using UIRect = Cogfield.Engine.UI.Rect;
using UIText = Cogfield.Engine.UI.Text;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>
/// Draws every canvas after the 3D scene: images (stretched, nine-sliced, filled) from the baked atlases and
/// texts from the text picture cache, clipped by masks, in canvas order.
/// </summary>
public sealed class UIRenderPass : IRenderPass, IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly TextTextureCache _texts;
    private readonly AtlasTextures _atlases = new();
    private Texture2D _white;
    private bool _scissor;
    private UIRect _scissorRect;

    public UIRenderPass(FontLibrary fonts, TextShaper shaper)
    {
        _fonts = fonts;
        _texts = new TextTextureCache(shaper);
    }

    public int Order => RenderPassOrder.UI;

    public int CachedTexts => _texts.Count;

    public void Draw()
    {
        if (_white.Id == 0)
        {
            var image = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
            _white = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
        }

        _fonts.SetLocale(TextMeasure.Locale);
        Canvas.UpdateAll(new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()));
        var canvases = Canvas.Live;
        for (int c = 0; c < canvases.Count; c++)
        {
            var list = canvases[c].DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                if (item.Alpha <= 0f)
                {
                    continue;
                }

                SetClip(item);
                switch (item.Graphic)
                {
                    case UIImage image:
                        DrawImage(item, image);
                        break;
                    case UIText text:
                        DrawText(item, text);
                        break;
                }
            }
        }

        if (_scissor)
        {
            RL.EndScissorMode();
            _scissor = false;
        }

        // Send the batch now: a screenshot taken right after the passes must already hold the UI.
        Rlgl.DrawRenderBatchActive();
        _texts.EndFrame();
    }

    public void Dispose()
    {
        _texts.Dispose();
        _atlases.Dispose();
        if (_white.Id != 0)
        {
            RL.UnloadTexture(_white);
        }
    }

    private void SetClip(in UIDrawItem item)
    {
        if (!item.Clipped)
        {
            if (_scissor)
            {
                RL.EndScissorMode();
                _scissor = false;
            }

            return;
        }

        if (_scissor && _scissorRect == item.Clip)
        {
            return;
        }

        if (_scissor)
        {
            RL.EndScissorMode();
        }

        var r = item.Clip;
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        _scissor = true;
        _scissorRect = r;
    }

    private void DrawImage(in UIDrawItem item, UIImage image)
    {
        var color = image.DrawColor;
        color = color.WithAlpha(color.W * item.Alpha);
        if (color.W <= 0f)
        {
            return;
        }

        var box = Box.From(item);
        var tint = ToRaylib(color);
        var texture = _white;
        var src = new Rectangle(0, 0, 1, 1);
        var sprite = image.Sprite;
        bool sliced = false;
        Vector4 border = default;
        if (sprite != null && _atlases.TryGet(sprite.AtlasName, out var atlasTexture))
        {
            texture = atlasTexture;
            var r = sprite.AtlasRect;
            src = new Rectangle(r.X, r.Y, r.Width, r.Height);
            sliced = sprite.HasBorder && image.Type != ImageType.Simple;
            border = sprite.Border * image.BorderScale;
        }

        float w = box.Width;
        float h = box.Height;
        switch (image.Type)
        {
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(item, texture, src, image, tint);
                return;
            case ImageType.Filled when image.FillMethod == FillMethod.Horizontal:
            {
                float a = image.FillAmount;
                if (a <= 0f)
                {
                    return;
                }

                float x = image.FillOrigin == 1 ? w * (1 - a) : 0f;
                if (sliced)
                {
                    NineSlice(box, texture, src, border, x, 0, w * a, h, tint);
                }
                else
                {
                    var part = new Rectangle(src.X + (image.FillOrigin == 1 ? src.Width * (1 - a) : 0), src.Y, src.Width * a, src.Height);
                    Quad(box, texture, part, x, 0, w * a, h, tint);
                }

                return;
            }

            case ImageType.Filled:
            {
                float a = image.FillAmount;
                if (a <= 0f)
                {
                    return;
                }

                float y = image.FillOrigin == 1 ? 0f : h * (1 - a);
                if (sliced)
                {
                    NineSlice(box, texture, src, border, 0, y, w, h * a, tint);
                }
                else
                {
                    var part = new Rectangle(src.X, src.Y + (image.FillOrigin == 1 ? 0 : src.Height * (1 - a)), src.Width, src.Height * a);
                    Quad(box, texture, part, 0, y, w, h * a, tint);
                }

                return;
            }
        }

        if (sliced)
        {
            NineSlice(box, texture, src, border, 0, 0, w, h, tint);
            return;
        }

        if (image.PreserveAspect && sprite != null && sprite.Height > 0 && h > 0)
        {
            float aspect = (float)sprite.Width / sprite.Height;
            float fitW = Math.Min(w, h * aspect);
            float fitH = fitW / aspect;
            Quad(box, texture, src, (w - fitW) * 0.5f, (h - fitH) * 0.5f, fitW, fitH, tint);
            return;
        }

        Quad(box, texture, src, 0, 0, w, h, tint);
    }

    private void NineSlice(in Box box, Texture2D texture, Rectangle src, Vector4 border, float x, float y, float w, float h, Raylib_cs.Color tint)
    {
        // Border: left, bottom, right, top in sprite pixels; on screen the corners follow the canvas scale.
        float l = border.X * box.ScaleX;
        float b = border.Y * box.ScaleY;
        float r = border.Z * box.ScaleX;
        float t = border.W * box.ScaleY;
        float bl = border.X, bb = border.Y, br = border.Z, bt = border.W;
        if (l + r > w && l + r > 0)
        {
            float k = w / (l + r);
            l *= k;
            r *= k;
            bl *= k;
            br *= k;
        }

        if (t + b > h && t + b > 0)
        {
            float k = h / (t + b);
            t *= k;
            b *= k;
            bt *= k;
            bb *= k;
        }

        Span<float> dx = [x, x + l, x + w - r, x + w];
        Span<float> dy = [y, y + t, y + h - b, y + h];
        Span<float> sx = [src.X, src.X + bl, src.X + src.Width - br, src.X + src.Width];
        Span<float> sy = [src.Y, src.Y + bt, src.Y + src.Height - bb, src.Y + src.Height];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float qw = dx[col + 1] - dx[col];
                float qh = dy[row + 1] - dy[row];
                if (qw <= 0.01f || qh <= 0.01f)
                {
                    continue;
                }

                var part = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                Quad(box, texture, part, dx[col], dy[row], qw, qh, tint);
            }
        }
    }

    private static void Quad(in Box box, Texture2D texture, Rectangle src, float x, float y, float w, float h, Raylib_cs.Color tint)
    {
        if (box.Angle == 0f)
        {
            RL.DrawTexturePro(texture, src, new Rectangle(box.TopLeft.X + x, box.TopLeft.Y + y, w, h), Vector2.Zero, 0f, tint);
            return;
        }

        RL.DrawTexturePro(texture, src, new Rectangle(box.TopLeft.X, box.TopLeft.Y, w, h), new Vector2(-x, -y), box.Angle, tint);
    }

    private static void DrawRadial(in UIDrawItem item, Texture2D texture, Rectangle src, UIImage image, Raylib_cs.Color tint)
    {
        float amount = image.FillAmount;
        if (amount <= 0f)
        {
            return;
        }

        var r = item.LocalRect;
        var center = r.Center;
        int steps = Math.Max(3, (int)MathF.Ceiling(96 * amount));
        float sweep = MathF.PI * 2f * amount * (image.FillClockwise ? 1f : -1f);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);

        // After Begin: a change of drawing mode starts a draw call with the default texture.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var previous = EdgePoint(r, center, 0f);
        for (int s = 1; s <= steps; s++)
        {
            var next = EdgePoint(r, center, sweep * s / steps);
            Vertex(item, texture, src, r, center);
            Vertex(item, texture, src, r, previous);
            Vertex(item, texture, src, r, next);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);

        // Culling is read when the batch is drawn, so draw the fan before turning it back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static Vector2 EdgePoint(UIRect r, Vector2 center, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float tx = MathF.Abs(d.X) < 1e-5f ? float.MaxValue : r.Width * 0.5f / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-5f ? float.MaxValue : r.Height * 0.5f / MathF.Abs(d.Y);
        return center + d * MathF.Min(tx, ty);
    }

    private static void Vertex(in UIDrawItem item, Texture2D texture, Rectangle src, UIRect r, Vector2 local)
    {
        float u = (src.X + (local.X - r.XMin) / r.Width * src.Width) / texture.Width;
        float v = (src.Y + (r.YMax - local.Y) / r.Height * src.Height) / texture.Height;
        var screen = Vector2.Transform(local, item.ToScreen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    private void DrawText(in UIDrawItem item, UIText text)
    {
        if (text.Value.Length == 0)
        {
            return;
        }

        var box = Box.From(item);
        var r = item.LocalRect;
        text.EnsureLayout(r.Width, r.Height);
        float scale = box.ScaleY;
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

            var key = new TextKey(lines[i], px, fill, outlineColor, outline, shadowColor, shadowX, shadowY, _fonts.Generation);
            var picture = _texts.Get(key);
            float widthUnits = picture.Width / scale;
            float left = text.Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => r.Width - widthUnits,
                _ => (r.Width - widthUnits) * 0.5f,
            };

            float x = left * box.ScaleX - picture.Padding;
            float y = (top + i * lineHeight) * box.ScaleY - picture.Padding;
            var tex = picture.Texture;
            var src = new Rectangle(0, 0, tex.Width, tex.Height);
            if (box.Angle == 0f)
            {
                var at = new Vector2(MathF.Round(box.TopLeft.X + x), MathF.Round(box.TopLeft.Y + y));
                RL.DrawTexturePro(tex, src, new Rectangle(at.X, at.Y, tex.Width, tex.Height), Vector2.Zero, 0f, tint);
            }
            else
            {
                RL.DrawTexturePro(tex, src, new Rectangle(box.TopLeft.X, box.TopLeft.Y, tex.Width, tex.Height), new Vector2(-x, -y), box.Angle, tint);
            }
        }
    }

    private static uint Pack(Vector4 c) =>
        ((uint)Colors.ToByte(c.X) << 24) | ((uint)Colors.ToByte(c.Y) << 16) | ((uint)Colors.ToByte(c.Z) << 8) | Colors.ToByte(c.W);

    private static Raylib_cs.Color ToRaylib(Vector4 c) => new(Colors.ToByte(c.X), Colors.ToByte(c.Y), Colors.ToByte(c.Z), Colors.ToByte(c.W));

    /// <summary>An element's rectangle on screen: its top-left corner, size, scale and turn.</summary>
    private readonly record struct Box(Vector2 TopLeft, float Width, float Height, float ScaleX, float ScaleY, float Angle)
    {
        public static Box From(in UIDrawItem item)
        {
            var m = item.ToScreen;
            var r = item.LocalRect;
            var topLeft = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
            float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
            float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            float angle = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
            if (MathF.Abs(angle) < 0.01f)
            {
                angle = 0f;
            }

            return new Box(topLeft, r.Width * sx, r.Height * sy, sx, sy, angle);
        }
    }
}
