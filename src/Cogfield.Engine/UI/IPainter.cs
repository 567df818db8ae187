using System.Numerics;

namespace Cogfield.Engine.UI;

/// <summary>
/// Anti-aliased vector drawing into a sprite while its atlas is baked. Coordinates are the sprite's own
/// pixels with y pointing down; the backend supplies the implementation.
/// </summary>
public interface IPainter
{
    /// <summary>A rounded rectangle filled with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void FillRoundRect(Rect rect, float radius, Vector4 top, Vector4 bottom);

    void StrokeRoundRect(Rect rect, float radius, float width, Vector4 color);

    void FillCircle(Vector2 center, float radius, Vector4 color);

    void StrokeCircle(Vector2 center, float radius, float width, Vector4 color);

    void FillEllipse(Rect bounds, Vector4 color);

    /// <summary>A closed polygon.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Vector4 color);

    /// <summary>Connected segments with round joins and caps.</summary>
    void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Vector4 color, bool closed = false);

    /// <summary>A pie slice; angles in degrees clockwise from the top.</summary>
    void FillPie(Vector2 center, float radius, float startDegrees, float sweepDegrees, Vector4 color);

    /// <summary>An arc of a circle; angles in degrees clockwise from the top.</summary>
    void StrokeArc(Vector2 center, float radius, float startDegrees, float sweepDegrees, float width, Vector4 color);
}
