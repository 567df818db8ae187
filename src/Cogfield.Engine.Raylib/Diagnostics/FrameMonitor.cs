using System.Diagnostics;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.Hosting;

namespace Cogfield.Engine.Raylib.Diagnostics;

/// <summary>
/// Records every frame's time, parts, draw counters and garbage while it is on; with <see cref="Logging"/> it
/// writes the figures of the last few seconds to the log. Installed at the end of the frame.
/// </summary>
public sealed class FrameMonitor : IFrameSystem
{
    public const double LogIntervalSeconds = 5.0;
    private const int Capacity = 2048;

    private readonly FrameRecorder _recorder = new(Capacity);
    private readonly FrameFigures _logFigures = new();
    private readonly FigureText _logText = new();
    private bool _enabled;
    private bool _waitForGraphics = true;
    private long _lastFrame;
    private long _lastLog;
    private int _sinceLog;
    private long _bytes;
    private int _gen0;
    private int _gen1;
    private int _gen2;

    private FrameMonitor()
    {
    }

    /// <summary>Writes the figures to the log every <see cref="LogIntervalSeconds"/> seconds.</summary>
    public bool Logging { get; set; }

    /// <summary>Waits for the graphics device at each part's end so that its work is counted where it was queued (on by default).</summary>
    public bool WaitForGraphics
    {
        get => _waitForGraphics;
        set
        {
            _waitForGraphics = value;
            if (_enabled)
            {
                InstallTimings();
            }
        }
    }

    /// <summary>Measuring is on: the frame timings run and frames are recorded.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            _lastFrame = 0;
            if (value)
            {
                InstallTimings();
            }
            else
            {
                FrameTimings.Install(null, 1);
            }
        }
    }

    public FrameRecorder Recorder => _recorder;

    public static FrameMonitor Install(Host host)
    {
        var monitor = new FrameMonitor();
        host.AddSystem(FramePhase.End, monitor);
        return monitor;
    }

    public void RunFrame()
    {
        if (!_enabled)
        {
            RenderStats.Clear();
            return;
        }

        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        if (_lastFrame != 0)
        {
            double ms = (now - _lastFrame) * 1000.0 / Stopwatch.Frequency;
            _recorder.Add(ms, bytes - _bytes, gen0 - _gen0, gen1 - _gen1, gen2 - _gen2);
            _sinceLog++;
        }
        else
        {
            _lastLog = now;
            ClearParts();
        }

        RenderStats.Clear();
        _lastFrame = now;
        if (Logging && now - _lastLog >= LogIntervalSeconds * Stopwatch.Frequency && _sinceLog > 0)
        {
            _recorder.Summarise(_logFigures, _sinceLog);
            FrameFiguresText.Write(_logFigures, _logText, lines: false);
            Log.Debug("Frame figures: " + _logText.ToString());
            _sinceLog = 0;
            _lastLog = now;
            bytes = GC.GetAllocatedBytesForCurrentThread();
        }

        _bytes = bytes;
        _gen0 = gen0;
        _gen1 = gen1;
        _gen2 = gen2;
    }

    private static void ClearParts()
    {
        for (int s = 0; s < FrameTimings.SectionCount; s++)
        {
            FrameTimings.Take((FrameSection)s);
        }
    }

    private void InstallTimings() =>
        FrameTimings.Install(Stopwatch.GetTimestamp, Stopwatch.Frequency, _waitForGraphics ? GraphicsWait.Finish : null);
}
