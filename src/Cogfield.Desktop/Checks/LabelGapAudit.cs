using Cogfield.Engine.UI;

namespace Cogfield.Desktop.Checks;

/// <summary>
/// The labels of two buttons side by side, as drawn: with their outlines, two long labels closer than a few
/// pixels read as one phrase ("Nghiên cứuThành tựu"), even though the buttons themselves stand apart.
/// </summary>
public static class LabelGapAudit
{
    /// <summary>The least gap between two labels on one row, in the labels' reference units (12 = 6 px at 540 wide).</summary>
    public const float LeastGap = 12f;

    private static readonly List<Text> s_texts = [];
    private static readonly List<(Selectable Control, Text Label, Rect Drawn, float Scale)> s_labels = [];

    public static void Measure(string state, IReadOnlyList<(Selectable Control, Rect Rect)> controls, LayoutFindings findings)
    {
        Collect(controls);
        for (int a = 0; a < s_labels.Count; a++)
        {
            for (int b = a + 1; b < s_labels.Count; b++)
            {
                var first = s_labels[a];
                var second = s_labels[b];
                if (first.Control == second.Control || !OnOneRow(first.Drawn, second.Drawn))
                {
                    continue;
                }

                float gap = MathF.Max(first.Drawn.XMin, second.Drawn.XMin) - MathF.Min(first.Drawn.XMax, second.Drawn.XMax);
                if (gap < LeastGap * MathF.Min(first.Scale, second.Scale))
                {
                    findings.Overlap(state, "the labels \"" + first.Label.Value + "\" and \"" + second.Label.Value + "\" touch ("
                        + ScreenAudit.Name(first.Control.SceneObject) + ", " + ScreenAudit.Name(second.Control.SceneObject) + ")");
                }
            }
        }
    }

    private static void Collect(IReadOnlyList<(Selectable Control, Rect Rect)> controls)
    {
        s_labels.Clear();
        foreach (var (control, _) in controls)
        {
            s_texts.Clear();
            control.SceneObject.GetComponentsInChildren(s_texts, false);
            foreach (var text in s_texts)
            {
                if (!text.SceneObject.ActiveInHierarchy || text.Value.Length == 0 || text.Alpha <= 0.01f)
                {
                    continue;
                }

                var box = text.RectTransform.ScreenBounds();
                var local = text.RectTransform.LayoutRect;
                if (local.Width <= 0f)
                {
                    continue;
                }

                text.EnsureLayout(local.Width, local.Height);
                s_labels.Add((control, text, TextExtent.Of(text, box, local), box.Width / local.Width));
            }
        }
    }

    /// <summary>Two texts stand on one row when they share more than half the height of the shorter one.</summary>
    private static bool OnOneRow(Rect a, Rect b)
    {
        float shared = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin);
        return shared > 0.5f * MathF.Min(a.Height, b.Height);
    }
}
