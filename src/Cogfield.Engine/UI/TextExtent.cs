namespace Cogfield.Engine.UI;

/// <summary>Where a text's laid-out lines are drawn, which may be narrower or lower than its box.</summary>
public static class TextExtent
{
    /// <summary>
    /// The drawn lines of <paramref name="text"/>, laid out in <paramref name="local"/> (its own units) and placed
    /// by its alignment in <paramref name="box"/> (the same rect on the screen).
    /// </summary>
    public static Rect Of(Text text, Rect box, Rect local)
    {
        float scale = local.Width > 0f ? box.Width / local.Width : 1f;
        float widest = 0f;
        for (int i = 0; i < text.LineCount; i++)
        {
            widest = MathF.Max(widest, text.MeasureLine(i));
        }

        float w = widest * scale;
        float h = text.LineCount * text.LineHeight * scale;
        int column = (int)text.Alignment % 3;
        int row = (int)text.Alignment / 3;
        float x = column == 0 ? box.X : column == 1 ? box.Center.X - w * 0.5f : box.XMax - w;
        float y = row == 0 ? box.Y : row == 1 ? box.Center.Y - h * 0.5f : box.YMax - h;
        return new Rect(x, y, w, h);
    }

    /// <summary>The drawn lines of <paramref name="text"/> on the screen, laying it out first if it must be.</summary>
    public static Rect OnScreen(Text text)
    {
        var box = text.RectTransform.ScreenBounds();
        var local = text.RectTransform.LayoutRect;
        text.EnsureLayout(local.Width, local.Height);
        return Of(text, box, local);
    }
}
