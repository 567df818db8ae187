using System.Numerics;
using Cogfield.Engine.UI;

namespace Cogfield.Game.UI;

/// <summary>
/// A number with its currency icon before it, centred together as one line: the icon keeps its gap from the first
/// digit however long the number is ("5" or "46.39aa").
/// </summary>
public static class IconAmount
{
    /// <summary>
    /// Places <paramref name="icon"/> (a child of the amount's text) <paramref name="gap"/> units left of the number and
    /// centres the pair on <paramref name="centreX"/>; call it after the number is set.
    /// </summary>
    public static void Centre(Text amount, RectTransform icon, float gap, float centreX)
    {
        var box = amount.RectTransform;
        amount.EnsureLayout(box.SizeDelta.X, box.SizeDelta.Y);
        float width = 0f;
        for (int i = 0; i < amount.LineCount; i++)
        {
            width = MathF.Max(width, amount.MeasureLine(i));
        }

        float iconWidth = icon.SizeDelta.X;
        icon.AnchorMin = new Vector2(0.5f, 0.5f);
        icon.AnchorMax = new Vector2(0.5f, 0.5f);
        icon.AnchoredPosition = new Vector2(-width * 0.5f - gap - iconWidth * 0.5f, icon.AnchoredPosition.Y);
        box.AnchoredPosition = new Vector2(centreX + (iconWidth + gap) * 0.5f, box.AnchoredPosition.Y);
    }
}
