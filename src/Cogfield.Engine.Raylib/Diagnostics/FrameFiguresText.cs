/*
 * Replaces the content of a text buffer with one set of frame figures, in eight groups of fixed
 * order. The flag changes only the separators, so the log line and the overlay show the same
 * figures. The type of each figure picks the Append overload: doubles get one decimal, counts
 * none.
 */
using Cogfield.Engine.Diagnostics;

namespace Cogfield.Engine.Raylib.Diagnostics;

/// <summary>Writes frame figures as the log line of --perf, or as the lines of the F3 overlay (one per '\n').</summary>
public static class FrameFiguresText
{
    public static void Write(FrameFigures f, FigureText text, bool lines)
    {
        // Stands between groups, while gap stands between the figures inside one.
        string next = lines ? "\n" : "; ";
        string gap = lines ? "  " : ", ";
        text.Clear();
        // As a log line this gives, for example, "frame median 16.7 ms, p95 18.2 ms (300 frames);
        // ".
        text.Append("frame median ").Append(f.MedianMs).Append(" ms").Append(gap).Append("p95 ").Append(f.P95Ms).Append(" ms")
            .Append(" (").Append(f.Frames).Append(" frames)").Append(next);
        text.Append("update ").Append(f.Section(FrameSection.Update)).Append(gap)
            .Append("model ").Append(f.Section(FrameSection.Model)).Append(next);
        text.Append("scene ").Append(f.Section(FrameSection.Scene)).Append(gap)
            .Append("shadow ").Append(f.Section(FrameSection.Shadow)).Append(gap)
            .Append("opaque ").Append(f.Section(FrameSection.Opaque)).Append(next);
        text.Append("transparent ").Append(f.Section(FrameSection.Transparent)).Append(gap)
            .Append("effects ").Append(f.Section(FrameSection.Effects)).Append(next);
        text.Append("ui ").Append(f.Section(FrameSection.UI)).Append(gap)
            .Append("present ").Append(f.Section(FrameSection.Present)).Append(" ms").Append(next);
        text.Append("draw calls ").Append(f.DrawCalls).Append(" (scene ").Append(f.SceneDrawCalls)
            .Append(gap).Append("shadow ").Append(f.ShadowDrawCalls).Append(gap).Append("ui ").Append(f.UIDrawCalls).Append(')').Append(next);
        text.Append("triangles ").Append(f.Triangles).Append(" (shadow ").Append(f.ShadowTriangles).Append(')').Append(gap)
            .Append("visible ").Append(f.Visible).Append(next);
        // No separator follows the last group, so the overlay gets no empty line. The cast to long
        // picks the whole-number overload: 1234.6 is written as 1235.
        text.Append("gc ").Append(f.Gen0).Append('/').Append(f.Gen1).Append('/').Append(f.Gen2).Append(gap)
            .Append("allocated ").Append((long)Math.Round(f.BytesPerFrame)).Append(" bytes/frame");
    }
}
