/*
 * Draws one UI image as textured quads or, for a radial fill, as a triangle fan. Draw settles the
 * tint, the texture and the source rectangle in texels, then picks a path by image type: NineSlice
 * cuts the area into as many as nine parts and hands each to Quad, while DrawRadial sends its own
 * vertices. Quad and NineSlice take offsets from the box's top-left corner, y down and before the
 * turn; DrawRadial works in the item's local space, where y points up. RenderStats is told of the
 * textures used along the way.
 */
using System.Numerics;
using Cogfield.Engine.Raylib.Diagnostics;
using Cogfield.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using UIImage = Cogfield.Engine.UI.Image;
using UIRect = Cogfield.Engine.UI.Rect;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>Draws images: stretched, nine-sliced with corners that follow the canvas scale, or filled by an amount.</summary>
internal sealed class UIImageDrawer(AtlasTextures atlases, Func<Texture2D> white)
{
    public void Draw(in UIDrawItem item, UIImage image)
    {
        var color = image.DrawColor;
        color = color.WithAlpha(color.W * item.Alpha);
        // Leaving here also spares an invisible image the atlas lookup below, which may bake a
        // texture.
        if (color.W <= 0f)
        {
            return;
        }

        var box = ScreenBox.From(item);
        var tint = ToRaylib(color);
        // Without a sprite, or when its atlas is unknown, these values stay and the image becomes
        // a plain tinted rectangle.
        var texture = white();
        var src = new Rectangle(0, 0, 1, 1);
        var sprite = image.Sprite;
        bool sliced = false;
        Vector4 border = default;
        float texel = 1f;
        if (sprite != null && atlases.TryGet(sprite.AtlasName, out var atlasTexture, out texel))
        {
            texture = atlasTexture;
            var r = sprite.AtlasRect;
            // The sprite's rectangle is in unscaled atlas units: baked at 1.5, (10, 20, 32, 32)
            // becomes (15, 30, 48, 48) texels.
            src = new Rectangle(r.X * texel, r.Y * texel, r.Width * texel, r.Height * texel);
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

                // Origin 1 fills from the right: with a width of 200 and an amount of 0.25, x is
                // 150 and the drawn part 50 wide. A sliced image fits its whole frame into that
                // part, so both ends keep their corners; any other is cropped to the matching
                // share of the source.
                float x = image.FillOrigin == 1 ? w * (1 - a) : 0f;
                if (sliced)
                {
                    NineSlice(box, texture, src, border, texel, x, 0, w * a, h, tint);
                }
                else
                {
                    var part = new Rectangle(src.X + (image.FillOrigin == 1 ? src.Width * (1 - a) : 0), src.Y, src.Width * a, src.Height);
                    Quad(box, texture, part, x, 0, w * a, h, tint);
                }

                return;
            }

            // Takes the fill methods not matched above and fills along the height. Origin 1 starts
            // at the top, any other at the bottom: a height of 100 and an amount of 0.3 give y =
            // 70.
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
                    NineSlice(box, texture, src, border, texel, 0, y, w, h * a, tint);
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
            NineSlice(box, texture, src, border, texel, 0, 0, w, h, tint);
            return;
        }

        if (image.PreserveAspect && sprite != null && sprite.Height > 0 && h > 0)
        {
            // Fits the sprite inside the box and centres it: a square sprite in a 200 by 100 box
            // is drawn 100 by 100, starting at x = 50.
            float aspect = (float)sprite.Width / sprite.Height;
            float fitW = Math.Min(w, h * aspect);
            float fitH = fitW / aspect;
            Quad(box, texture, src, (w - fitW) * 0.5f, (h - fitH) * 0.5f, fitW, fitH, tint);
            return;
        }

        Quad(box, texture, src, 0, 0, w, h, tint);
    }

    private static void NineSlice(in ScreenBox box, Texture2D texture, Rectangle src, Vector4 border, float texel, float x, float y, float w, float h, Raylib_cs.Color tint)
    {
        // Border: left, bottom, right, top in sprite pixels; on screen the corners follow the canvas scale, in the
        // texture they are as many texels as the atlas was baked at.
        float l = border.X * box.ScaleX;
        float b = border.Y * box.ScaleY;
        float r = border.Z * box.ScaleX;
        float t = border.W * box.ScaleY;
        float bl = border.X * texel, bb = border.Y * texel, br = border.Z * texel, bt = border.W * texel;
        // Corners too wide for the area shrink together: 20 + 20 in a width of 30 gives k = 0.75
        // and 15 each. The texel borders shrink by the same factor, so the corners are cropped at
        // their inner side instead of squashed.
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

        // Four edges bound three columns or rows, and the same index means the same edge on screen
        // and in the texture, so the two pairs of lists must keep one order.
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
                // Drops empty parts, such as the sides of a sprite with no border there or the
                // middle when the corners fill the width.
                if (qw <= 0.01f || qh <= 0.01f)
                {
                    continue;
                }

                var part = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                Quad(box, texture, part, dx[col], dy[row], qw, qh, tint);
            }
        }
    }

    private static void Quad(in ScreenBox box, Texture2D texture, Rectangle src, float x, float y, float w, float h, Raylib_cs.Color tint)
    {
        RenderStats.UseUITexture(texture.Id);
        if (box.Angle == 0f)
        {
            RL.DrawTexturePro(texture, src, new Rectangle(box.TopLeft.X + x, box.TopLeft.Y + y, w, h), Vector2.Zero, 0f, tint);
            return;
        }

        // Raylib turns the quad about the destination point, which is the box's corner here. The
        // negative origin moves the part by (x, y) along the turned axes, so all slices turn as
        // one piece.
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
        // A full circle gets 96 triangles and a small amount at least 3; 0.25 gives 24 triangles
        // of 3.75 degrees each.
        int steps = Math.Max(3, (int)MathF.Ceiling(96 * amount));
        float sweep = MathF.PI * 2f * amount * (image.FillClockwise ? 1f : -1f);
        // The winding of the triangles flips with FillClockwise, so with culling on one of the two
        // directions would vanish.
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);

        // After Begin: a change of drawing mode starts a draw call with the default texture.
        Rlgl.SetTexture(texture.Id);
        RenderStats.UIBatchBroken();
        RenderStats.UseUITexture(texture.Id);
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
        RenderStats.UIBatchBroken();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Finds where a ray from the centre leaves the rectangle; angle 0 points up and grows towards
    /// the right. The nearer of the side and the top or bottom edge wins: in a 100 by 50 rectangle
    /// a quarter turn gives 50 to the right. A component near zero counts as never reaching its
    /// edge, which avoids dividing by it.
    /// </summary>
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
        // Local y points up while texture rows run down, so v is measured from YMax. Dividing by
        // the texture's size gives the 0 to 1 range Rlgl expects.
        float v = (src.Y + (r.YMax - local.Y) / r.Height * src.Height) / texture.Height;
        var screen = Vector2.Transform(local, item.ToScreen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }

    private static Raylib_cs.Color ToRaylib(Vector4 c) => new(Colors.ToByte(c.X), Colors.ToByte(c.Y), Colors.ToByte(c.Z), Colors.ToByte(c.W));
}
