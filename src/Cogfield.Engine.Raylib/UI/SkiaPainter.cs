/*
 * Carries out drawing calls on a Skia canvas, creating and disposing a paint, and a path where one
 * is needed, within each call. It keeps nothing but the canvas, so position, scale and clipping
 * are whatever the caller has set there; AtlasTextures.Bake sets all three before each sprite.
 * Coordinates have y pointing down, and angles are in degrees from the top, positive ones
 * clockwise.
 */
using System.Numerics;
using Cogfield.Engine.UI;
using SkiaSharp;
using UIRect = Cogfield.Engine.UI.Rect;

namespace Cogfield.Engine.Raylib.UI;

/// <summary>Draws the code-made sprites with Skia's anti-aliased paths.</summary>
internal sealed class SkiaPainter(SKCanvas canvas) : IPainter
{
    public void FillRoundRect(UIRect rect, float radius, Vector4 top, Vector4 bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (top == bottom)
        {
            paint.Color = ToSk(top);
        }
        else
        {
            // The gradient runs straight down from the top edge to the bottom one; both points
            // share x = 0 because only their y matters.
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, rect.Y), new SKPoint(0, rect.YMax), [ToSk(top), ToSk(bottom)], SKShaderTileMode.Clamp);
        }

        canvas.DrawRoundRect(ToSk(rect), radius, radius, paint);
    }

    /// <summary>
    /// The stroke is centred on the rectangle's edge, so a width of 4 reaches 2 units outside it. A
    /// shape that touches the sprite's bounds loses that outer half to the clip in
    /// AtlasTextures.Bake.
    /// </summary>
    public void StrokeRoundRect(UIRect rect, float radius, float width, Vector4 color)
    {
        using var paint = Stroke(width, color);
        canvas.DrawRoundRect(ToSk(rect), radius, radius, paint);
    }

    public void FillCircle(Vector2 center, float radius, Vector4 color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(center.X, center.Y, radius, paint);
    }

    public void StrokeCircle(Vector2 center, float radius, float width, Vector4 color)
    {
        using var paint = Stroke(width, color);
        canvas.DrawCircle(center.X, center.Y, radius, paint);
    }

    public void FillEllipse(UIRect bounds, Vector4 color)
    {
        using var paint = Fill(color);
        canvas.DrawOval(ToSk(bounds), paint);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Vector4 color)
    {
        using var path = Path(points, true);
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Vector4 color, bool closed = false)
    {
        using var path = Path(points, closed);
        using var paint = Stroke(width, color);
        canvas.DrawPath(path, paint);
    }

    public void FillPie(Vector2 center, float radius, float startDegrees, float sweepDegrees, Vector4 color)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(center.X, center.Y);
        // Skia measures angles from the right-hand side, so 90 is taken off to start at the top:
        // start 0 and sweep 90 cover the upper right quarter. Passing false joins the arc to the
        // centre with a line, and Close adds the other straight side.
        builder.ArcTo(new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius), startDegrees - 90f, sweepDegrees, false);
        builder.Close();
        using var path = builder.Detach();
        using var paint = Fill(color);
        canvas.DrawPath(path, paint);
    }

    public void StrokeArc(Vector2 center, float radius, float startDegrees, float sweepDegrees, float width, Vector4 color)
    {
        using var builder = new SKPathBuilder();
        // AddArc begins a contour of its own, so no line runs to the centre. The round caps reach
        // half the width past both ends.
        builder.AddArc(new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius), startDegrees - 90f, sweepDegrees);
        using var path = builder.Detach();
        using var paint = Stroke(width, color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Joins the points in order; no points give an empty path. The caller owns the result and must
    /// dispose it.
    /// </summary>
    private static SKPath Path(ReadOnlySpan<Vector2> points, bool close)
    {
        using var builder = new SKPathBuilder();
        for (int i = 0; i < points.Length; i++)
        {
            if (i == 0)
            {
                builder.MoveTo(points[i].X, points[i].Y);
            }
            else
            {
                builder.LineTo(points[i].X, points[i].Y);
            }
        }

        if (close)
        {
            builder.Close();
        }

        return builder.Detach();
    }

    private static SKPaint Fill(Vector4 color) => new() { IsAntialias = true, Color = ToSk(color), Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round joins keep sharp corners from growing spikes, and round caps lengthen open lines by
    /// half the width at each end.
    /// </summary>
    private static SKPaint Stroke(float width, Vector4 color) => new()
    {
        IsAntialias = true,
        Color = ToSk(color),
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// SKRect takes four edges, not a position and a size.
    /// </summary>
    private static SKRect ToSk(UIRect r) => new(r.X, r.Y, r.XMax, r.YMax);

    internal static SKColor ToSk(Vector4 c) => new(Colors.ToByte(c.X), Colors.ToByte(c.Y), Colors.ToByte(c.Z), Colors.ToByte(c.W));
}
