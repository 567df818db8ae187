/*
 * Checks the path from per-frame measurements to readable figures: a recorder keeps the last
 * frames in a ring, Summarise fills a reusable figures object from them, and a writer turns that
 * into text. Section times and draw counters reach the recorder through the static FrameTimings
 * and RenderStats, which are read when Add is called. Dispose resets both, so that no clock or
 * count is carried into the next test.
 */
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Raylib.Diagnostics;

namespace Cogfield.Engine.Raylib.Tests;

public sealed class FrameRecorderTests : IDisposable
{
    /// <summary>
    /// Hand-driven clock for the section timings; installed with 1000 ticks a second, so one tick
    /// is one millisecond.
    /// </summary>
    private long _now;

    public void Dispose()
    {
        FrameTimings.Install(null, 1);
        RenderStats.Clear();
    }

    [Fact]
    public void The_median_and_p95_come_from_the_last_frames_only_once_the_ring_has_wrapped()
    {
        var recorder = new FrameRecorder(capacity: 20);
        var figures = new FrameFigures();
        for (int i = 1; i <= 30; i++)
        {
            recorder.Add(i, bytes: 0, 0, 0, 0);
        }

        // Thirty frames in a ring of 20 leave the values 11 to 30. In sorted order the median is
        // entry 10 counted from zero, the upper of the two middle ones, which is 21; the 95th
        // percentile is entry 18, which is 29.
        recorder.Summarise(figures);
        Assert.Equal(20, figures.Frames);
        Assert.Equal(21.0, figures.MedianMs);
        Assert.Equal(29.0, figures.P95Ms);

        // The last five frames are 26 to 30, so the middle one is 28.
        recorder.Summarise(figures, lastFrames: 5);
        Assert.Equal(5, figures.Frames);
        Assert.Equal(28.0, figures.MedianMs);
    }

    [Fact]
    public void Each_frame_takes_its_parts_and_counters_and_the_garbage_is_averaged()
    {
        FrameTimings.Install(() => _now, 1000);
        var recorder = new FrameRecorder(capacity: 8);
        var figures = new FrameFigures();
        for (int i = 0; i < 3; i++)
        {
            FrameTimings.Begin(FrameSection.Opaque);
            _now += 4 + i;
            FrameTimings.End(FrameSection.Opaque);
            RenderStats.AddScene(10, 1200);
            RenderStats.AddShadow(3, 900);
            // Two uses of texture 7 in a row count as one UI draw call, and the change to 8 makes
            // the second.
            RenderStats.UseUITexture(7);
            RenderStats.UseUITexture(7);
            RenderStats.UseUITexture(8);
            recorder.Add(16, bytes: i == 0 ? 300 : 0, gen0: i == 2 ? 1 : 0, 0, 0);
            // The counters add up until cleared, so they are emptied after Add has taken them;
            // clearing earlier would record zeros.
            RenderStats.Clear();
        }

        // The opaque section took 4, 5 and 6 ms, giving 5. All draw calls together are 10 scene +
        // 3 shadow + 2 UI = 15. The bytes are averaged, 300 / 3 = 100, while the one collection
        // stays a plain total.
        recorder.Summarise(figures);
        Assert.Equal(5.0, figures.Section(FrameSection.Opaque));
        Assert.Equal(0.0, figures.Section(FrameSection.UI));
        Assert.Equal(10, figures.SceneDrawCalls);
        Assert.Equal(2, figures.UIDrawCalls);
        Assert.Equal(15, figures.DrawCalls);
        Assert.Equal(1200, figures.Triangles);
        Assert.Equal(900, figures.ShadowTriangles);
        Assert.Equal(100.0, figures.BytesPerFrame);
        Assert.Equal(1, figures.Gen0);
    }

    [Fact]
    public void The_figures_read_as_one_log_line_or_as_overlay_lines()
    {
        var recorder = new FrameRecorder(capacity: 4);
        var figures = new FrameFigures();
        recorder.Add(12.34, bytes: 0, 0, 0, 0);
        recorder.Summarise(figures);
        var text = new FigureText();

        FrameFiguresText.Write(figures, text, lines: false);
        var line = text.ToString();
        Assert.StartsWith("frame median 12.3 ms, p95 12.3 ms (1 frames); update 0.0", line);
        Assert.DoesNotContain('\n', line);
        Assert.EndsWith("gc 0/0/0, allocated 0 bytes/frame", line);

        FrameFiguresText.Write(figures, text, lines: true);
        Assert.Equal(8, text.ToString().Split('\n').Length);
    }
}
