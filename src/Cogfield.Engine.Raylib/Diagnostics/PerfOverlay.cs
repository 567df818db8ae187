/*
 * Shows the frame figures on screen and reads its own key in Draw, which therefore has to run
 * while the overlay is hidden too. While it is visible, Draw takes a new summary from the
 * monitor's recorder when the refresh time has come, and Split cuts the text into zero-terminated
 * byte lines. DrawLines paints those stored lines every frame, refreshed or not. Toggle also
 * switches the shared monitor, so showing the overlay starts the measuring.
 */
using Cogfield.Engine.Input;
using Cogfield.Engine.Raylib.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Cogfield.Engine.Raylib.Diagnostics;

/// <summary>
/// The developer's frame figures over the game, toggled with F3: the same figures as the --perf log line,
/// refreshed twice a second from the last frames. Draws with the drawing library's own font, allocating nothing.
/// </summary>
public sealed class PerfOverlay : IRenderPass
{
    /// <summary>
    /// Two seconds' worth at 60 frames a second.
    /// </summary>
    private const int Frames = 120;
    private const double RefreshSeconds = 0.5;
    /// <summary>
    /// Twice the eight lines that FrameFiguresText writes; Split drops lines beyond this.
    /// </summary>
    private const int MaxLines = 16;

    private readonly FrameMonitor _monitor;
    private readonly FrameFigures _figures = new();
    private readonly FigureText _text = new();
    private readonly byte[][] _lines = new byte[MaxLines][];
    private readonly int[] _lineLengths = new int[MaxLines];
    private int _lineCount;
    private double _nextRefresh;
    private bool _monitorWasOn;

    private PerfOverlay(FrameMonitor monitor)
    {
        _monitor = monitor;
        for (int i = 0; i < MaxLines; i++)
        {
            _lines[i] = new byte[160];
        }
    }

    public int Order => RenderPassOrder.Overlay + 50;

    public bool Visible { get; private set; }

    public static PerfOverlay Install(RaylibHost host, FrameMonitor monitor)
    {
        var overlay = new PerfOverlay(monitor);
        host.AddPass(overlay);
        return overlay;
    }

    public void Toggle()
    {
        Visible = !Visible;
        if (Visible)
        {
            // Remembered so that hiding the overlay leaves a monitor running that was already on,
            // for instance for the log.
            _monitorWasOn = _monitor.Enabled;
            _monitor.Enabled = true;
            _lineCount = 0;
            // Makes the next Draw with a recorded frame refresh at once.
            _nextRefresh = 0;
        }
        else if (!_monitorWasOn)
        {
            _monitor.Enabled = false;
        }
    }

    public void Draw()
    {
        // Read from the frame's recorded input, as every key is: a quick tap would slip between two polls.
        if (Cogfield.Engine.Input.Input.GetKeyDown(KeyCode.F3))
        {
            Toggle();
        }

        if (!Visible)
        {
            return;
        }

        double now = RL.GetTime();
        // With nothing recorded yet the refresh time is not moved, so the next frame tries again.
        if (now >= _nextRefresh && _monitor.Recorder.Count > 0)
        {
            _nextRefresh = now + RefreshSeconds;
            _monitor.Recorder.Summarise(_figures, Frames);
            FrameFiguresText.Write(_figures, _text, lines: true);
            Split();
        }

        DrawLines();
    }

    private void Split()
    {
        _lineCount = 0;
        var span = _text.Span;
        int start = 0;
        // Runs one step past the end to close the last line, which has no '\n' after it: "ab\ncd"
        // closes lines at 2 and 5.
        for (int i = 0; i <= span.Length && _lineCount < MaxLines; i++)
        {
            if (i < span.Length && span[i] != '\n')
            {
                continue;
            }

            var line = _lines[_lineCount];
            // Keeps one byte for the closing zero, so a line shows at most 159 characters.
            int n = Math.Min(i - start, line.Length - 1);
            for (int k = 0; k < n; k++)
            {
                char c = span[start + k];
                line[k] = c < 128 ? (byte)c : (byte)'?';
            }

            // Raylib reads up to this zero, which also cuts off the rest of a longer line stored
            // here before.
            line[n] = 0;
            _lineLengths[_lineCount++] = n;
            start = i + 1;
        }
    }

    private unsafe void DrawLines()
    {
        // Grows with the window: 1080 pixels give 19, and heights below 784 get the minimum of 14.
        int size = Math.Max(14, RL.GetScreenHeight() / 56);
        int step = size + 4;
        int width = 0;
        for (int i = 0; i < _lineCount; i++)
        {
            // Pins the array so that the garbage collector cannot move it while native code reads
            // it.
            fixed (byte* text = _lines[i])
            {
                width = Math.Max(width, RL.MeasureText((sbyte*)text, size));
            }
        }

        // Drawn before the text so as to lie under it; the extra 16 leaves 8 pixels on each side
        // of the widest line.
        RL.DrawRectangle(4, 4, width + 16, _lineCount * step + 12, new Color(0, 0, 0, 170));
        for (int i = 0; i < _lineCount; i++)
        {
            fixed (byte* text = _lines[i])
            {
                RL.DrawText((sbyte*)text, 12, 10 + i * step, size, i == 0 ? Color.Yellow : Color.RayWhite);
            }
        }
    }
}
